namespace Hillhop.Game.Progress;

/// <summary>
/// Clothes item ids as the saves store them: item n (counted from 1) of clothes type t has the id
/// (t + 1) · 1000 + n, so 2003 is the third pair of glasses; 0 means no item.
/// </summary>
public static class ClothItemIds
{
    /// <summary>Ids of one clothes type are this far apart: type t starts at (t + 1) · 1000.</summary>
    public const int TypeStep = 1000;

    /// <summary>The clothes type an id names (−1 for ids below 1000, which name no type).</summary>
    public static int TypeOf(int id) => id / TypeStep - 1;

    /// <summary>The item's number within its type, counted from 1.</summary>
    public static int NumberOf(int id) => id % TypeStep;
}
