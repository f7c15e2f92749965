/*
 * Checks, on a run of level 1, that the characters it does not place stay in the snapshot's list
 * of four, with the last one at zero velocity, while their slots in the three button rows are
 * hidden. Level1 steps once before a test reads anything, and each test disposes the run it gets
 * back.
 */
using Hillhop.Platform.Hosting;

namespace Hillhop.Game.Tests.Levels;

/// <summary>Level 1 as it ships, which places the hero and the bird and leaves the hen and the bear out.</summary>
public sealed class LeftOutCharactersTests
{
    static HostedRun Level1()
    {
        var run = new HostedRun();
        run.Step();
        Assert.Equal(SceneNames.Level(1), run.Scene);
        return run;
    }

    [Fact]
    public void TheSnapshot_ListsTheFriendsTheLevelLeavesOut_AsStandingStill()
    {
        using var run = Level1();

        var characters = StateSnapshot.Take(run.Engine)["level"]!["characters"]!.AsArray();

        Assert.Equal(4, characters.Count);
        Assert.False(HostedRun.Level!.characters[3].GameObject.ActiveSelf);
        Assert.Equal(0f, (float)characters[3]!["velocity"]![0]!);
    }

    [Fact]
    public void TheCharacterRows_ShowOnlyTheCharactersThatArePresent()
    {
        using var run = Level1();
        var main = HostedRun.Level!;

        foreach (var set in new[] { main.uiButtons, main.upButtons, main.downButtons })
        {
            // The slots are looked up by index, so the hero and the bird give true at 0 and 1, and
            // the hen and the bear false at 2 and 3.
            bool[] shown = [.. Enumerable.Range(0, 4).Select(i => set.Transform.Find("Character" + i)!.GameObject.ActiveSelf)];
            Assert.Equal([true, true, false, false], shown);
        }
    }
}
