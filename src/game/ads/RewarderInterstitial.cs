using Hillhop.Platform.Ads;
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Ads;

/// <summary>
/// The rewarded-advertisement service of the whole run: it sets the advertising SDK up for a
/// child audience, keeps one rewarded interstitial advertisement loaded, shows it when a scene
/// asks and hands the reward to that scene's callback, and loads a fresh one after each showing.
/// It lives in the scene "MyData" and survives every scene change.
/// </summary>
/// <remarks>
/// Every SDK callback and advertisement event runs on the main thread inside a frame (the service
/// asks for that before initialising), so reward callbacks may change game state directly.
/// </remarks>
public sealed class RewarderInterstitial : Component
{
    /// <summary>The service that started last; set before its first frame.</summary>
    public static RewarderInterstitial? instance;

    /// <summary>The game's rewarded-interstitial ad unit with the advertising network (a setting, see <see cref="AdSettings"/>).</summary>
    public string _adUnitId = "";

    /// <summary>Requests are tagged for child-directed treatment (a setting).</summary>
    public bool tagForChildDirectedTreatment = true;

    /// <summary>Requests are tagged for users under the age of consent (a setting).</summary>
    public bool tagForUnderAgeOfConsent = true;

    /// <summary>The advertising SDK of this platform (scene).</summary>
    public IRewardedInterstitialSdk sdk = null!;

    /// <summary>The loaded advertisement waiting to be shown, or none.</summary>
    IRewardedInterstitialAd? rewardedInterstitialAd;

    static GameLog Log => Engine.Running.Log;

    protected override void Awake() => Objects.DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        instance = this;
        sdk.SetRequestConfiguration(new RequestConfiguration(tagForChildDirectedTreatment, tagForUnderAgeOfConsent));
        sdk.SetEventsOnMainThread(true);
        sdk.Initialize(_ => LoadRewardedInterstitialAd());
    }

    // The run is ending: nothing is left to show the held advertisement to.
    protected override void OnDestroy()
    {
        DestroyHeldAd();
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Shows the loaded advertisement if the SDK says it can be shown now; <paramref name="callback"/>
    /// receives the reward once the player has earned it. With nothing ready nothing happens and
    /// the callback never comes, so callers must not wait for it.
    /// </summary>
    public void ShowRewardedInterstitialAd(Action<Reward> callback)
    {
        if (rewardedInterstitialAd != null && rewardedInterstitialAd.CanShowAd())
            rewardedInterstitialAd.Show(callback);
    }

    /// <summary>Drops any held advertisement and requests a new one. A failed request is logged and not retried.</summary>
    public void LoadRewardedInterstitialAd()
    {
        DestroyHeldAd();
        Log.Info("Loading the rewarded interstitial ad.");
        sdk.LoadRewardedInterstitialAd(_adUnitId, new AdRequest(), OnAdLoaded);
    }

    void OnAdLoaded(IRewardedInterstitialAd? ad, LoadAdError? error)
    {
        if (ad == null || error != null)
        {
            Log.Error("rewarded interstitial ad failed to load an ad with error : " + error);
            // An advertisement delivered together with an error is never shown; release it.
            ad?.Destroy();
            return;
        }
        Log.Info("Rewarded interstitial ad loaded with response : " + ad.GetResponseInfo());
        // Two requests in flight would otherwise leave the older advertisement alive with its handlers.
        DestroyHeldAd();
        rewardedInterstitialAd = ad;
        RegisterEventHandlers(ad);
        RegisterReloadHandler(ad);
    }

    void DestroyHeldAd()
    {
        if (rewardedInterstitialAd == null) return;
        rewardedInterstitialAd.Destroy();
        rewardedInterstitialAd = null;
    }

    static void RegisterEventHandlers(IRewardedInterstitialAd ad)
    {
        ad.OnAdPaid += value => Log.Info($"Rewarded interstitial ad paid {value.Value} {value.CurrencyCode}.");
        ad.OnAdImpressionRecorded += () => Log.Info("Rewarded interstitial ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("Rewarded interstitial ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("Rewarded interstitial ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () => Log.Info("Rewarded interstitial ad full screen content closed.");
        ad.OnAdFullScreenContentFailed += error => Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + error);
    }

    // A shown advertisement is spent: whether it closed or could not open, the next one is requested.
    void RegisterReloadHandler(IRewardedInterstitialAd ad)
    {
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("Rewarded interstitial ad full screen content closed.");
            LoadRewardedInterstitialAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("Rewarded interstitial ad failed to open full screen content with error : " + error);
            LoadRewardedInterstitialAd();
        };
    }
}
