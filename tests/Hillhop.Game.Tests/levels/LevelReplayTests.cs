using System.Globalization;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Tests.Levels;

/// <summary>
/// The shipped levels won by their recorded inputs in the real game, headless through the host,
/// from a fresh install: level 1 from the game's own start, then, in the same run, the menu's Play
/// and each level of the chain after it; each of those also on its own, since a level plays the
/// same however the run got there.
/// What counts is what the preference file holds afterwards.
/// </summary>
public sealed class LevelReplayTests
{
    /// <summary>Frames a level or the way through the menu may take at most: five minutes.</summary>
    const int MaxFrames = 5 * 60 * 60;

    static readonly string level1 = SceneNames.Level(1);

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
    public void TheChainAfterLevel1_IsWonByItsReplays_EachLevelStartedByThePlayInTheMenuBeforeIt()
    {
        using var run = new HostedRun(input: LevelReplays.Level1);
        Assert.True(run.StepUntil(() => run.Scene == SceneNames.Level(11), 2 * MaxFrames), $"Level 11 never started; the run is in {run.Scene}.");
        int best1 = run.StoredPrefs()["completed_1"];
        foreach (var (level, replay) in new[] { (11, LevelReplays.Level11), (12, LevelReplays.Level12), (13, LevelReplays.Level13) })
        {
            Assert.True(run.StepUntil(() => run.Scene == SceneNames.Level(level), MaxFrames), $"Level {level} never started; the run is in {run.Scene}.");
            int banked = run.StoredPrefs()["score"];

            run.PlayOn(InputScript.Load(replay));
            int gems = PlayToTheDoor(run);
            // The rooster of 1B opens its gate only for a pair that came to it together and mirrored.
            if (level == 12) Assert.False(Objects.FindObjectOfType<RoosterCharacter>()!.guarding, "The rooster's gate never opened.");
            Assert.True(run.StepUntil(() => run.Scene == SceneNames.Menu, MaxFrames), $"The menu never came after level {level}'s door.");

            var saved = run.StoredPrefs();
            Assert.True(saved[$"completed_{level}"] > 0);
            Assert.Equal(TumoMain.NextLevel(level), saved["level"]);
            Assert.True(gems > 0, "The replay found no gems, so the banked total proves nothing.");
            Assert.Equal(banked + gems, saved["score"]);
        }
        Assert.Equal(best1, run.StoredPrefs()["completed_1"]);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(2)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(3)]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(33)]
    public void EachLevelOfTheChain_IsWonByItsReplay_FromADirectStart_Too(int level)
    {
        string replay = level switch
        {
            11 => LevelReplays.Level11,
            12 => LevelReplays.Level12,
            13 => LevelReplays.Level13,
            2 => LevelReplays.Level2,
            21 => LevelReplays.Level21,
            22 => LevelReplays.Level22,
            23 => LevelReplays.Level23,
            3 => LevelReplays.Level3,
            31 => LevelReplays.Level31,
            32 => LevelReplays.Level32,
            _ => LevelReplays.Level33,
        };
        // Only the levels before it are completed, so its gems count as gems rather than as time off a best time.
        using var run = new HostedRun(input: replay, scene: SceneNames.Level(level), prefs: [.. LevelReplays.WonBefore(level), ("level", level), ("score", 31)]);
        Assert.Equal(SceneNames.Level(level), run.Scene);

        int gems = PlayToTheDoor(run);
        Assert.True(run.StepUntil(() => run.Scene == SceneNames.Menu, MaxFrames), $"The menu never came after level {level}'s door.");
        Assert.Equal(31 + gems, run.StoredPrefs()["score"]);
    }

    /// <summary>
    /// Plays the running level until everyone stands at the door, and counts the gems it banks: those
    /// found by then, less those lost at knock-outs. Gems still flying in count too: the level banks
    /// its gems at the door, so one that arrived later would be missing from the total.
    /// </summary>
    static int PlayToTheDoor(HostedRun run)
    {
        string scene = run.Scene!;
        bool won = run.StepUntil(() => HostedRun.Level is not { } level || level.enterDoor, MaxFrames);
        Assert.True(won && HostedRun.Level != null, $"{scene} was not won: {Where(run)}");
        return HostedRun.FoundGems() - HostedRun.LostGems();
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
