using System.Collections;
using Hillhop.Platform.Ads;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Ads;

/// <summary>
/// The desktop's advertising SDK: there is no mobile advertising network on the desktop, so the
/// game advertises itself. A load delivers a house advert after a short delay; showing it covers
/// the window with <see cref="HouseAdCard"/>, counts down, grants the reward once the countdown
/// has run out, and lets the player close it (skipping, without the reward, before the end) once
/// a few seconds have passed. It raises the same events a network advertisement raises.
/// </summary>
/// <remarks>
/// Everything runs in the frame loop on the engine's clock, never on a thread, so every callback
/// is on the main thread and a headless run is the same every time. The advert counts real
/// (unscaled) engine time because the game behind it is paused while it covers the window (it
/// holds <see cref="PlayPause"/> for <see cref="PauseReasons.Advert"/>), as a phone pauses a game
/// under a full-screen advertisement. The preference keys of
/// <see cref="HouseAdKeys"/> make loads or opens fail for real.
/// </remarks>
public sealed class HouseAdProvider : Component, IRewardedInterstitialSdk
{
    /// <summary>Seconds until initialisation reports completion.</summary>
    public const float InitialiseSeconds = 0.1f;

    /// <summary>Seconds a load takes, as a request to a network would.</summary>
    public const float LoadSeconds = 1.5f;

    /// <summary>Seconds the advert must be watched to earn the reward.</summary>
    public const float CountdownSeconds = 5f;

    /// <summary>Seconds after opening from which the player may close (skip) the advert.</summary>
    public const float CloseAllowedAfterSeconds = 2f;

    /// <summary>House adverts earn nothing: value 0 in ISO 4217 "XXX", the code for no currency.</summary>
    static readonly AdValue houseValue = new(0, "XXX");

    /// <summary>The full-window card that shows the advert (scene).</summary>
    public HouseAdCard card = null!;

    /// <summary>What watching to the end earns (a setting of the ad unit).</summary>
    public Reward reward = new("reward", 1);

    HouseAd? showing;
    Action<Reward>? onReward;
    float shownSeconds;
    bool rewarded;
    int responses;

    /// <summary>The request settings the game asked for; house adverts are made for every age anyway.</summary>
    public RequestConfiguration? Configuration { get; private set; }

    /// <summary>An advert covers the window.</summary>
    public bool IsShowing => showing != null;

    /// <summary>Whole countdown still to watch, seconds; 0 once the reward is earned.</summary>
    public float SecondsLeft => MathF.Max(0f, CountdownSeconds - shownSeconds);

    /// <summary>The close button appears and works from now on.</summary>
    public bool CanClose => showing != null && shownSeconds >= CloseAllowedAfterSeconds;

    /// <summary>The advert on the screen was watched to the end and its reward granted.</summary>
    public bool RewardEarned => rewarded;

    public void SetRequestConfiguration(RequestConfiguration configuration) => Configuration = configuration;

    // House adverts live in the frame loop, so every event is on the main thread whatever is asked.
    public void SetEventsOnMainThread(bool mainThread) { }

    public void Initialize(Action<InitializationStatus> onInitialized) =>
        StartCoroutine(After(InitialiseSeconds, () => onInitialized(new InitializationStatus("House adverts are ready."))));

    public void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, LoadAdError?> onLoaded) =>
        StartCoroutine(After(LoadSeconds, () => Deliver(adUnitId, onLoaded)));

    void Deliver(string adUnitId, Action<IRewardedInterstitialAd?, LoadAdError?> onLoaded)
    {
        responses++;
        var response = new ResponseInfo($"house-{responses}", nameof(HouseAdProvider));
        if (adUnitId.Length == 0) onLoaded(null, HouseAdErrors.NoAdUnit(response));
        else if (SetToFail(HouseAdKeys.FailLoads)) onLoaded(null, HouseAdErrors.LoadsSetToFail(response));
        else onLoaded(new HouseAd(this, response), null);
    }

    /// <summary>Opens <paramref name="ad"/> on the next frame, or reports why it cannot open.</summary>
    internal void Show(HouseAd ad, Action<Reward> onUserEarnedReward) =>
        StartCoroutine(NextFrame(() => Open(ad, onUserEarnedReward)));

    internal void FailLater(HouseAd ad, AdError error) => StartCoroutine(NextFrame(() => ad.RaiseFailed(error)));

    void Open(HouseAd ad, Action<Reward> onUserEarnedReward)
    {
        if (ad.Destroyed) return;
        if (SetToFail(HouseAdKeys.FailOpens))
        {
            ad.RaiseFailed(HouseAdErrors.OpensSetToFail());
            return;
        }
        if (showing != null)
        {
            ad.RaiseFailed(HouseAdErrors.AnotherShowing());
            return;
        }
        showing = ad;
        onReward = onUserEarnedReward;
        shownSeconds = 0f;
        rewarded = false;
        PlayPause.Of(Engine.Running).Hold(PauseReasons.Advert);
        card.Open(this);
        ad.RaiseOpened();
        ad.RaisePaid(houseValue);
    }

    protected override void Update()
    {
        if (showing == null) return;
        shownSeconds += Time.UnscaledDeltaTime;
        if (!rewarded && shownSeconds >= CountdownSeconds)
        {
            rewarded = true;
            var earned = onReward!;
            onReward = null;
            earned(reward);
        }
        card.Refresh(this);
    }

    /// <summary>The card's close button: ends the showing, with or without the reward, once closing is allowed.</summary>
    public void Close()
    {
        if (!CanClose) return;
        var ad = showing!;
        showing = null;
        onReward = null;
        PlayPause.Of(Engine.Running).Release(PauseReasons.Advert);
        card.Close();
        ad.RaiseClosed();
    }

    /// <summary>The player clicked the advert itself.</summary>
    public void Click() => showing?.RaiseClicked();

    static bool SetToFail(string key) => Engine.Running.Prefs.GetInt(key, 0) == 1;

    static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSecondsRealtime(seconds);
        then();
    }

    static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }
}
