/*
 * Looks up the clock of Engine.Running on each access and keeps no copy, so setting TimeScale
 * changes the clock that engine itself uses.
 */
namespace Hillhop.Platform.Core;

/// <summary>The running engine's clock, for game code that reads the frame time.</summary>
public static class Time
{
    static FrameClock Clock => Engine.Running.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float SmoothDeltaTime => Clock.SmoothDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    /// <summary>
    /// Inside a fixed step this gives FixedTime, otherwise Time, so code shared by both kinds of
    /// step can read two different times.
    /// </summary>
    public static float TimeSinceStart => (float)(Clock.InFixedStep ? Clock.FixedTime : Clock.Time);
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
