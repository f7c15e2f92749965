/*
 * Starts the game with no arguments, steps once and checks that the snapshot still lists four
 * characters, the inactive one at index 3 with 0 as the first component of its velocity.
 */
using Hillhop.Game.Scenes;
using Hillhop.Platform.Hosting;

namespace Hillhop.Game.Tests.Levels;

public sealed class StateSnapshotTests
{
    [Fact]
    public void TheSnapshotOfLevel1_ListsTheFriendsItLeavesOut_AsStandingStill()
    {
        using var run = new HostedRun();
        run.Step();
        Assert.Equal(SceneNames.Level(1), run.Scene);

        var characters = StateSnapshot.Take(run.Engine)["level"]!["characters"]!.AsArray();

        Assert.Equal(4, characters.Count);
        Assert.False(HostedRun.Level!.characters[3].GameObject.ActiveSelf);
        Assert.Equal(0f, (float)characters[3]!["velocity"]![0]!);
    }
}
