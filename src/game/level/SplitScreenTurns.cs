namespace Hillhop.Game.Level;

/// <summary>
/// Which halves of the split screen the players have turned round with their turn buttons, kept
/// for the rest of the run: two players who sit face to face turn them once, and every level after
/// starts the same way. The halves start upright, since at a monitor both players sit on the same
/// side of it. Never saved: the next run starts upright again.
/// </summary>
internal static class SplitScreenTurns
{
    static bool upperTurned, lowerTurned;

    public static bool IsTurned(bool upper) => upper ? upperTurned : lowerTurned;

    public static void Toggle(bool upper)
    {
        if (upper) upperTurned = !upperTurned;
        else lowerTurned = !lowerTurned;
    }

    /// <summary>Puts the halves upright again, as at program start.</summary>
    internal static void ResetClassData() => upperTurned = lowerTurned = false;
}
