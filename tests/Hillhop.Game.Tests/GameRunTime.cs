namespace Hillhop.Game.Tests;

/// <summary>Runs a headless game for a stretch of game time, or until something has happened, rather than a count of frames.</summary>
internal static class GameRunTime
{
    const float FramesPerSecond = 60f;

    public static void Seconds(this GameRun run, float seconds) => run.Frames((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="limit"/>; returns how many ran.</summary>
    public static int FramesUntil(this GameRun run, Func<bool> done, int limit = 600)
    {
        for (int i = 1; i <= limit; i++)
        {
            run.Frames(1);
            if (done()) return i;
        }
        throw new TimeoutException($"Not done after {limit} frames.");
    }
}
