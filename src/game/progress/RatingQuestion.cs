using Hillhop.Platform.Services;

namespace Hillhop.Game.Progress;

/// <summary>
/// When the menu asks the player how they like the game. It asks only after a level was won in
/// this run, at most once a run, and never once the player has answered (<see cref="MyData.rating"/>
/// is not 0). "Later" puts the question off until a few more levels have been won; the count is
/// saved (<see cref="ProgressKeys.RatingLater"/>), so quitting and starting again does not bring
/// the question back sooner.
/// </summary>
public static class RatingQuestion
{
    /// <summary>Levels to win after "Later" before the question comes again: rarely enough not to nag, often enough to be answered.</summary>
    public const int LevelsBetweenAsks = 3;

    /// <summary>The question has been shown in this run.</summary>
    static bool askedThisRun;

    /// <summary>Puts the class-wide state back to its value at program start.</summary>
    internal static void ResetClassData() => askedThisRun = false;

    /// <summary>Whether the menu opening now asks; a yes counts as this run's one asking.</summary>
    public static bool AskNow(PreferenceStore prefs)
    {
        bool ask = MyData.saved && !askedThisRun && MyData.rating == 0 && prefs.GetInt(ProgressKeys.RatingLater, 0) <= 0;
        askedThisRun |= ask;
        return ask;
    }

    /// <summary>The player chose "Later" (or put the question away): it waits for <see cref="LevelsBetweenAsks"/> more won levels.</summary>
    public static void PutOff(PreferenceStore prefs) => prefs.SetInt(ProgressKeys.RatingLater, LevelsBetweenAsks);

    /// <summary>A level was won: one fewer to wait for. Called by <see cref="MyData.Save"/>, before it flushes.</summary>
    internal static void LevelWon(PreferenceStore prefs)
    {
        int later = prefs.GetInt(ProgressKeys.RatingLater, 0);
        if (later > 0) prefs.SetInt(ProgressKeys.RatingLater, later - 1);
    }
}
