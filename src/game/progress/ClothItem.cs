using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Progress;

/// <summary>
/// One clothes item of the catalogue. Records are shared by the menu and the levels and never
/// changed after the catalogue has numbered their unlock thresholds.
/// </summary>
public sealed class ClothItem
{
    /// <summary>Position in its type's list, counted from 0; the shop forms saved ids from it, so it must match the position.</summary>
    public int id;

    /// <summary>The picture shown in the shop and on the characters.</summary>
    public Sprite? sprite;

    /// <summary>
    /// For a garment that hangs behind its wearer's body (a cloak), the part of it worn in front
    /// (the clasp at the neck), drawn over the body while <see cref="sprite"/> is drawn
    /// behind it; null for a garment worn wholly in front.
    /// </summary>
    public Sprite? front;

    /// <summary>Unlock count (1 to 16) from which the shop offers the item; set by the catalogue from the position.</summary>
    public int unlock;

    /// <summary>Price in gems.</summary>
    public int price;

    /// <summary>What the item is called, for the shop and for logs.</summary>
    public string name = "";
}
