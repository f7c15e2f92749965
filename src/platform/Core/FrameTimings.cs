using System.Diagnostics;

namespace Hillhop.Platform.Core;

/// <summary>
/// How long the phases of one frame took, in <see cref="Stopwatch"/> ticks: the fixed physics
/// steps, the rest of the game's work (input, starts, updates, timed calls, sequences, after-frame
/// steps) and the render callback. The window host's frame-time overlay shows them.
/// </summary>
public readonly record struct FrameTimings(long PhysicsTicks, long UpdateTicks, long RenderTicks)
{
    public double PhysicsMilliseconds => ToMilliseconds(PhysicsTicks);
    public double UpdateMilliseconds => ToMilliseconds(UpdateTicks);
    public double RenderMilliseconds => ToMilliseconds(RenderTicks);

    static double ToMilliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
