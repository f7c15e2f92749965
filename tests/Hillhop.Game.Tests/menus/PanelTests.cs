using Hillhop.Game.Ads;
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes;
using Hillhop.Platform.Hosting;

namespace Hillhop.Game.Tests.Menus;

public sealed class PanelTests
{
    /// <summary>The menu as it opens after a level result was saved in this run.</summary>
    static MenuRun AfterALevel(params (string Key, int Value)[] prefs) =>
        new(SceneNames.Menu, [("completed_1", 30), .. prefs], () => MyData.saved = true);

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    [InlineData(3, false)]
    public void Rating_AboveFourInvitesToTheStore_AnyRatingIsKept(int rating, bool invited)
    {
        using var menu = AfterALevel();
        var panel = menu.Bar.ratingPanel;
        Assert.True(panel.ActiveSelf);

        menu.Bar.Rate(rating);

        Assert.Equal(invited, panel.ActiveSelf);
        Assert.Equal(invited, panel.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(rating, MyData.rating);
        Assert.Equal(rating, menu.Engine.Prefs.GetInt("rating", 0));
        menu.Open(SceneNames.Menu);
        Assert.False(menu.Bar.ratingPanel.ActiveSelf);
    }

    [Fact]
    public void ClosingWithoutRating_AsksAgainAfterTheNextLevel()
    {
        using var menu = AfterALevel();
        menu.Bar.CloseRating();
        menu.Open(SceneNames.Menu);

        Assert.True(menu.Bar.ratingPanel.ActiveSelf);
    }

    [Fact]
    public void Store_OpensTheGamesPageThroughTheLinkOpener_AndNotesIt()
    {
        using var menu = AfterALevel();
        menu.Bar.Rate(5);

        menu.Bar.GotoMarket();

        // The test engine's opener refuses links other than https and logs them, which shows what was asked for.
        Assert.Contains(menu.Engine.Log.Recent, line => line.Text.Contains("\"market://details?id=com.hillhop.game\"", StringComparison.Ordinal));
        Assert.False(menu.Bar.ratingPanel.ActiveSelf);
        Assert.Equal(1, menu.Engine.Prefs.GetInt(ProgressKeys.Market, 0));
    }

    [Fact]
    public void Reset_EmptiesTheProgressOnDisk_KeepsThePlayersSettings_AndStartsTheMenuAfresh()
    {
        using var menu = AfterALevel(("score", 300), ("completed_2", 50), ("items_0", 1001), ("dress_0_0", 1001),
            (PlayerSettingsKeys.MusicVolume, 40));
        menu.Bar.ClickReset();
        Assert.True(menu.Bar.resetPanel.ActiveSelf);
        Assert.False(menu.Bar.pages.ActiveSelf);

        menu.Bar.ClickResetNow();
        menu.Run.Frames(2);
        var bar = menu.Bar;

        Assert.Equal("0", MenuRun.TextAt(bar.gemScore, "Count"));
        Assert.Equal(1, bar.currentLevelsPage);
        Assert.Equal(["1", "", "", ""], bar.levelSelectBtn.Select(b => MenuRun.TextAt(b.GameObject, "Label")));
        Assert.All(bar.characters, figure => Assert.All(
            Enumerable.Range(0, 4).Select(s => figure.Transform.GetChild(0).GetChild(0).GetChild(s).GetChild(0).GameObject),
            garment => Assert.False(garment.ActiveSelf)));
        Assert.False(bar.ratingPanel.ActiveSelf);
        Assert.Equal(new Dictionary<string, int> { [PlayerSettingsKeys.MusicVolume] = 40 }, menu.Run.StoredPrefs());
    }

    [Fact]
    public void ResetButtonAgain_BringsThePagesBack()
    {
        using var menu = AfterALevel();

        menu.Bar.ClickReset();
        menu.Bar.ClickReset();

        Assert.False(menu.Bar.resetPanel.ActiveSelf);
        Assert.True(menu.Bar.pages.ActiveSelf);
    }

    [Fact]
    public void WatchedAdvert_Grants200GemsInTheFileAtOnce_AndTheCounterLater()
    {
        using var menu = MenuRun.Menu(("completed_1", 30), ("score", 15));
        // The service loads its first advert shortly after the start.
        menu.Seconds(HouseAdProvider.InitialiseSeconds + HouseAdProvider.LoadSeconds + 0.2f);
        var bar = menu.Bar;
        var provider = RewarderInterstitial.instance!.GetComponent<HouseAdProvider>()!;

        bar.ClickAd();
        Assert.False(bar.adBtn.ActiveSelf);
        bar.PlayAd();
        menu.Seconds(HouseAdProvider.CountdownSeconds + 0.2f);

        Assert.Equal("+ 200", MenuRun.TextAt(bar.scoreChange, "Text"));
        Assert.Equal(215, menu.StoreOnDisk().GetInt("score", -1));
        Assert.Equal("15", MenuRun.TextAt(bar.gemScore, "Count"));
        Assert.False(bar.adPanel.ActiveSelf);
        Assert.Contains(menu.Engine.Log.Recent, line => line.Text == "Reward: gift, 1");

        provider.Close();
        menu.Seconds(1.9f);
        Assert.Equal("215", MenuRun.TextAt(bar.gemScore, "Count"));
        Assert.False(bar.adBtn.ActiveSelf);
    }

    [Fact]
    public void NoAdvertReady_LeavesThePanelOpen_AndCancellingBringsTheMusicBack()
    {
        using var menu = MenuRun.Menu(("completed_1", 30), ("ads_house_fail_load", 1));
        var bar = menu.Bar;
        var music = bar.GetComponent<Hillhop.Platform.Audio.AudioSource>()!;
        music.Clip = Hillhop.Platform.Audio.AudioClip.FromFile("music", "menu.ogg");
        music.Play();

        bar.ClickAd();
        bar.PlayAd();
        menu.Seconds(1f);
        Assert.True(bar.adPanel.ActiveSelf);
        Assert.Equal(Hillhop.Platform.Audio.AudioSourceState.Paused, music.State);

        bar.ClickCancelAd();
        Assert.True(music.IsPlaying);
        Assert.True(bar.pages.ActiveSelf);
    }
}
