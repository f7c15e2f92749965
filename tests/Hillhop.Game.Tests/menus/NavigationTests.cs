/*
 * Plays the menu and the map with named inputs alone, checking which object holds the focus and
 * what Submit and Cancel do in each state. Press holds an input for one frame and releases it for
 * another, so the navigator has handled it by the time the assertions run. Cancel acts on the
 * innermost open thing first: a dialog, then the shop tab, then the quit question, or the way out
 * of the map.
 */
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

public sealed class NavigationTests
{
    /// <summary>The focus used to wait for a first key before Submit pressed anything; the menu and the map now open with it on Play.</summary>
    [Theory]
    [InlineData(SceneNames.Menu)]
    [InlineData(SceneNames.Map)]
    public void Submit_StartsTheSelectedLevelAtOnce_TheFocusOpensOnPlay(string scene)
    {
        using var run = new MenuRun(scene, [("completed_1", 30)]);
        run.Run.Frames(1); // the navigator follows in the input phase after the screen set itself up
        var navigator = UiSystem.Of(run.Engine).Navigator;
        Assert.Equal(("Start", true), (navigator.Focused?.Name, navigator.IsFocusShown));

        run.Press(UiInputNames.Submit);
        run.Seconds(1.5f);

        Assert.Equal(SceneNames.Level(1), run.Run.ActiveScene); // the level the saved progress selects
    }

    [Fact]
    public void Back_OnTheLevelsTab_AsksToQuit_AndQuitEndsTheRun()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));
        var navigator = UiSystem.Of(menu.Engine).Navigator;

        menu.Press(UiInputNames.Cancel);
        Assert.True(menu.Bar.quitPanel.ActiveSelf);
        Assert.False(menu.Bar.pages.ActiveSelf);
        // The focus must move into the panel, or Submit would press something on the hidden pages.
        Assert.True(navigator.Focused!.Transform.IsChildOf(menu.Bar.quitPanel.Transform));
        menu.Press(UiInputNames.Cancel); // back again stays
        Assert.Equal((false, true), (menu.Bar.quitPanel.ActiveSelf, menu.Bar.pages.ActiveSelf));
        Assert.Equal("Start", navigator.Focused!.Name);

        // The question is opened afresh and Submit follows without a direction key, so the focus
        // has to open on the answer that quits.
        menu.Press(UiInputNames.Cancel);
        menu.Press(UiInputNames.Submit);

        Assert.True(menu.Engine.QuitRequested);
    }

    [Fact]
    public void TheQuitButton_OpensTheQuestion_AndStayPutsItAway()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));
        var quit = menu.Bar.quitPanel.Transform;

        Objects.Find("Canvas/SafeArea/Layout/Quit")!.GetComponent<UiButton>()!.Click();
        menu.Run.Frames(1);
        Assert.Equal("Quit", MenuRun.TextAt(quit.GameObject, "Yes/Caption"));
        quit.Find("No")!.GameObject.GetComponent<UiButton>()!.Click();

        Assert.False(menu.Bar.quitPanel.ActiveSelf);
        Assert.False(menu.Engine.QuitRequested);
    }

    [Fact]
    public void Cancel_ClosesThePurchaseBox_ThenGoesBackToTheLevels()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));
        menu.Bar.ClickTab(BarMain.ShopTab);
        menu.Bar.ClickItem(1);
        Assert.True(menu.Bar.buyDialog.ActiveSelf);

        menu.Press(UiInputNames.Cancel);
        Assert.False(menu.Bar.buyDialog.ActiveSelf);
        // One Cancel closes only the box. The shop stays open until the second.
        Assert.Equal(BarMain.ShopTab, menu.Bar.currentTab);
        menu.Press(UiInputNames.Cancel);

        Assert.Equal(BarMain.LevelsTab, menu.Bar.currentTab);
    }

    [Fact]
    public void TheRatingQuestion_KeepsTheKeysToItself()
    {
        // Setting saved before the menu opens is what brings the rating question up.
        using var menu = new MenuRun(SceneNames.Menu, [("completed_1", 30)], () => MyData.saved = true);

        var focused = UiSystem.Of(menu.Engine).Navigator.Focused!;
        Assert.True(focused.Transform.IsChildOf(menu.Bar.ratingPanel.Transform));
        menu.Press(UiInputNames.Cancel);

        Assert.False(menu.Bar.ratingPanel.ActiveSelf);
        // Cancelling is not an answer, so the rating stays 0.
        Assert.Equal(0, MyData.rating);
    }

    [Fact]
    public void Cancel_LeavesTheMapForTheMenu()
    {
        using var map = MenuRun.Map(("completed_1", 30));

        map.Press(UiInputNames.Cancel);
        // Ninety frames leave time for the closing transition before the scene changes.
        map.Seconds(1.5f);

        Assert.Equal(SceneNames.Menu, map.Run.ActiveScene);
    }
}
