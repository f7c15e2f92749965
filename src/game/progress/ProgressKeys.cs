using System.Globalization;

namespace Hillhop.Game.Progress;

/// <summary>
/// The preference keys the saved progress lives under. They are what survives on the player's
/// machine between runs and versions, so their spelling and number format never change:
/// numbers inside keys are plain decimal without leading zeros.
/// </summary>
public static class ProgressKeys
{
    public const string Level = "level";
    public const string Score = "score";
    public const string Rating = "rating";
    public const string Ver = "ver";

    /// <summary>Won levels still to go before the rating question is asked again after "Later"; missing or 0 means it may be asked.</summary>
    public const string RatingLater = "rating_later";

    /// <summary>Set to 1 once the player has closed the closing page shown after the last level was first won; a reset deletes it with the rest.</summary>
    public const string JourneyEndSeen = "journey_end_seen";

    /// <summary>Set to 1 when the player opened the store page from the rating panel; never read back.</summary>
    public const string Market = "market";

    /// <summary>Best time of level <paramref name="level"/> in whole seconds.</summary>
    public static string Completed(int level) => Numbered("completed_", level);

    /// <summary>Id of the <paramref name="index"/>-th owned clothes item, in purchase order.</summary>
    public static string Item(int index) => Numbered("items_", index);

    /// <summary>Item worn by character <paramref name="row"/> + 1 in dress slot <paramref name="slot"/>.</summary>
    public static string Dress(int row, int slot) =>
        string.Create(CultureInfo.InvariantCulture, $"dress_{row}_{slot}");

    static string Numbered(string prefix, int n) => string.Create(CultureInfo.InvariantCulture, $"{prefix}{n}");
}
