using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Levels;

/// <summary>
/// Makes the level replays anew with the <see cref="Autopilot"/>, when a level's drawing or the
/// game's rules have changed so that an old recording no longer wins:
/// <c>HILLHOP_RECORD_REPLAYS=1 dotnet test tests/Hillhop.Game.Tests --filter FullyQualifiedName~ReplayRecording</c>.
/// Without the variable it is skipped, so an ordinary test run never rewrites the files.
/// </summary>
public sealed class ReplayRecording
{
    /// <summary>Frames each stretch may take at most: five minutes of play.</summary>
    const int MaxFrames = 5 * 60 * 60;

    [RecordingFact]
    public void RecordsLevel1ThroughLevel13_FromAFreshStart()
    {
        using var run = new HostedRun();
        var pilot = new Autopilot();
        Assert.Equal(SceneNames.Level(1), run.Scene);

        // Level 1, the door, and Play in the menu, until the next level's scene begins.
        using (Recorder(run, LevelReplays.Level1, "From a fresh install: level 1 won by the autopilot, then the rating question put away and Play pressed in the menu."))
            Drive(run, pilot, () => run.Scene == SceneNames.Level(11));

        // Each later level counted from its own first frame, through the menu's Play on the next level of the chain.
        using (Recorder(run, LevelReplays.Level11, "Level 11 (\"1A\") won by the autopilot, then Play pressed on 1B; frame 1 is the level's first frame after level 1 was won and Play pressed."))
            Drive(run, pilot, () => run.Scene == SceneNames.Level(12));
        using (Recorder(run, LevelReplays.Level12, "Level 12 (\"1B\", the rooster's gate) won by the autopilot, then Play pressed on 1C; frame 1 is the level's first frame."))
            Drive(run, pilot, () => run.Scene == SceneNames.Level(13));
        using (Recorder(run, LevelReplays.Level13, "Level 13 (\"1C\", the first dangers) won by the autopilot; frame 1 is the level's first frame."))
            Drive(run, pilot, () => run.Scene == SceneNames.Menu);
    }

    [RecordingFact]
    public void RecordsLevel2_FromADirectStart() =>
        RecordFromADirectStart(2, LevelReplays.Level2, "Level 2 (the hen's level) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    [RecordingFact]
    public void RecordsLevel21_FromADirectStart() =>
        RecordFromADirectStart(21, LevelReplays.Level21, "Level 21 (\"2A\", balloons over the gorge) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    [RecordingFact]
    public void RecordsLevel22_FromADirectStart() =>
        RecordFromADirectStart(22, LevelReplays.Level22, "Level 22 (\"2B\", plates and lifts) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    [RecordingFact]
    public void RecordsLevel23_FromADirectStart() =>
        RecordFromADirectStart(23, LevelReplays.Level23, "Level 23 (\"2C\", the key, the tap and the fireflies) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    [RecordingFact]
    public void RecordsLevel3_FromADirectStart() =>
        RecordFromADirectStart(3, LevelReplays.Level3, "Level 3 (the bear's level) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    [RecordingFact]
    public void RecordsLevel31_FromADirectStart() =>
        RecordFromADirectStart(31, LevelReplays.Level31, "Level 31 (\"3A\", monkeys on their vines) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    [RecordingFact]
    public void RecordsLevel32_FromADirectStart() =>
        RecordFromADirectStart(32, LevelReplays.Level32, "Level 32 (\"3B\", the river of crocodiles) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    [RecordingFact]
    public void RecordsLevel33_FromADirectStart() =>
        RecordFromADirectStart(33, LevelReplays.Level33, "Level 33 (\"3C\", the last level) won by the autopilot from a direct start; frame 1 is the level's first frame.");

    /// <summary>Records a level after world 1 from its own first frame, every level before it won, so its gems count as gems.</summary>
    static void RecordFromADirectStart(int level, string path, string about)
    {
        using var run = new HostedRun(scene: SceneNames.Level(level), prefs: [.. LevelReplays.WonBefore(level), ("level", level), ("score", 31)]);
        var pilot = new Autopilot();
        using (Recorder(run, path, about))
            Drive(run, pilot, () => run.Scene == SceneNames.Menu);
        // Falling out of a level also ends in the menu: only a best time shows the level was won.
        Assert.True(run.StoredPrefs().GetValueOrDefault($"completed_{level}") > 0, $"The autopilot lost level {level} by frame {run.Frame}.");
    }

    static void Drive(HostedRun run, Autopilot pilot, Func<bool> done)
    {
        for (int i = 0; i < MaxFrames && !done(); i++)
        {
            pilot.Drive(run.Engine);
            run.Step();
        }
        Assert.True(done(), $"The autopilot did not get through by frame {run.Frame}; the scene is {run.Scene}.");
    }

    /// <summary>Records every input change from the next frame on, which is frame 1 of the file.</summary>
    static RecordingFile Recorder(HostedRun run, string path, string about)
    {
        int start = run.Frame;
        return new RecordingFile(new InputRecorder(run.Engine.Input, path, () => run.Frame + 1 - start), path, about);
    }

    /// <summary>The recorder's file with a line about what it holds after the recorder's own header.</summary>
    sealed class RecordingFile(InputRecorder recorder, string path, string about) : IDisposable
    {
        public void Dispose()
        {
            recorder.Dispose();
            var lines = File.ReadAllLines(path).ToList();
            lines.Insert(1, "# " + about);
            lines.Insert(2, "# Remade by HILLHOP_RECORD_REPLAYS=1 dotnet test tests/Hillhop.Game.Tests --filter FullyQualifiedName~ReplayRecording");
            File.WriteAllLines(path, lines);
        }
    }
}

/// <summary>A test that runs only when <c>HILLHOP_RECORD_REPLAYS=1</c>: it rewrites files under source control.</summary>
internal sealed class RecordingFactAttribute : FactAttribute
{
    public RecordingFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("HILLHOP_RECORD_REPLAYS") != "1")
            Skip = "Rewrites the level replays; set HILLHOP_RECORD_REPLAYS=1 to run it.";
    }
}
