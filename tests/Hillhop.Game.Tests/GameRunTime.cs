namespace Hillhop.Game.Tests;

/// <summary>Runs a headless game for a stretch of game time rather than a count of frames.</summary>
internal static class GameRunTime
{
    const float FramesPerSecond = 60f;

    public static void Seconds(this GameRun run, float seconds) => run.Frames((int)MathF.Ceiling(seconds * FramesPerSecond));
}
