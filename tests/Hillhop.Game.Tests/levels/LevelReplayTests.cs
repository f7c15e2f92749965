using System.Globalization;
using Hillhop.Game.Scenes;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Levels;

/// <summary>
/// The shipped levels won by their recorded inputs in the real game, headless through the host,
/// from a fresh install: level 1 from the game's own start, then, in the same run, the menu's Play
/// and level 11; level 11 also on its own, since a level plays the same however the run got there.
/// What counts is what the preference file holds afterwards.
/// </summary>
public sealed class LevelReplayTests
{
    /// <summary>Frames a level or the way through the menu may take at most: five minutes.</summary>
    const int MaxFrames = 5 * 60 * 60;

    static readonly string level1 = SceneNames.Level(1), level11 = SceneNames.Level(11);

    [Fact]
    public void Level1_IsWonByItsReplay_FromAFreshInstall()
    {
        using var run = new HostedRun(input: LevelReplays.Level1);
        Assert.Equal(level1, run.Scene);

        int gems = PlayToTheDoor(run);
        Assert.True(run.StepUntil(() => run.Scene == SceneNames.Menu, MaxFrames), "The menu never came after level 1's door.");

        var saved = run.StoredPrefs();
        Assert.True(saved["completed_1"] > 0);
        Assert.Equal(11, saved["level"]);
        Assert.True(gems > 0, "The replay found no gems, so the banked total proves nothing.");
        Assert.Equal(gems, saved["score"]);
    }

    [Fact]
    public void Level11_IsWonByItsReplay_AfterLevel1_AndPlayInTheMenu()
    {
        using var run = new HostedRun(input: LevelReplays.Level1);
        Assert.True(run.StepUntil(() => run.Scene == level11, 2 * MaxFrames), $"Level 11 never started; the run is in {run.Scene}.");
        int banked = run.StoredPrefs()["score"];
        int best1 = run.StoredPrefs()["completed_1"];

        run.PlayOn(InputScript.Load(LevelReplays.Level11));
        int gems = PlayToTheDoor(run);
        Assert.True(run.StepUntil(() => run.Scene == SceneNames.Menu, MaxFrames), "The menu never came after level 11's door.");

        var saved = run.StoredPrefs();
        Assert.True(saved["completed_11"] > 0);
        Assert.Equal(12, saved["level"]);
        Assert.Equal(best1, saved["completed_1"]);
        Assert.True(gems > 0, "The replay found no gems, so the banked total proves nothing.");
        Assert.Equal(banked + gems, saved["score"]);
    }

    [Fact]
    public void Level11_IsWonByItsReplay_FromADirectStart_Too()
    {
        using var run = new HostedRun(input: LevelReplays.Level11, scene: level11, prefs: [("completed_1", 40), ("level", 11), ("score", 31)]);
        Assert.Equal(level11, run.Scene);

        int gems = PlayToTheDoor(run);
        Assert.True(run.StepUntil(() => run.Scene == SceneNames.Menu, MaxFrames), "The menu never came after level 11's door.");
        Assert.Equal(31 + gems, run.StoredPrefs()["score"]);
    }

    /// <summary>
    /// Plays the running level until everyone stands at the door, and counts the gems found by then.
    /// Gems still flying in count too: the level banks its gems at the door, so one that arrived
    /// later would be missing from the total.
    /// </summary>
    static int PlayToTheDoor(HostedRun run)
    {
        string scene = run.Scene!;
        bool won = run.StepUntil(() => HostedRun.Level is not { } level || level.enterDoor, MaxFrames);
        Assert.True(won && HostedRun.Level != null, $"{scene} was not won: {Where(run)}");
        return HostedRun.FoundGems();
    }

    /// <summary>Where the run stopped, and where each character present stands, for a failed replay.</summary>
    static string Where(HostedRun run)
    {
        if (HostedRun.Level is not { } level) return $"the run left for {run.Scene} at frame {run.Frame}.";
        var standing = level.characters.Where(c => c.GameObject.ActiveSelf)
            .Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.GameObject.Name} at ({c.Transform.Position.X:F1}, {c.Transform.Position.Y:F1})"));
        return string.Create(CultureInfo.InvariantCulture, $"at frame {run.Frame} the door is at x = {level.door.Transform.Position.X:F1}; ") + string.Join(", ", standing);
    }
}
