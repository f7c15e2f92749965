/*
 * Follows a rewarded advert through its life on a headless run: initialise, load, show, count
 * down, reward, close and load the next. AdRun supplies the clock, the rewards handed out and the
 * advert log lines, and the tests mostly compare those lines in exact order. Two preference keys
 * make loads or opens fail, which covers the error paths.
 */
using Hillhop.Game.Ads;
using Hillhop.Platform.Ads;
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Ads;

public sealed class RewardedAdTests
{
    const string Loading = "Loading the rewarded interstitial ad.";
    const string Closed = "Rewarded interstitial ad full screen content closed.";

    [Fact]
    public void StartUp_TagsRequestsForChildren_AndLoadsOneAdvert()
    {
        using var ads = new AdRun().Loaded();

        Assert.Equal(new RequestConfiguration(true, true), ads.Provider.Configuration);
        Assert.Equal(
            [new LogLine(LogLevel.Info, Loading), new LogLine(LogLevel.Info, "Rewarded interstitial ad loaded with response : { ResponseId: house-1, Adapter: HouseAdProvider }")],
            ads.AdLines);
    }

    [Fact]
    public void ShowBeforeTheFirstLoad_DoesNothing_AndSaysNothing()
    {
        using var ads = new AdRun();
        // Long enough for initialisation to end and the first load to begin, but not to finish, so
        // Show has no advert to open.
        ads.Seconds(HouseAdProvider.InitialiseSeconds + 0.1f);
        var linesBefore = ads.AdLines.Count();

        ads.Show();
        ads.Seconds(HouseAdProvider.CountdownSeconds + 1f);

        Assert.False(ads.Provider.IsShowing);
        Assert.Empty(ads.Rewards);
        // Only the load that was already under way finishes.
        Assert.DoesNotContain(ads.AdLines.Skip(linesBefore), l => l.Text.Contains("opened"));
    }

    [Fact]
    public void WatchedAdvert_GrantsTheReward_LogsTheCloseTwice_AndLoadsTheNext()
    {
        using var ads = new AdRun().Loaded();
        // The start-up lines are counted here and skipped below, leaving just what the show
        // caused.
        int before = ads.AdLines.Count();

        ads.Show();
        ads.Seconds(HouseAdProvider.CountdownSeconds + 0.1f);
        // The reward arrives when the countdown ends, before the player closes the advert.
        Assert.Equal([new Reward("gift", 1)], ads.Rewards);
        Assert.Equal("Reward earned! Close the advert to play on.", ads.Provider.card.countdownText.Text);
        ads.PressClose();
        // The next load starts on closing; waiting it out brings the house-2 line into the log.
        ads.Seconds(HouseAdProvider.LoadSeconds + 0.1f);

        Assert.Equal(
            [
                "Rewarded interstitial ad full screen content opened.",
                "Rewarded interstitial ad recorded an impression.",
                "Rewarded interstitial ad paid 0 XXX.",
                Closed,
                Closed,
                Loading,
                "Rewarded interstitial ad loaded with response : { ResponseId: house-2, Adapter: HouseAdProvider }",
            ],
            ads.AdLines.Skip(before).Select(l => l.Text));
    }

    [Fact]
    public void SkippedAdvert_GrantsNothing_AndClosesOnlyOnceClosingIsAllowed()
    {
        using var ads = new AdRun().Loaded();
        ads.Show();
        // Stops half a second before closing is allowed, so the button is still hidden.
        ads.Seconds(HouseAdProvider.CloseAllowedAfterSeconds - 0.5f);

        var card = ads.Provider.card;
        Assert.True(card.view.ActiveSelf);
        Assert.Equal("Reward in 4 s", card.countdownText.Text);
        Assert.False(card.closeButton.ActiveSelf);
        ads.PressClose();
        // Calling the provider directly goes round the hidden button, and must be refused as well.
        ads.Provider.Close();
        Assert.True(ads.Provider.IsShowing);

        // The advert opens a frame after the request.
        ads.Seconds(0.6f);
        Assert.True(card.closeButton.ActiveSelf && card.skipNote.ActiveSelf);
        ads.PressClose();
        // Waits a whole countdown after the skip, to show that no reward comes late.
        ads.Seconds(HouseAdProvider.CountdownSeconds);

        Assert.False(ads.Provider.IsShowing);
        Assert.False(card.view.ActiveSelf);
        Assert.Empty(ads.Rewards);
        Assert.Equal(2, ads.AdLines.Count(l => l.Text == Closed));
    }

    [Fact]
    public void ShownAdvert_PausesTheGameBehindIt_UntilItCloses()
    {
        using var ads = new AdRun().Loaded();

        ads.Show();
        ads.Seconds(0.1f);
        Assert.Equal(0f, Time.TimeScale);

        // The countdown has to run to its end although the time scale is 0, so it can't depend on
        // scaled game time.
        ads.Seconds(HouseAdProvider.CountdownSeconds);
        ads.PressClose();
        // No frame runs after the press, so closing itself must restore the time scale.
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(ads.Provider.card.view.ActiveSelf);
    }

    [Fact]
    public void FailedLoad_IsLoggedOnce_AndLaterShowsAreIgnored()
    {
        using var ads = new AdRun((HouseAdKeys.FailLoads, 1)).Loaded();

        ads.Show();
        // Three load times pass without a further Loading line: a failed load is not tried again
        // by itself, nor by Show.
        ads.Seconds(HouseAdProvider.LoadSeconds * 3);

        Assert.Equal(
            [
                new LogLine(LogLevel.Info, Loading),
                new LogLine(LogLevel.Error, "rewarded interstitial ad failed to load an ad with error : Code: 3, Message: No fill: house adverts are set to fail their loads (ads_house_fail_load = 1)., Domain: house, Response: { ResponseId: house-1, Adapter: HouseAdProvider }"),
            ],
            ads.AdLines);
        Assert.False(ads.Provider.IsShowing);
        Assert.Empty(ads.Rewards);
    }

    [Fact]
    public void AdvertThatCannotOpen_LogsTheErrorTwice_AndLoadsTheNext()
    {
        // This key leaves loading alone, so an advert is ready and the failure comes only on
        // opening.
        using var ads = new AdRun((HouseAdKeys.FailOpens, 1)).Loaded();
        int before = ads.AdLines.Count();

        ads.Show();
        ads.Seconds(0.1f);

        const string error = "Rewarded interstitial ad failed to open full screen content with error : Code: 5, Message: The house advert could not open: house adverts are set to fail their opens (ads_house_fail_open = 1)., Domain: house";
        // The failed open starts the next load at once; its result is not in the log yet after a
        // tenth of a second.
        Assert.Equal(
            [new LogLine(LogLevel.Error, error), new LogLine(LogLevel.Error, error), new LogLine(LogLevel.Info, Loading)],
            ads.AdLines.Skip(before));
        Assert.False(ads.Provider.IsShowing);
    }
}
