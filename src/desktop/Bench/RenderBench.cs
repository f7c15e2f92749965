using System.Diagnostics;
using System.Globalization;
using Hillhop.Desktop.Hosting;
using Hillhop.Desktop.Window;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop.Bench;

/// <summary>
/// <c>--bench-render</c>: opens the window on <see cref="RenderBenchScene"/> without a frame-rate
/// cap, and prints the time from the process start to the first frame on the screen and the
/// frames per second over a few seconds.
/// </summary>
public sealed class RenderBench : IFrameObserver
{
    public const string Flag = "--bench-render";
    public static readonly IReadOnlySet<string> Flags = new HashSet<string> { Flag, LevelBench.Flag };

    /// <summary>Seconds skipped before measuring, while caches and the driver settle, and seconds measured.</summary>
    private const double WarmUpSeconds = 1.0, MeasureSeconds = 5.0;

    private readonly Stopwatch clock = new();
    private long measureStartTicks = -1;
    private int measureStartFrame;
    private TimeSpan processorTimeAtStart;

    public double StartUpSeconds { get; private set; } = double.NaN;
    public double FramesPerSecond { get; private set; }

    /// <summary>Processor time of all the process's threads per measured frame, ms, as <see cref="LevelBench"/> reports it.</summary>
    public double ProcessorMillisecondsPerFrame { get; private set; }

    public static int Run(IReadOnlyList<string> args)
    {
        var options = HostOptions.Parse([.. args, "--scene", RenderBenchScene.Name], Flags);
        var bench = new RenderBench();
        using (var host = new WindowHost(options, Game, new WindowOptions("Hillhop render benchmark", options.WindowWidth, options.WindowHeight, VSync: false, Antialias: false, TargetFps: 0)))
            host.Run(bench);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"render benchmark at {options.WindowWidth}x{options.WindowHeight}: {bench.FramesPerSecond:0.0} frames per second ({bench.ProcessorMillisecondsPerFrame:0.0} ms of processor time a frame), first frame {bench.StartUpSeconds:0.000} s after start"));
        return 0;
    }

    private static readonly GameDefinition Game = GameRegistration.Definition with
    {
        RegisterScenes = engine =>
        {
            GameRegistration.Definition.RegisterScenes(engine);
            engine.Scenes.Register(RenderBenchScene.Name, RenderBenchScene.Build);
        },
    };

    public bool FrameShown(int frame)
    {
        if (double.IsNaN(StartUpSeconds))
        {
            StartUpSeconds = ProcessAge.Seconds();
            clock.Start();
            return true;
        }
        if (measureStartTicks < 0)
        {
            if (clock.Elapsed.TotalSeconds < WarmUpSeconds) return true;
            measureStartTicks = clock.ElapsedTicks;
            measureStartFrame = frame;
            processorTimeAtStart = Process.GetCurrentProcess().TotalProcessorTime;
            return true;
        }
        double measured = (clock.ElapsedTicks - measureStartTicks) / (double)Stopwatch.Frequency;
        if (measured < MeasureSeconds) return true;
        FramesPerSecond = (frame - measureStartFrame) / measured;
        ProcessorMillisecondsPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - processorTimeAtStart).TotalMilliseconds / (frame - measureStartFrame);
        return false;
    }
}
