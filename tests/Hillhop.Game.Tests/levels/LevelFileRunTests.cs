/*
 * Plays a level given by its path and checks what it leaves in the preferences, how it restarts
 * and how it refuses to load. Each test has a temporary folder of its own: xUnit builds a new
 * instance for every test, so the constructor creates the folder and Dispose deletes it. The level
 * file has to be in that folder before the HostedRun is made, because a missing or broken file
 * already fails in its constructor.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Demo;
using Hillhop.Game.Scenes.Level;

namespace Hillhop.Game.Tests.Levels;

/// <summary>A level played from a level file anywhere (<c>--level PATH</c>), headless through the host.</summary>
public sealed class LevelFileRunTests : IDisposable
{
    /// <summary>Frames the level may take at most, the iris at the door included: ten seconds.</summary>
    const int MaxFrames = 10 * 60;

    readonly string folder = Path.Join(Path.GetTempPath(), "hillhop-level-file-" + Guid.NewGuid().ToString("N"));

    public LevelFileRunTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AWonLevelFile_KeepsItsGems_AndLeavesTheBestTimesAndTheLevelChainAlone()
    {
        WriteLevelWhereTheHeroStartsAtTheDoorOnTwoGems();
        // Level 11 and a best time of 40 for level 1 are planted so that a change to either would
        // show at the end.
        using var run = new HostedRun(level: folder, prefs: [("level", 11), ("completed_1", 40), ("score", 31)]);
        Assert.Equal(SceneNames.LevelFile, run.Scene);

        Assert.True(run.StepUntil(() => run.Scene == SceneNames.Menu, MaxFrames), $"The menu never came after the level's door; the run is in {run.Scene}.");

        var saved = run.StoredPrefs();
        Assert.Equal(31 + 2, saved["score"]);
        Assert.Equal(11, saved["level"]);
        Assert.Equal(40, saved["completed_1"]);
        // The planted key is still the only one with this prefix, so the win stored no best time
        // under another name either.
        Assert.Equal(["completed_1"], saved.Keys.Where(key => key.StartsWith("completed_")));
    }

    [Fact]
    public void ALevelFile_RestartsAsItsOwnScene_Afresh_BankingNothing()
    {
        File.Copy(LevelFiles.PathOf(PickupsTestScene.Name), Path.Join(folder, LevelFiles.FileName));
        using var run = new HostedRun(level: folder, prefs: [("level", 11), ("score", 31)]);
        run.Step();
        var old = HostedRun.Level!;
        // Score and time are moved off their starting values, so a level that merely carried on
        // would fail the checks below.
        old.score = 2;
        old.gameTime = 30f;

        run.Engine.Input.SetButton(LevelInputs.Restart, true);
        run.Step();
        run.Engine.Input.SetButton(LevelInputs.Restart, false);
        run.Step();

        var fresh = HostedRun.Level!;
        Assert.NotSame(old, fresh);
        Assert.Equal(SceneNames.LevelFile, run.Scene);
        Assert.True(fresh.playsLevelFile);
        Assert.Equal(0, fresh.score);
        Assert.InRange(fresh.gameTime, 0f, 0.1f);
        // The two gems of the abandoned attempt are not added: the total is 31 in memory and in
        // the store, not 33.
        Assert.Equal(31, MyData.score);
        Assert.Equal(31, run.StoredPrefs()["score"]);
    }

    [Theory]
    [InlineData("nowhere", "nowhere", "does not exist")]
    [InlineData("", "level.json", "is missing: the level folder holds no level.json")]
    [InlineData("level.json", "level.json", "is not JSON")]
    public void AMissingOrBrokenLevelFile_StopsTheRunNamingTheFileAndTheProblem(string given, string named, string problem)
    {
        // Only the case that passes level.json itself gets a file; the other two need the folder
        // to stay empty.
        if (given == LevelFiles.FileName) File.WriteAllText(Path.Join(folder, given), "{ broken");

        var error = Assert.Throws<LevelFileException>(() => new HostedRun(level: Path.Join(folder, given)));

        Assert.StartsWith($"{Path.Join(folder, named)}: {problem}", error.Message);
    }

    /// <summary>
    /// The small pick-ups level with only the hero, standing at the door between two gems, so the
    /// level is won on its first frames and its gems are found on the way out.
    /// </summary>
    void WriteLevelWhereTheHeroStartsAtTheDoorOnTwoGems()
    {
        LevelFile shipped = LevelFileJson.Read(LevelFiles.PathOf(PickupsTestScene.Name));
        var none = new Dictionary<string, string>();
        // Only the objects are replaced, and everything else stays as in the shipped level. Hero
        // and door share x = 1, and the gems lie 0.4 to either side, at 0.6 and 1.4.
        LevelFile level = shipped with
        {
            Objects =
            [
                new("hero", new Vector3(1f, 0f, 0f), none),
                new(LevelPlaces.Door, new Vector3(1f, 0f, 0f), none),
                new("gem", new Vector3(0.6f, 0.5f, 0f), none, "left"),
                new("gem", new Vector3(1.4f, 0.5f, 0f), none, "right"),
            ],
        };
        File.WriteAllText(Path.Join(folder, LevelFiles.FileName), LevelFileJson.Write(level));
    }
}
