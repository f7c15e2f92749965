using Hillhop.Game.Ads;
using Hillhop.Platform.Ads;
using Hillhop.Platform.Services;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Ads;

/// <summary>A headless run with the ad service started, and what the advert tests look at: the service's log lines and the rewards it handed out.</summary>
internal sealed class AdRun : IDisposable
{
    readonly GameRun run;
    readonly int logStart;

    public AdRun(params (string Key, int Value)[] prefs)
    {
        run = new GameRun(prefs).Start();
        logStart = run.Engine.Log.Recent.Count;
    }

    public GameRun Run => run;
    public RewarderInterstitial Service => RewarderInterstitial.instance!;
    public HouseAdProvider Provider => Service.GetComponent<HouseAdProvider>()!;
    public List<Reward> Rewards { get; } = new();

    /// <summary>The advertising lines logged since the run started.</summary>
    public IEnumerable<LogLine> AdLines => run.Engine.Log.Recent.Skip(logStart).Where(l => l.Text.Contains("rewarded interstitial ad", StringComparison.OrdinalIgnoreCase));

    public void Seconds(float seconds) => run.Seconds(seconds);

    /// <summary>Waits for initialisation and the first load.</summary>
    public AdRun Loaded()
    {
        Seconds(HouseAdProvider.InitialiseSeconds + HouseAdProvider.LoadSeconds + 0.1f);
        return this;
    }

    public void Show() => Service.ShowRewardedInterstitialAd(Rewards.Add);

    /// <summary>Presses the advert's close button as a player would: a hidden button does nothing.</summary>
    public void PressClose() => Provider.card.closeButton.GetComponent<UiButton>()!.Click();

    public void Dispose() => run.Dispose();
}
