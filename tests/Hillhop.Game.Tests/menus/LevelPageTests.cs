/*
 * Checks the menu's level pages: which slots are open, what their labels, badges, preview and
 * friends show, and which level and page are selected for a given progress. The tests open the
 * menu on planted preferences, call BarMain's click handlers directly and read the UI objects and
 * MyData afterwards; only the month names need no menu. Slots count from 1 in OnLevelSelectClick
 * but from 0 in levelSelectBtn and levelSprites, and slot 1 is the page's main level. Whatever
 * turns, fades or waits for the iris needs some seconds of play before it is read.
 */
using System.Globalization;
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

public sealed class LevelPageTests
{
    /// <summary>
    /// Tint of the next button while the following page is still closed; once it opens, the button
    /// turns white and its animation plays.
    /// </summary>
    static readonly Color dimmed = new(0.5f, 0.5f, 0.5f, 0.5f);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void FreshProgress_SelectsLevelOneOnPageOne(int level)
    {
        // A stored level of 0 has to end up as level 1, just as 1 itself does.
        using var menu = new MenuRun(SceneNames.Menu, [], () => MyData.level = level);

        Assert.Equal(1, menu.Bar.selectedLevel);
        Assert.Equal(1, menu.Bar.currentLevelsPage);
        Assert.Equal("1 / 3", menu.Bar.pageNumText.Text);
    }

    [Theory]
    [InlineData(0, new[] { "1", "", "", "" }, false)]
    [InlineData(35, new[] { "1", "1A", "1B", "1C" }, true)]
    public void PageOne_OpensItsSubLevels_OnceLevelOneIsCompleted(int bestOfLevelOne, string[] labels, bool canGoOn)
    {
        // A best time of 0 counts as not completed, so the key being there opens nothing by
        // itself.
        using var menu = MenuRun.Menu(("completed_1", bestOfLevelOne));
        var bar = menu.Bar;

        for (int i = 0; i < 4; i++)
        {
            var button = bar.levelSelectBtn[i].GameObject;
            Assert.Equal(labels[i], MenuRun.TextAt(button, "Label"));
            Assert.Equal(labels[i] == "", button.Transform.Find("Lock")!.GameObject.ActiveSelf);
            Assert.False(button.Transform.Find("Calendar")!.GameObject.ActiveSelf);
        }
        var badge = bar.levelSelectBtn[0].Transform.Find("Badge")!.GameObject;
        Assert.Equal(canGoOn, badge.ActiveSelf);
        if (canGoOn) Assert.Equal("0:35", MenuRun.TextAt(badge, "Time"));
        Assert.Equal(canGoOn ? Color.White : dimmed, bar.nextBtn.GetComponent<UiImage>()!.Color);
        Assert.Equal(canGoOn, bar.nextBtn.GetComponent<ClipAnimation>()!.IsPlaying);
    }

    [Fact]
    public void StartedAsTheFirstSceneOfARun_ShowsTheSavedProgress()
    {
        using var run = new GameRun(("completed_1", 30), ("score", 77)).Start(SceneNames.Menu);
        var bar = Hillhop.Platform.Core.Objects.FindObjectOfType<BarMain>()!;

        Assert.Equal("77", MenuRun.TextAt(bar.gemScore, "Count"));
        Assert.Equal("1A", MenuRun.TextAt(bar.levelSelectBtn[1].GameObject, "Label"));
    }

    [Fact]
    public void LevelTwentyThree_OpensPageTwoFramed_WithoutSilhouette_AndFriendsOneAndTwoShowing()
    {
        using var menu = MenuRun.Menu(("completed_1", 30), ("completed_2", 40), ("level", 23));
        // Gives the friends' fades time to finish, since the opacities are compared with their end
        // values.
        menu.Seconds(2f);
        var bar = menu.Bar;

        Assert.Equal(2, bar.currentLevelsPage);
        // Page two holds 2, 21, 22 and 23 in that order, so level 23 is framed at index 3.
        for (int i = 0; i < 4; i++)
            Assert.Equal(i == 3, bar.levelSelectBtn[i].Transform.Find("selected_frame")!.GameObject.ActiveSelf);
        Assert.False(bar.guest.ActiveSelf);
        float[] opacities = bar.guests.Select(f => f.Transform.GetChild(0).GameObject.GetComponent<UiImage>()!.Color.A).ToArray();
        Assert.InRange(opacities[0], 0.99f, 1f);
        Assert.InRange(opacities[1], 0.99f, 1f);
        Assert.InRange(opacities[2], 0f, 0.01f);
    }

    [Fact]
    public void MainLevel_ShowsItsFriendAsBlackSilhouette_ASubLevelHidesIt()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));
        var bar = menu.Bar;

        bar.OnLevelSelectClick(1);
        menu.Run.Frames(1);
        Assert.True(bar.guest.ActiveSelf);
        Assert.Equal(bar.guests[0].Name, bar.guest.Name);
        Assert.Equal(Color.Black, bar.guest.Transform.GetChild(0).GameObject.GetComponent<UiImage>()!.Color);

        // Slot 2 of page one is 1A, whose level number is 11.
        bar.OnLevelSelectClick(2);
        Assert.Equal(11, MyData.level);
        Assert.False(bar.guest.ActiveSelf);
    }

    [Fact]
    public void LockedLevelButton_IgnoresClicks()
    {
        using var menu = new MenuRun(SceneNames.Menu, []);

        // Slot 3 is 1B, which stays locked because level 1 has no best time yet.
        menu.Bar.OnLevelSelectClick(3);

        Assert.Equal(1, menu.Bar.selectedLevel);
        Assert.Equal(1, MyData.level);
    }

    [Fact]
    public void CompletedCount_CountsLevelNumbersOneToTwelve()
    {
        using var menu = MenuRun.Menu(("completed_1", 30), ("completed_11", 30), ("completed_12", 30),
            ("completed_13", 30), ("completed_2", 30), ("completed_21", 30));

        // Six levels are completed, but only 1, 2, 11 and 12 lie within 1 to 12; 13 and 21 are not
        // counted.
        Assert.Equal(4, menu.Bar.completedCount);
    }

    [Fact]
    public void Preview_ShowsTheSelectedLevelsPictureAndBestTime_AfterTurning()
    {
        using var menu = MenuRun.Menu(("completed_1", 30), ("completed_12", 75));
        var bar = menu.Bar;

        bar.OnLevelSelectClick(3);
        menu.Seconds(0.5f);

        // Slot 3 of page one is level 12, so its picture is at index 2 and its 75 s read 1:15. The
        // scale must be back at 1 when the turn is over, or the preview would stay squeezed.
        Assert.Equal(bar.levelSprites[2], bar.levelPreview.GetComponent<UiImage>()!.Sprite);
        Assert.Equal("1:15", MenuRun.TextAt(bar.levelPreview, "Badge/Time"));
        Assert.Equal(1f, bar.levelPreview.Transform.Parent!.LocalScale.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NextPage_OpensOnlyAfterThePagesMainLevel(bool levelTwoDone)
    {
        var prefs = levelTwoDone ? new[] { ("completed_1", 30), ("completed_2", 30) } : [("completed_1", 30)];
        using var menu = new MenuRun(SceneNames.Menu, prefs);
        var bar = menu.Bar;

        // The first click reaches page 2 because level 1 is won; the second reaches page 3 only if
        // level 2 is won too. The stored level follows to the main level of the page reached, 2 or
        // 3.
        bar.ClickNextLevelsPage();
        bar.ClickNextLevelsPage();

        Assert.Equal(levelTwoDone ? 3 : 2, bar.currentLevelsPage);
        Assert.Equal(levelTwoDone ? 3 : 2, MyData.level);
    }

    [Fact]
    public void DigitMonthCulture_FallsBackToEnglish()
    {
        var digits = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // The invariant culture is read-only, hence the clone. The array must have 13 entries, the
        // last one blank for calendars with only 12 months.
        digits.DateTimeFormat.AbbreviatedMonthNames = [.. Enumerable.Range(1, 12).Select(m => m.ToString(CultureInfo.InvariantCulture)), ""];

        Assert.Equal("Sep", MonthNames.Name(MonthNames.For(digits), 9));
        // A culture whose month names are real words keeps its own.
        Assert.Equal("szept.", MonthNames.Name(MonthNames.For(CultureInfo.GetCultureInfo("hu-HU")), 9));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EditorButton_ShowsOnlyWhenTheGameHasAnEditor(bool hasEditor)
    {
        using var menu = new MenuRun(SceneNames.Menu, [("completed_1", 30)], () =>
        {
            // The buttons depend on whether the editor scene is registered, so it is taken out in
            // the set-up action and not once the menu is open.
            if (!hasEditor) Engine.Current!.Scenes.Unregister(SceneNames.Editor);
        });

        Assert.Equal(hasEditor, menu.Bar.editorBtn.ActiveSelf);
        Assert.Equal(hasEditor, menu.Bar.aboutEditorBtn.ActiveSelf);
    }

    [Fact]
    public void Start_LoadsTheLevelOnceTheIrisHasClosed()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));
        menu.Seconds(1.5f);

        menu.Bar.OnClickStart();
        // The menu is still there 0.25 s after the click and the level has replaced it by 0.75 s,
        // so the iris has to close between the two.
        menu.Seconds(0.25f);
        Assert.Equal(SceneNames.Menu, menu.Run.ActiveScene);
        menu.Seconds(0.5f);

        Assert.Equal("level_1", menu.Run.ActiveScene);
    }
}
