namespace Hillhop.Game.Progress;

// The end of the journey: the last level of the chain has been won, and the menu greets the player
// once with a closing page that adds up every best time.
public sealed partial class MyData
{
    /// <summary>The last level of the chain (3C): nothing follows its first completion.</summary>
    public const int FinalLevel = 33;

    /// <summary>Whether the menu opening now shows the closing page: the last level has been won and the page was never closed.</summary>
    public static bool JourneyEndDue => completed[FinalLevel] > 0 && !journeyEndSeen;

    /// <summary>
    /// The sum of every best time in whole seconds. Added up wide, so a damaged save with huge
    /// times gives the largest clock rather than a negative one.
    /// </summary>
    public static int TotalBestSeconds()
    {
        long total = 0;
        foreach (int best in completed)
            if (best > 0) total += best;
        return (int)Math.Min(total, int.MaxValue);
    }

    /// <summary>The closing page has been closed: it is not shown again until a reset starts the journey over. Flushed at once.</summary>
    public static void SaveJourneyEndSeen()
    {
        journeyEndSeen = true;
        var prefs = Prefs;
        prefs.SetInt(ProgressKeys.JourneyEndSeen, 1);
        prefs.Flush();
    }
}
