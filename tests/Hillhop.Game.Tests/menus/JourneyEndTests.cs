/*
 * Checks the closing page that the menu shows once the last level has a best time: when it
 * appears, what it displays, how it is put away for good and what can still be played afterwards.
 * Tests that need only the menu open it on planted preferences through MenuRun, while those that
 * need a win use a LevelPlay and let it run on into the menu. Two stored values decide whether the
 * page shows, the last level's best time and the JourneyEndSeen mark.
 */
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Game.Tests.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

public sealed class JourneyEndTests
{
    /// <summary>Best times of all twelve levels of the three pages; together 1224 s.</summary>
    static readonly (string Key, int Value)[] allWon =
    [
        ("completed_1", 95), ("completed_11", 80), ("completed_12", 102), ("completed_13", 77),
        ("completed_2", 120), ("completed_21", 88), ("completed_22", 93), ("completed_23", 110),
        ("completed_3", 130), ("completed_31", 99), ("completed_32", 105), ("completed_33", 125),
        ("level", MyData.FinalLevel),
    ];

    static readonly (string Key, int Value) seen = (ProgressKeys.JourneyEndSeen, 1);

    static bool Shown(MenuRun menu) => menu.Bar.journeyEndPage.ActiveSelf;

    static MenuRun AllWon(params (string Key, int Value)[] more) => MenuRun.Menu([.. allWon, .. more]);

    /// <summary>
    /// The rows show that the last level alone decides: every level but the last gives no page,
    /// while levels 1 and 33 without the rest do. The seen mark hides the page even with everything
    /// won.
    /// </summary>
    public static TheoryData<(string Key, int Value)[], bool> Progress => new()
    {
        { [("completed_1", 30)], false },
        { [.. allWon.Where(p => p.Key != ProgressKeys.Completed(MyData.FinalLevel))], false },
        { [("completed_1", 30), ("completed_33", 60)], true },
        { [.. allWon, seen], false },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void TheClosingPage_ShowsOnlyOnceTheLastLevelIsWon_AndUntilItIsClosed((string Key, int Value)[] prefs, bool shown)
    {
        using var menu = MenuRun.Menu(prefs);

        Assert.Equal(shown, Shown(menu));
    }

    [Fact]
    public void WinningTheLastLevel_EndsTheChain_AndTheNextMenuGreetsWithTheClosingPage_BeforeAnyRating()
    {
        // Level 12 brings 50 s and the win below adds 70 s, so the closing page totals 120 s,
        // shown as 2:00.
        using var level = new LevelPlay(("level", MyData.FinalLevel), ("completed_12", 50));
        level.WinAfter(70f);
        // No level follows the last one, so the stored level stays where it is instead of moving
        // on.
        Assert.Equal(MyData.FinalLevel, MyData.level);

        level.Run.FramesUntil(() => level.Run.ActiveScene == SceneNames.Menu, 1200);
        level.Run.Frames(2);
        var bar = Objects.FindObjectOfType<BarMain>()!;

        Assert.True(bar.journeyEndPage.ActiveSelf);
        Assert.False(bar.ratingPanel.ActiveSelf);
        Assert.Equal("2:00", MenuRun.TextAt(bar.journeyEndPage, MenuJourneyEnd.TotalName));
        Assert.Equal((MyData.FinalLevel, LevelSlots.PageOf(MyData.FinalLevel)), (bar.selectedLevel, bar.currentLevelsPage));
        // On the last page a click on next must leave the page number as it is.
        bar.ClickNextLevelsPage();
        Assert.Equal(LevelSlots.PageOf(MyData.FinalLevel), bar.currentLevelsPage);

        // Once the page is put away, the rating question waits no longer.
        bar.CloseJourneyEnd();
        // The rating question is decided as a menu opens, so the menu is loaded again, and the bar
        // is looked up anew because the old one belonged to the previous scene.
        level.Engine.Scenes.LoadScene(SceneNames.Menu);
        level.Run.Frames(2);
        bar = Objects.FindObjectOfType<BarMain>()!;
        Assert.False(bar.journeyEndPage.ActiveSelf);
        Assert.True(bar.ratingPanel.ActiveSelf);
    }

    [Fact]
    public void TheClosingPage_ShowsTheFourFriends_AndTheSumOfEveryBestTime()
    {
        using var menu = AllWon();

        // The three pages add up to 354, 411 and 459 s, together 1224 s, which is 20 × 60 + 24.
        Assert.Equal("20:24", MenuRun.TextAt(menu.Bar.journeyEndPage, MenuJourneyEnd.TotalName));
        var friends = menu.Bar.journeyEndPage.Transform.Find(MenuJourneyEnd.FriendsName)!;
        Assert.Equal(4, friends.ChildCount);
        Assert.All(Enumerable.Range(0, 4), c => Assert.False(friends.GetChild(c).GameObject.GetComponent<UiButton>()!.Navigable));
    }

    [Theory]
    [InlineData(UiInputNames.Submit)]
    [InlineData(UiInputNames.Cancel)]
    public void OkOrBack_ClosesThePage_ForGood_AndSavesThat(string input)
    {
        using var menu = AllWon();
        menu.Run.Frames(1); // the navigator follows in the input phase after the screen set itself up
        Assert.Equal("Ok", UiSystem.Of(menu.Engine).Navigator.Focused?.Name);

        menu.Press(input);

        Assert.False(Shown(menu));
        // Back must only close the page and not open the quit panel as well.
        Assert.False(menu.Bar.quitPanel.ActiveSelf);
        Assert.Equal(1, menu.StoreOnDisk().GetInt(ProgressKeys.JourneyEndSeen, 0));
        menu.Open(SceneNames.Menu);
        Assert.False(Shown(menu));
    }

    [Fact]
    public void AReset_StartsTheJourneyOver_SoTheNextEndGreetsAgain()
    {
        using var menu = AllWon(seen);

        menu.Bar.ClickResetNow();
        menu.Run.Frames(2);

        Assert.False(MyData.journeyEndSeen);
        Assert.False(menu.StoreOnDisk().HasKey(ProgressKeys.JourneyEndSeen));
        // A best time for the last level is put straight into memory; with the seen mark gone,
        // that is enough to bring the page back.
        MyData.completed[MyData.FinalLevel] = 40;
        menu.Open(SceneNames.Menu);
        Assert.True(Shown(menu));
    }

    [Fact]
    public void AfterTheEnd_AnEarlierLevelIsReplayed_AndBettersOnlyItsTime()
    {
        // The planted level entry is filtered out so that the key is not given twice. Level 12
        // keeps its 102 s, which the 90 s below betters, and the stored level then stays at 12
        // rather than moving on to 13.
        using var level = new LevelPlay([.. allWon.Where(p => p.Key is not ("completed_1" or ProgressKeys.Level)), ("level", 12), seen]);

        level.WinAfter(90f);

        Assert.Equal((90, 12), (MyData.completed[12], MyData.level));
        level.Run.FramesUntil(() => level.Run.ActiveScene == SceneNames.Menu, 1200);
        level.Run.Frames(2);
        var bar = Objects.FindObjectOfType<BarMain>()!;
        Assert.False(bar.journeyEndPage.ActiveSelf);
        Assert.Equal(12, bar.selectedLevel);
    }

    [Fact]
    public void AfterTheEnd_TheMenuStartsAnEarlierLevel()
    {
        using var menu = AllWon(seen);
        // The menu opens on page 3, so two steps back reach page 1, where slot 1 is level 1.
        menu.Bar.ClickPrevLevelsPage();
        menu.Bar.ClickPrevLevelsPage();
        menu.Bar.OnLevelSelectClick(1);

        menu.Bar.OnClickStart();
        menu.Seconds(1.5f);

        Assert.Equal(SceneNames.Level(1), menu.Run.ActiveScene);
    }
}
