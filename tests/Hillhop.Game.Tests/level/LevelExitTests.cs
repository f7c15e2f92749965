/*
 * Checks how a level ends: what is recorded, which level is offered next, and how the iris and the
 * result card lead to the menu. Most tests seed saved values through LevelPlay, set up the run and
 * call WinAfter, which stands the four characters at the door, sets the clock and runs the two
 * frames that record the result. Main.score counts the gems of this run and MyData.score the
 * total, while StoredPrefs shows what reached the store. MyData is static, so tests read it
 * directly after the ending.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Pickups;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Services;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

public sealed class LevelExitTests
{
    static TumoMain Main => LevelPlay.Main;

    /// <summary>
    /// A page leads to its first sub-level, sub-levels count up to 3, and the third leads to the
    /// next page: 1, 11, 12, 13, 2, 21. After 33 the result is −1, meaning nothing follows,
    /// although 5 still leads to 51.
    /// </summary>
    [Theory]
    [InlineData(1, 11)]
    [InlineData(11, 12)]
    [InlineData(12, 13)]
    [InlineData(13, 2)]
    [InlineData(2, 21)]
    [InlineData(23, 3)]
    [InlineData(31, 32)]
    [InlineData(33, -1)]
    [InlineData(5, 51)]
    public void NextLevel_FollowsTheChainOfPages(int level, int next) => Assert.Equal(next, TumoMain.NextLevel(level));

    [Fact]
    public void AFirstCompletion_RecordsTheTime_BanksTheGems_OffersTheNextLevel_AndSaves()
    {
        using var level = new LevelPlay(("level", 1), ("score", 10));
        Main.score = 4;

        level.WinAfter(61.7f);

        // Whole seconds are kept by cutting off the fraction: 61.7 becomes 61, not 62.
        Assert.Equal(61, MyData.completed[1]);
        Assert.Equal(14, MyData.score);
        // The 4 gems moved into the total (10 + 4 = 14), so the run's own count must be empty or
        // they could be counted twice.
        Assert.Equal(0, Main.score);
        Assert.Equal(11, MyData.level);
        Assert.True(MyData.levelCompleted);
        // The values in memory are not enough: the same ones must have reached the store by the
        // end of WinAfter's two frames.
        var stored = level.Run.StoredPrefs();
        Assert.Equal(61, stored["completed_1"]);
        Assert.Equal(11, stored["level"]);
        Assert.Equal(14, stored["score"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGemCounter_GoesOnShowingTheGemsBankedAtTheDoor_InWhite_InEitherLayout(bool turnedAtTheDoor)
    {
        using var level = new LevelPlay(("level", 1), ("score", 10));
        Main.score = 31;
        level.Frames(1);

        level.WinAfter(40f);
        // The turn comes after banking, when Main.score is already 0, so the other layout's
        // counter has to be given the 31 from somewhere other than the live score.
        if (turnedAtTheDoor) level.Portrait();

        Assert.Equal(41, MyData.score);
        // Through the half second a lost gem keeps the counter red.
        for (int frame = 0; frame < 40; frame++)
        {
            level.Frames(1);
            var count = Main.gemScore.Transform.GetChild(0).GameObject.GetComponent<UiText>()!;
            // The count still reads 31 although the total is now 10 + 31 = 41. The fall of the
            // live score to 0 must not be displayed, nor treated as a loss of gems.
            Assert.Equal("31", count.Text);
            Assert.Equal(Color.White, count.Color);
        }
        Assert.Same(turnedAtTheDoor ? Main.vGemScore : Main.hGemScore, Main.gemScore);
    }

    [Theory]
    // A first completion that offers the next level.
    [InlineData(1, 0)]
    // One whose next level (2) was completed already, so the chain stays on the level just won…
    [InlineData(13, 30)]
    // …and the end of the chain, which offers nothing more.
    [InlineData(33, 0)]
    public void AGemStillFlyingInAtTheDoor_GoesIntoTheSavedTotal_WhenItArrives(int won, int bestOfLevel2)
    {
        using var level = new LevelPlay(("level", won), ("score", 10), ("completed_2", bestOfLevel2));
        Main.score = 5;
        var hero = level.Place(0, LevelPlay.DoorX);
        // The gem appears one unit above a character already at the door, close enough to be drawn
        // in but not yet collected.
        var gem = Objects.Instantiate(PickupTemplates.Build()["gem"], hero.Transform.Position + new Vector3(0f, 1f, 0f), Quaternion.Identity);
        level.Frames(2);
        // A target shows that the gem is flying to a character. It is not in the score yet, so the
        // ending banks only 10 + 5 = 15.
        Assert.NotNull(gem.GetComponent<GemItem>()!.target);

        level.WinAfter(40f);
        Assert.True(gem.ActiveSelf, "The gem should still be on its way when the gems are banked.");
        level.Seconds(1f);

        Assert.False(gem.ActiveSelf);
        // 10 saved, 5 banked at the door and 1 on arrival make 16. The late gem must also be saved
        // again, since the first save held 15.
        Assert.Equal(16, MyData.score);
        Assert.Equal(16, level.Run.StoredPrefs()["score"]);
        // The counter follows the run, not the total: the 5 gems shown at the door and the late
        // one.
        Assert.Equal("6", Main.gemScore.Transform.GetChild(0).GameObject.GetComponent<UiText>()!.Text);
    }

    [Theory]
    // A run of 40.2 s: the panel shows 0:40, the best time keeps 40.
    [InlineData(40.2f, 40.2f, "0:40")]
    // A gem took half a second off just before the door, while the clock showed 0:40: the run took 39 whole seconds.
    [InlineData(40.2f, 39.7f, "0:39")]
    public void TheWonTimePanel_ShowsTheTimeTheBestTimeKeeps(float shownBefore, float atTheDoor, string shown)
    {
        // A stored best of 45 makes this a replay, which is played against the clock, and both 40
        // and 39 beat it, so the new time is recorded.
        using var level = new LevelPlay(("level", 12), ("completed_12", 45));
        Main.gameTime = shownBefore;
        // This frame writes the earlier time to the panel. In the second case WinAfter then sets
        // the clock back to 39.7, so a panel left as it was would still read 0:40.
        level.Frames(1);

        level.WinAfter(atTheDoor);
        level.Seconds(0.5f);

        Assert.Equal(shown, TumoMain.FormatSeconds(MyData.completed[12]));
        Assert.Equal(shown, Main.gameTimePanel.Transform.GetChild(1).GameObject.GetComponent<UiText>()!.Text);
    }

    [Theory]
    // Level 2 was done already, so it is not offered again.
    [InlineData(13, 2, 13)]
    [InlineData(13, 0, 2)]
    // The last sub-level of page 3 offers nothing more.
    [InlineData(33, 0, 33)]
    public void TheNextLevel_IsOfferedOnlyWhenItWasNeverCompleted(int won, int bestOfNext, int offered)
    {
        // A stored time of 0 means never completed. With 2 stored for level 2, winning 13 keeps
        // 13; with 0 it moves on to 2. For 33 the value plays no part, as its chain has ended.
        using var level = new LevelPlay(("level", won), ("completed_2", bestOfNext));

        level.WinAfter(40f);

        Assert.Equal(40, MyData.completed[won]);
        Assert.Equal(offered, MyData.level);
    }

    [Fact]
    public void LevelFive_OffersItsFirstSubLevel()
    {
        using var level = new LevelPlay();
        // Changed after the start, so the level being played is still the one loaded for 11 and
        // only the ending works with number 5.
        MyData.level = 5;

        level.WinAfter(40f);

        Assert.Equal(51, MyData.level);
    }

    [Theory]
    [InlineData(29.9f, 29)]
    [InlineData(30.5f, 30)]
    public void AReplay_KeepsTheBetterTime_AndBanksNothing(float time, int stored)
    {
        using var level = new LevelPlay(("level", 12), ("completed_12", 30), ("score", 7));
        Main.score = 3;

        level.WinAfter(time);

        // 29.9 is cut to 29 and beats the stored 30. 30.5 is cut to 30, which only equals it, so
        // the best time stays.
        Assert.Equal(stored, MyData.completed[12]);
        // The 3 gems of the replay are not added to the 7, and the level number stays at 12
        // instead of moving to 13.
        Assert.Equal(7, MyData.score);
        Assert.Equal(12, MyData.level);
    }

    [Fact]
    public void AHiddenCharacter_DoesNotHoldUpTheEnd_ButAHiddenOneFarBelowIsPointedOut()
    {
        using var level = new LevelPlay();
        level[1].GameObject.SetActive(false);
        // Placing works on a hidden character too. At ten units below the ground it is far from
        // the door, so the ending can only begin if hidden ones are left out of the count.
        level.Place(1, 5f, feet: -10f);
        level.Place(0, LevelPlay.DoorX);
        level.Place(2, LevelPlay.DoorX - 1f);
        level.Place(3, LevelPlay.DoorX + 1f);

        level.Frames(1);

        Assert.True(Main.enterDoor);
        // The hidden character is left out of the door check but still becomes the target the
        // level points at.
        Assert.Same(level[1].GameObject, Main.actionTarget);
    }

    [Fact]
    public void TheIrisHole_SitsOnTheSteeredCharacter_AsTheCameraSeesIt()
    {
        using var level = new LevelPlay();
        // Far to the side of the camera, which glides after it.
        level.Place(0, 6f, feet: 2f);
        level.Frames(1);

        var screen = level.Engine.Screen;
        Assert.True(Main.camera.WorldToScreenPoint(Main.coverHole.Transform.Position, screen, out var hole));
        Assert.True(Main.camera.WorldToScreenPoint(level[0].Transform.Position, screen, out var hero));
        // Compared in screen pixels, because the hole and the character need only overlap in the
        // picture, not share a position in the world.
        Assert.True(Vector2.Distance(hole, hero) < 1f, $"hole at {hole}, hero at {hero}");
        // Keeps the test honest: with the character more than 50 pixels off the middle, a hole
        // left at the screen's centre would fail above.
        Assert.True(MathF.Abs(hero.X - screen.Width / 2f) > 50f);
    }

    [Fact]
    public void TheEnding_PullsEveryoneIn_AndClosesTheIrisIntoTheMenu_AfterTheResultCard()
    {
        using var level = new LevelPlay();
        level.WinAfter(20f);
        Assert.False(Main.uiButtons.ActiveSelf);

        level.Seconds(ResultCard.ShowSeconds);
        Assert.True(Main.coverHole.ActiveSelf);
        // The iris takes a second to close; the rest leaves room for the scene change.
        level.Seconds(1.2f);

        Assert.Equal("BarScene", level.Run.ActiveScene);
    }

    [Fact]
    public void FallingBelowTheLevel_LeavesForTheMenu_WithoutRecordingAnything()
    {
        using var level = new LevelPlay(("level", 12));
        // Character 2 is not the one being steered, so a fall by any other member of the group is
        // shown to end the level as well.
        level.Place(2, 0f, feet: -250f);

        level.Frames(2);

        Assert.Equal("BarScene", level.Run.ActiveScene);
        Assert.All(MyData.completed, best => Assert.Equal(0, best));
        Assert.False(MyData.saved);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(-1)]
    public void ALevelNumberOutsideTheBestTimeTable_IsLoggedAndLeftUnrecorded_AndTheLevelStillEnds(int number)
    {
        using var level = new LevelPlay(("score", 10));
        // Once the iris has opened, its closing takes a second.
        level.Seconds(1.1f);
        // Spoiled only after the level is running, so the start is unaffected and the ending alone
        // meets a number that the best-time table has no place for.
        MyData.level = number;
        Main.score = 4;

        level.WinAfter(20f);
        // The result card, then half of the iris's second.
        level.Seconds(ResultCard.ShowSeconds + 0.5f);

        // The space after the number keeps a longer number with the same beginning from matching,
        // such as −10 for −1.
        Assert.Contains(level.Engine.Log.Recent, line => line.Level == LogLevel.Error && line.Text.Contains($"Level {number} "));
        Assert.All(MyData.completed, best => Assert.Equal(0, best));
        Assert.Equal(10, MyData.score);
        Assert.False(MyData.saved);
        // The iris is closing toward the menu.
        Assert.True(Main.coverHole.ActiveSelf);
        Assert.InRange(Main.fading, 0f, 0.9f);
    }
}
