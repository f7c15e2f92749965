using System.Globalization;

namespace Hillhop.Game.Menus;

/// <summary>
/// How the menu and the map name levels: the page (map row) and slot of a level number, the label
/// a level is shown with ("2", "2A"), and the map's egg codes, where main level p is 10·p so that
/// the path runs 10, 11, 12, 13, 20, 21, … in number order.
/// </summary>
public static class LevelSlots
{
    /// <summary>Label letter of each slot; a fifth slot would be "D", though no page has one.</summary>
    static readonly string[] letters = ["", "A", "B", "C", "D"];

    /// <summary>The slot letter of slot <paramref name="slot"/> (0 = the main level, no letter).</summary>
    public static string Letter(int slot) => letters[slot];

    /// <summary>Slot of a level: 0 for a main level, k for sub-level 10·p + k.</summary>
    public static int SlotOf(int level) => level < 10 ? 0 : level % 10;

    /// <summary>The page (map row) a level belongs to.</summary>
    public static int PageOf(int level) => level < 10 ? level : level / 10;

    /// <summary>The level number in slot <paramref name="slot"/> of page <paramref name="page"/>.</summary>
    public static int LevelAt(int page, int slot) => slot == 0 ? page : 10 * page + slot;

    /// <summary>What a level is called on its button, such as "2" or "2A".</summary>
    public static string Label(int page, int slot) => page.ToString(CultureInfo.InvariantCulture) + letters[slot];

    /// <summary>The map's code of a level: 10·n for a main level, the level number for a sub-level.</summary>
    public static int EggCode(int level) => level < 10 ? 10 * level : level;

    /// <summary>The level an egg code stands for.</summary>
    public static int LevelOfEgg(int code) => code % 10 == 0 ? code / 10 : code;

    /// <summary>
    /// Release month of a level (1 or less: released), from the table every save shares. A page
    /// and slot outside the table (a map that has not chosen its level yet holds level 0) name no
    /// level that will ever come out: <see cref="NeverReleased"/>, which no calendar names.
    /// </summary>
    public static int ReleaseMonth(int page, int slot)
    {
        var dates = Progress.MyData.dates;
        bool inTable = page >= 1 && page <= dates.GetLength(0) && slot >= 0 && slot < dates.GetLength(1);
        return inTable ? dates[page - 1, slot] : NeverReleased;
    }

    /// <summary>The release month of a page and slot the table has no entry for.</summary>
    public const int NeverReleased = int.MaxValue;

    /// <summary>A level whose release month has come: the table marks it with 1 (or less).</summary>
    public const int LastReleasedMonth = 1;
}
