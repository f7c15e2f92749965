namespace Hillhop.Platform.Core;

/// <summary>
/// Frame timing: the frame time the game steps with, its smoothed value, the fixed physics step
/// and the counters. A stalled frame is clamped so the simulation never takes one huge step.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Physics runs at 50 steps per second whatever the frame rate.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>Longest frame the game simulates; a longer stall is treated as this long.</summary>
    public const float DefaultMaximumDeltaTime = 0.1f;

    /// <summary>Weight of the newest frame in the smoothed frame time (an exponential average).</summary>
    const float SmoothingWeight = 0.1f;

    double accumulator;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    public float MaximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;

    /// <summary>Scale of game time: 0 pauses everything that follows the game clock, 1 is normal speed.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step while inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, also while inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run began, at the start of this frame.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; private set; }

    /// <summary>Frames begun since the run started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }
    public int FixedStepCount { get; private set; }
    public bool InFixedStep { get; private set; }

    internal void BeginFrame(float rawDeltaTime)
    {
        float unscaled = Math.Clamp(rawDeltaTime, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        FrameDeltaTime = unscaled * TimeScale;
        SmoothDeltaTime = FrameCount == 0 ? FrameDeltaTime : SmoothDeltaTime + (FrameDeltaTime - SmoothDeltaTime) * SmoothingWeight;
        Time += FrameDeltaTime;
        UnscaledTime += unscaled;
        accumulator += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>Takes one fixed step out of the accumulated time, if a whole one has built up.</summary>
    internal bool TryBeginFixedStep()
    {
        // A tiny tolerance keeps 0.02 + 0.02 + … from missing a step to rounding.
        if (accumulator + 1e-9 < FixedDeltaTime) return false;
        accumulator -= FixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    /// <summary>Forgets the time left over towards the next fixed step (under one step's worth).</summary>
    internal void RestartFixedSteps() => accumulator = 0;

    internal void EndFixedStep()
    {
        InFixedStep = false;
        FixedTime += FixedDeltaTime;
        FixedStepCount++;
    }
}
