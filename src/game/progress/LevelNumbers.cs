namespace Hillhop.Game.Progress;

/// <summary>
/// The game's level numbers: main levels 1 to 4 and, for each main level p, the sub-levels
/// 10·p + 1 to 10·p + 3 (shown as p followed by "A", "B" or "C"). A main level and its sub-levels
/// are one menu page and one map row; a level's place in it is its slot (0 = the main level).
/// </summary>
public static class LevelNumbers
{
    /// <summary>How many main levels (menu pages, map rows) the game has.</summary>
    public const int PageCount = 4;

    /// <summary>Slots per page: the main level and its three sub-levels.</summary>
    public const int SlotsPerPage = 4;

    /// <summary>Whether <paramref name="number"/> names one of the sixteen levels.</summary>
    public static bool IsLevel(int number) => number switch
    {
        >= 1 and <= PageCount => true,
        _ => number / 10 is >= 1 and <= PageCount && number % 10 is >= 1 and < SlotsPerPage,
    };
}
