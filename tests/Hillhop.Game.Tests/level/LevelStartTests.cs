/*
 * Checks the state a level starts in, as derived from the saved values: hidden panels, the clock
 * or the gem counter, the help button, the offer of mirror mode and the level section of the state
 * snapshot. Each test seeds a GameRun, starts it and reads TumoMain. Only the snapshot test runs a
 * further frame, to let a scene change happen.
 */
using Hillhop.Game.Level;
using Hillhop.Platform.UI;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Level;

public sealed class LevelStartTests
{
    static TumoMain Main => TumoMain.instance!;

    static string BestTimeText(GameObject panel) => panel.Transform.GetChild(2).GameObject.GetComponent<UiText>()!.Text;

    [Fact]
    public void BeforeTheFirstFrame_MenusAndScrollsAreHidden_AndCharactersNumbered()
    {
        using var run = new GameRun().Start();

        Assert.Equal("level_1", run.ActiveScene);
        Assert.False(Main.menu.ActiveSelf);
        Assert.False(Main.endGamePanel.ActiveSelf);
        Assert.False(Main.infoScroll.ActiveSelf);
        Assert.False(Main.adScroll.ActiveSelf);
        Assert.Equal([0, 1, 2, 3], Main.characters.Select(c => c.id));
        // Player 2 already holds character 1 at the start, before any split screen exists.
        Assert.Equal(1, Main.active2);
        Assert.True(run.Engine.Screen.AutoRotateToPortrait && run.Engine.Screen.AutoRotateToPortraitUpsideDown);
    }

    [Theory]
    // First play of level 1 keeps the help button for the opening help page.
    [InlineData(1, 0, false, true, true)]
    // Any other first play has no help button.
    [InlineData(12, 0, false, true, false)]
    // A level completed before is played against its clock instead of counting gems.
    [InlineData(12, 75, true, false, false)]
    [InlineData(23, 600, true, false, false)]
    public void BestTime_DecidesBetweenTheClockAndTheGemCounter(int level, int best, bool clockShown, bool gemsShown, bool helpShown)
    {
        using var run = new GameRun(("level", level), ($"completed_{level}", best)).Start();

        Assert.Equal(best, Main.bestGameTime);
        Assert.Same(Main.hTimePanel, Main.gameTimePanel);
        Assert.Same(Main.hGemScore, Main.gemScore);
        Assert.Equal(clockShown, Main.hTimePanel.ActiveSelf);
        Assert.Equal(gemsShown, Main.hGemScore.ActiveSelf);
        Assert.Equal(helpShown, Main.infoBtn.GameObject.ActiveSelf);
        // A best time of 0 means not completed, and its text is left empty rather than shown as a
        // time of zero.
        string expectedBest = best > 0 ? TumoMain.FormatSeconds(best) : "";
        Assert.Equal(expectedBest, BestTimeText(Main.hTimePanel));
        // The upright layout's panel is filled too, although the landscape one is in use, so its
        // text is ready if the screen is turned.
        Assert.Equal(expectedBest, BestTimeText(Main.vTimePanel));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(40, true)]
    public void MirrorMode_IsOfferedOnceLevelTwelveWasCompleted(int bestOfLevelTwelve, bool expected)
    {
        // Only level 12's time is seeded and level 1 is played, so the offer rests on the saved
        // time and not on the current level.
        using var run = new GameRun(("completed_12", bestOfLevelTwelve)).Start();

        Assert.Equal(expected, Main.mirrorEnabled);
    }

    [Fact]
    public void LevelSnapshot_ShowsThePlayState_WhileInALevel()
    {
        using var run = new GameRun(("level", 12), ("completed_12", 75)).Start();
        Main.score = 3;
        Main.skills[2] = 4;

        // The section is a function called at this moment, so the score and the skill count set
        // just above show up without a frame in between.
        var level = run.Engine.StateSections["level"]()!;
        Assert.Equal(0, (int)level["active"]!);
        Assert.Equal(1, (int)level["active2"]!);
        Assert.Equal(3, (int)level["score"]!);
        Assert.Equal(75f, (float)level["bestGameTime"]!);
        Assert.False((bool)level["enterDoor"]!);
        Assert.False((bool)level["keyGold"]!);
        Assert.Equal(20, level["skills"]!.AsArray().Count);
        Assert.Equal(4, (int)level["skills"]![2]!);
        Assert.NotNull(level["gameTime"]);

        Main.LoadBarScene();
        run.Frames(1);

        Assert.Equal("BarScene", run.ActiveScene);
        // The section must go with the level, or later snapshots would ask for the state of a
        // level that has ended.
        Assert.False(run.Engine.StateSections.ContainsKey("level"));
    }
}
