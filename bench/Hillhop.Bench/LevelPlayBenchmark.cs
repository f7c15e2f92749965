using System.Globalization;
using BenchmarkDotNet.Attributes;
using Hillhop.Game;
using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Physics;

namespace Hillhop.Bench;

/// <summary>
/// A level played by its recorded input (the replay its test wins with) in the real game, headless
/// through the host every executable uses: level 1 from a fresh install, and level 13 ("1C", the
/// first dangers: beetles, a wasp, spikes, a thorn bush and a boulder) and level 21 ("2A": balloons,
/// mushrooms, the swing, drifting clouds and a waterfall) and level 23 ("2C": the key and its gate,
/// wasps, a tap, the escorted flyers) from a direct start with the levels before them won. Each frame is every component, the physics and the level's own loop,
/// all but the drawing. Measured in steady play: before each iteration a fresh run is played to
/// frame 300 (past the loading and the opening help page), and the iteration times the next 1,500
/// frames, the same stretch of the level every time, ending before the door (level 1: walking,
/// jumping, gems, the chest, the friend's switch; level 13: stomps and knock-outs, spikes, the
/// thorns, the wasp, the climb and the boulder's roll; level 21: balloon rides over the gorge;
/// level 23: the key, the wasps, the flyers on their way). Reported per frame, with the part of the
/// garbage that the physics steps made in a column of its own.
/// Targets: at most 0.5 ms and 0 bytes a frame.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(WithColumn<PhysicsShareColumn>))]
// Each iteration plays on from its own fresh start, so none may run without its setup.
[InvocationCount(1)]
public class LevelPlayBenchmark
{
    const int SteadyFrom = 300, SteadyFrames = 1500;
    /// <summary>A replay that has not reached the door after five minutes of play no longer wins the level.</summary>
    const int MaxFrames = 5 * 60 * 60;

    static readonly GameDefinition game = new(GameScenes.Register, LocaleTables.Shipped);

    /// <summary>The level played: 1 from a fresh install, 13, 21 (2A), 23 (2C) and 33 (3C) started directly after winning the levels before them.</summary>
    [Params(1, 13, 21, 23, 33)]
    public int Level { get; set; }

    string folder = "";
    GameHost? host;
    // The physics world's allocation count when the measured frames began, and their share per frame.
    long physicsBytesBefore;
    double physicsBytesPerFrame;
    GameHost Host => host ?? throw new InvalidOperationException("The run has not started.");

    [GlobalSetup]
    public void Setup()
    {
        Start();
        while (TumoMain.instance is not { enterDoor: true } && Host.Engine.Clock.FrameCount < MaxFrames) Step();
        if (TumoMain.instance is not { enterDoor: true })
            throw new InvalidOperationException($"Level {Level}'s replay does not reach the door; record it anew (see the README).");
        int doorFrame = Host.Engine.Clock.FrameCount;
        if (doorFrame <= SteadyFrom + SteadyFrames)
            throw new InvalidOperationException($"Level {Level}'s replay reaches the door at frame {doorFrame}, before the end of the stretch of steady play.");
    }

    [IterationSetup]
    public void PlayToTheSteadyStretch()
    {
        Stop();
        Start();
        while (Host.Engine.Clock.FrameCount < SteadyFrom) Step();
        physicsBytesBefore = PhysicsWorld.For(Host.Engine).AllocatedBytes;
    }

    [IterationCleanup]
    public void MeasurePhysicsShare() =>
        physicsBytesPerFrame = (PhysicsWorld.For(Host.Engine).AllocatedBytes - physicsBytesBefore) / (double)SteadyFrames;

    [Benchmark(OperationsPerInvoke = SteadyFrames, Description = "frame: level replayed, steady play")]
    public void Frames()
    {
        for (int i = 0; i < SteadyFrames; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Every iteration plays the same stretch from a fresh start, so the last tells them all.
        PhysicsShareColumn.Print(physicsBytesPerFrame);
        Stop();
    }

    void Step() => Host.Step(HostOptions.DefaultDeltaTime);

    void Start()
    {
        ResetClassData();
        folder = Path.Join(Path.GetTempPath(), "hillhop-bench-level-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string prefs = Path.Join(folder, "prefs.json");
        List<string> args =
        [
            "--headless", "--frames", int.MaxValue.ToString(CultureInfo.InvariantCulture),
            "--prefs", prefs, "--input", Replay($"level_{Level}.txt"),
        ];
        if (Level != 1)
        {
            File.WriteAllText(prefs, WonBefore(Level));
            args.AddRange(["--scene", SceneNames.Level(Level)]);
        }
        host = new GameHost(HostOptions.Parse(args), game, catchComponentErrors: false);
    }

    void Stop()
    {
        if (host == null) return;
        host.Dispose();
        host = null;
        ResetClassData();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The game's class-wide progress goes back to its program-start values, as for a fresh install.</summary>
    static void ResetClassData()
    {
        MyData.ResetClassData();
        Clothes.ResetClassData();
        TumoMain.ResetClassData();
    }

    /// <summary>What the preference file holds for a direct start of <paramref name="level"/>: the levels before it won, and it the one offered.</summary>
    static string WonBefore(int level) => level switch
    {
        13 => """{"completed_1": 40, "completed_11": 60, "completed_12": 70, "level": 13, "score": 31}""",
        21 => """{"completed_1": 40, "completed_11": 60, "completed_12": 70, "completed_13": 80, "completed_2": 90, "level": 21, "score": 31}""",
        23 => """{"completed_1": 40, "completed_11": 60, "completed_12": 70, "completed_13": 80, "completed_2": 90, "completed_21": 100, "completed_22": 110, "level": 23, "score": 31}""",
        33 => """{"completed_1": 40, "completed_11": 60, "completed_12": 70, "completed_13": 80, "completed_2": 90, "completed_21": 100, "completed_22": 110, "completed_23": 120, "completed_3": 130, "completed_31": 140, "completed_32": 150, "level": 33, "score": 31}""",
        _ => throw new ArgumentOutOfRangeException(nameof(level), level, "No direct start is known for this level."),
    };

    /// <summary>A level's recorded input, in the game tests' folder of the source tree above this program.</summary>
    static string Replay(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Join(dir.FullName, "Hillhop.sln")))
                return Path.Join(dir.FullName, "tests", "Hillhop.Game.Tests", "levels", "replays", file);
        throw new DirectoryNotFoundException("No Hillhop.sln above " + AppContext.BaseDirectory);
    }
}
