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
    private readonly float? _fixed;
    private long _last = Stopwatch.GetTimestamp();

    public FrameTimer(HostOptions options) =>
        _fixed = options.FixedDeltaTime || options.RecordFile is not null || options.InputFile is not null ? options.DeltaTime : null;

    public bool IsFixed => _fixed.HasValue;

    /// <summary>Seconds since the last call (or the fixed frame time).</summary>
    public float Next()
    {
        long now = Stopwatch.GetTimestamp();
        float wall = (float)((now - _last) / (double)Stopwatch.Frequency);
        _last = now;
        return _fixed ?? wall;
    }
}
