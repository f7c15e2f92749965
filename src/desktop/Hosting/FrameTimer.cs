using System.Diagnostics;
using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// The frame time the window host steps the game with: the wall clock's, or a fixed one when the
/// command line gives <c>--dt</c> or the run is recorded or replayed, so that a replay takes the
/// same steps as its recording.
/// </summary>
public sealed class FrameTimer
{
    private readonly float? fixedStep;
    private long last = Stopwatch.GetTimestamp();

    public FrameTimer(HostOptions options) =>
        fixedStep = options.FixedDeltaTime || options.RecordFile is not null || options.InputFile is not null ? options.DeltaTime : null;

    public bool IsFixed => fixedStep.HasValue;

    /// <summary>Seconds since the last call (or the fixed frame time).</summary>
    public float Next()
    {
        long now = Stopwatch.GetTimestamp();
        float wall = (float)((now - last) / (double)Stopwatch.Frequency);
        last = now;
        return fixedStep ?? wall;
    }
}
