using System.Diagnostics;
using System.Globalization;
using Hillhop.Desktop.Hosting;
using Hillhop.Desktop.Window;
using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop.Bench;

/// <summary>
/// <c>--bench-level</c>: runs the game in the window as the rest of the command line says (a level's
/// scene, its recorded <c>--input</c>, <c>--frames</c>), without a frame-rate cap, and prints the time
/// from the process start to the first frame on the screen and the frames per second over the steady
/// part: every frame after the first <see cref="WarmUpFrames"/>, while the level and its art settle.
/// A replay steps with its fixed frame time, so the run plays the same at any speed.
/// </summary>
public sealed class LevelBench : IFrameObserver
{
    public const string Flag = "--bench-level";

    /// <summary>Frames left out of the measurement: two seconds of play at 60 Hz, which load the level's art.</summary>
    public const int WarmUpFrames = 120;

    private readonly Stopwatch clock = new();
    private int measureStartFrame = -1, lastFrame;
    private TimeSpan processorTimeAtStart, processorTime;

    public double StartUpSeconds { get; private set; } = double.NaN;

    public double FramesPerSecond => measureStartFrame < 0 || lastFrame <= measureStartFrame ? double.NaN
        : (lastFrame - measureStartFrame) / clock.Elapsed.TotalSeconds;

    /// <summary>Processor time of all the process's threads per measured frame, the renderer's included, ms: on a busy machine a steadier figure than the rate.</summary>
    public double ProcessorMillisecondsPerFrame => lastFrame <= measureStartFrame ? double.NaN
        : (processorTime - processorTimeAtStart).TotalMilliseconds / (lastFrame - measureStartFrame);

    public static int Run(HostOptions options)
    {
        var bench = new LevelBench();
        using (var host = new WindowHost(options, GameRegistration.Definition, new WindowOptions("Hillhop level benchmark", options.WindowWidth, options.WindowHeight, VSync: false, Antialias: false, TargetFps: 0)))
            host.Run(bench);
        string where = options.Scene ?? options.LevelPath ?? "the start-up scene";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level benchmark of {where} at {options.WindowWidth}x{options.WindowHeight}: {bench.FramesPerSecond:0.0} frames per second over frames {bench.measureStartFrame}-{bench.lastFrame} ({bench.ProcessorMillisecondsPerFrame:0.0} ms of processor time a frame), first frame {bench.StartUpSeconds:0.000} s after start"));
        return 0;
    }

    public bool FrameShown(int frame)
    {
        if (double.IsNaN(StartUpSeconds)) StartUpSeconds = ProcessAge.Seconds();
        if (frame == WarmUpFrames)
        {
            measureStartFrame = frame;
            processorTimeAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            clock.Restart();
        }
        else if (measureStartFrame >= 0)
        {
            lastFrame = frame;
            processorTime = Process.GetCurrentProcess().TotalProcessorTime;
        }
        return true;
    }
}
