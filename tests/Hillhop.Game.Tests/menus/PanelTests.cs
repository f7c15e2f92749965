/*
 * Checks the menu's panels: the rating question, the progress reset and the rewarded advert.
 * AfterALevel opens the menu as if a level had just been won, which is what makes the rating
 * question possible. The tests then answer through BarMain's methods and compare three places that
 * can differ: the panels on screen, MyData in memory and the preference file. Rules that reach
 * across runs are tested by reading the saved values from one run and seeding the next with them.
 */
using Hillhop.Game.Ads;
using Hillhop.Game.Menus;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Menus;

public sealed class PanelTests
{
    const string StorePage = "https://store.example/hillhop";

    /// <summary>The menu as it opens after a level was won in this run, with a store page to rate for.</summary>
    static MenuRun AfterALevel(params (string Key, int Value)[] prefs) => AfterALevel(new StoreSettings(StorePage), prefs);

    /// <summary>
    /// The callback runs after the run has started and before the menu opens, so the scene is
    /// registered with this store in time to be built with it. It goes through Engine.Current
    /// because the MenuRun is still being constructed. MyData.Save then marks the win.
    /// </summary>
    static MenuRun AfterALevel(StoreSettings store, params (string Key, int Value)[] prefs) =>
        new(SceneNames.Menu, [("completed_1", 30), .. prefs], () =>
        {
            Engine.Current!.Scenes.Register(SceneNames.Menu, scene => MenuScene.Build(scene, store));
            MyData.Save();
        });

    /// <summary>Wins a level in the run and comes back to the menu.</summary>
    static void WinALevel(MenuRun menu)
    {
        // Saving has to come before reopening, because the menu decides whether to ask while it
        // starts.
        MyData.Save();
        menu.Open(SceneNames.Menu);
    }

    static bool Asked(MenuRun menu) => menu.Bar.ratingPanel.ActiveSelf;

    /// <summary>What the preference file holds once the run has written what it has, as when the game closes.</summary>
    static (string Key, int Value)[] SavedOnClosing(MenuRun menu)
    {
        menu.Engine.Prefs.Flush();
        return [.. menu.Run.StoredPrefs().Select(p => (p.Key, p.Value))];
    }

    /// <summary>
    /// The cast to a nullable int makes a missing key come back as null; otherwise it would look
    /// the same as a saved 0.
    /// </summary>
    static int? Saved((string Key, int Value)[] prefs, string key) =>
        prefs.Where(p => p.Key == key).Select(p => (int?)p.Value).FirstOrDefault();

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
        // Child 1 is the store invitation. It shows only for a 5, while a 4 or less closes the
        // whole panel.
        Assert.Equal(invited, panel.Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(rating, MyData.rating);
        Assert.Equal(rating, menu.Engine.Prefs.GetInt("rating", 0));
        menu.Open(SceneNames.Menu);
        Assert.False(menu.Bar.ratingPanel.ActiveSelf);
    }

    [Fact]
    public void TheQuestion_IsAskedAtMostOncePerRun()
    {
        using var menu = AfterALevel();
        Assert.True(Asked(menu));

        menu.Open(SceneNames.Menu);
        Assert.False(Asked(menu));
        // Wins one level more than the usual delay, so the limit of one question per run must be
        // what keeps the panel away.
        for (int won = 1; won <= RatingQuestion.LevelsBetweenAsks + 1; won++)
        {
            WinALevel(menu);
            Assert.False(Asked(menu));
        }
    }

    [Fact]
    public void Later_PutsTheQuestionOffUntilThreeMoreLevelsAreWon_AcrossRuns()
    {
        int? later;
        using (var menu = AfterALevel())
        {
            menu.Press(UiInputNames.Cancel);
            Assert.False(Asked(menu));
            later = Saved(SavedOnClosing(menu), ProgressKeys.RatingLater);
        }
        // Putting the question off saves the full count of wins still to wait.
        Assert.Equal(RatingQuestion.LevelsBetweenAsks, later);

        // Each win in a run of its own, so only the saved count can hold the question back.
        for (int won = 1; won <= RatingQuestion.LevelsBetweenAsks; won++)
        {
            using var menu = AfterALevel((ProgressKeys.RatingLater, later!.Value));
            // Each run counts one win. A saved 3 becomes 2 and then 1 without a question, and the
            // third win brings it back.
            Assert.Equal(won == RatingQuestion.LevelsBetweenAsks, Asked(menu));
            later = Saved(SavedOnClosing(menu), ProgressKeys.RatingLater);
        }
    }

    /// <summary>
    /// Rating 0 means no answer yet, so the win asks, while a real or declined rating silences the
    /// question. A waiting count of 1 is used up by this win, but a count of 2 still leaves one to
    /// go.
    /// </summary>
    public static TheoryData<string, int, bool> SavedAnswers => new()
    {
        { ProgressKeys.Rating, 0, true },
        { ProgressKeys.Rating, 3, false },
        { ProgressKeys.Rating, MyData.DeclinedRating, false },
        { ProgressKeys.RatingLater, 1, true },
        { ProgressKeys.RatingLater, 2, false },
    };

    [Theory]
    [MemberData(nameof(SavedAnswers))]
    public void TheSavedAnswer_DecidesWhetherAWinBringsTheQuestion(string key, int value, bool asked)
    {
        using var menu = AfterALevel((key, value));

        Assert.Equal(asked, Asked(menu));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(2, 2)]
    [InlineData(0, MyData.DeclinedRating)]
    public void AnAnswer_IsSavedForGood(int hearts, int kept)
    {
        using var menu = AfterALevel();

        // Zero hearts is this test's own sign for declining and is never passed to Rate.
        if (hearts > 0) menu.Bar.Rate(hearts);
        else menu.Bar.DeclineRating();
        // Closing after an answer must not be taken for putting it off, so no waiting count may
        // appear in the file.
        menu.Bar.CloseRating();

        var saved = SavedOnClosing(menu);
        Assert.Equal(kept, Saved(saved, ProgressKeys.Rating));
        Assert.Null(Saved(saved, ProgressKeys.RatingLater));
    }

    [Fact]
    public void WithoutAStorePage_TheQuestionIsAsked_ButAGladRatingIsNotSentToAStore()
    {
        using var menu = AfterALevel(StoreSettings.None);
        Assert.True(Asked(menu));

        menu.Bar.Rate(5);

        Assert.False(menu.Bar.ratingPanel.ActiveSelf);
        // ActiveInHierarchy also takes the parents into account, so the button counts as hidden
        // when only its panel is.
        Assert.False(menu.Bar.ratingPanel.Transform.Find("Invite/Store")!.GameObject.ActiveInHierarchy);
        Assert.Equal(5, Saved(SavedOnClosing(menu), ProgressKeys.Rating));
    }

    // The test engine's opener hands https pages to nobody and logs them, and refuses every other
    // scheme as a desktop's failing opener would fail: logged with the address, the menu going on.
    [Theory]
    [InlineData(StorePage, "headless: not opening link " + StorePage)]
    [InlineData("http://store.example/hillhop", "refusing to open \"http://store.example/hillhop\"")]
    public void Store_OpensTheGamesPageThroughTheLinkOpener_LogsAFailure_AndNotesIt(string page, string logged)
    {
        using var menu = AfterALevel(new StoreSettings(page));
        menu.Bar.Rate(5);
        Assert.True(menu.Bar.ratingPanel.Transform.Find("Invite/Store")!.GameObject.ActiveInHierarchy);

        menu.Bar.GotoMarket();

        Assert.Contains(menu.Engine.Log.Recent, line => line.Text.StartsWith(logged, StringComparison.Ordinal));
        Assert.False(menu.Bar.ratingPanel.ActiveSelf);
        // The visit is noted in both cases, even when the opener refused the address.
        Assert.Equal(1, menu.Engine.Prefs.GetInt(ProgressKeys.Market, 0));
    }

    [Fact]
    public void Reset_EmptiesTheProgressOnDisk_KeepsThePlayersSettings_AndStartsTheMenuAfresh()
    {
        // Seeds gems, a finished level, an owned hat and a worn one, so that each kind of progress
        // has something to lose, plus one player setting that must survive.
        using var menu = AfterALevel(("score", 300), ("completed_2", 50), ("items_0", 1001), ("dress_0_0", 1001),
            (PlayerSettingsKeys.MusicVolume, 40));
        menu.Bar.ClickReset();
        Assert.True(menu.Bar.resetPanel.ActiveSelf);
        Assert.False(menu.Bar.pages.ActiveSelf);

        menu.Bar.ClickResetNow();
        menu.Run.Frames(2);
        // The reset starts the menu scene again, so the BarMain has to be looked up anew after the
        // two frames.
        var bar = menu.Bar;

        Assert.Equal("0", MenuRun.TextAt(bar.gemScore, "Count"));
        Assert.Equal(1, bar.currentLevelsPage);
        Assert.Equal(["1", "", "", ""], bar.levelSelectBtn.Select(b => MenuRun.TextAt(b.GameObject, "Label")));
        // Walks the four garment anchors of each figure and expects the picture under each to be
        // switched off.
        Assert.All(bar.characters, figure => Assert.All(
            Enumerable.Range(0, 4).Select(s => figure.Transform.GetChild(0).GetChild(0).GetChild(s).GetChild(0).GameObject),
            garment => Assert.False(garment.ActiveSelf)));
        Assert.False(bar.ratingPanel.ActiveSelf);
        // Compares the whole file, so any leftover progress key would fail here, not just the
        // seeded ones.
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
        // The margin of 0.2 seconds carries the run just past the countdown, to where the reward
        // is given but the advert is still open.
        menu.Seconds(HouseAdProvider.CountdownSeconds + 0.2f);

        Assert.Equal("+ 200", MenuRun.TextAt(bar.scoreChange, "Text"));
        // The file already holds 15 + 200 = 215 while the counter below still reads 15, so closing
        // the game now would not lose the gems.
        Assert.Equal(215, menu.StoreOnDisk().GetInt("score", -1));
        Assert.Equal("15", MenuRun.TextAt(bar.gemScore, "Count"));
        Assert.False(bar.adPanel.ActiveSelf);
        Assert.Contains(menu.Engine.Log.Recent, line => line.Text == "Reward: gift, 1");

        provider.Close();
        // The counter catches up only after the advert has been closed and time has passed.
        menu.Seconds(1.9f);
        Assert.Equal("215", MenuRun.TextAt(bar.gemScore, "Count"));
        Assert.False(bar.adBtn.ActiveSelf);
    }

    [Fact]
    public void NoAdvertReady_LeavesThePanelOpen_AndCancellingBringsTheMusicBack()
    {
        // This preference makes the house adverts fail to load, so PlayAd has nothing to show.
        using var menu = MenuRun.Menu(("completed_1", 30), ("ads_house_fail_load", 1));
        var bar = menu.Bar;
        var music = bar.GetComponent<Hillhop.Platform.Audio.AudioSource>()!;
        music.Clip = Hillhop.Platform.Audio.AudioClip.FromFile("music", "menu.ogg");
        music.Play();

        bar.ClickAd();
        bar.PlayAd();
        menu.Seconds(1f);
        Assert.True(bar.adPanel.ActiveSelf);
        // The music must be paused and not stopped, so that cancelling can let it go on.
        Assert.Equal(Hillhop.Platform.Audio.AudioSourceState.Paused, music.State);

        bar.ClickCancelAd();
        Assert.True(music.IsPlaying);
        Assert.True(bar.pages.ActiveSelf);
    }
}
