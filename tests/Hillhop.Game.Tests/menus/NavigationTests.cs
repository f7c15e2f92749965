using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

public sealed class NavigationTests
{
    [Fact]
    public void Submit_StartsTheSelectedLevel_TheFocusBeginsOnTheStartButton()
    {
        using var menu = MenuRun.Menu(("completed_1", 30));

        menu.Press(UiInputNames.Submit);
        Assert.False(menu.Bar.enterGame);
        menu.Press(UiInputNames.Submit);

        Assert.True(menu.Bar.enterGame);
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
        Assert.Equal(BarMain.ShopTab, menu.Bar.currentTab);
        menu.Press(UiInputNames.Cancel);

        Assert.Equal(BarMain.LevelsTab, menu.Bar.currentTab);
    }

    [Fact]
    public void TheRatingQuestion_KeepsTheKeysToItself()
    {
        using var menu = new MenuRun(SceneNames.Menu, [("completed_1", 30)], () => MyData.saved = true);

        menu.Press(UiInputNames.Submit);
        var focused = UiSystem.Of(menu.Engine).Navigator.Focused!;
        Assert.True(focused.Transform.IsChildOf(menu.Bar.ratingPanel.Transform));
        menu.Press(UiInputNames.Cancel);

        Assert.False(menu.Bar.ratingPanel.ActiveSelf);
        Assert.Equal(0, MyData.rating);
    }

    [Fact]
    public void Cancel_LeavesTheMapForTheMenu()
    {
        using var map = MenuRun.Map(("completed_1", 30));

        map.Press(UiInputNames.Cancel);
        map.Seconds(1.5f);

        Assert.Equal(SceneNames.Menu, map.Run.ActiveScene);
    }
}
