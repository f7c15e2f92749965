namespace Hillhop.Platform.Ads;

/// <summary>
/// An advertising network's SDK as the game uses it: one global set-up, then rewarded
/// interstitial advertisements loaded per ad unit. A mobile build plugs in the network's SDK;
/// the desktop has no network and plugs in the game's own house adverts.
/// </summary>
/// <remarks>
/// Callbacks and advertisement events may come from the SDK's own threads unless
/// <see cref="SetEventsOnMainThread"/> asked for the main thread; the game always asks, so that its
/// handlers can change game state without locks.
/// </remarks>
public interface IRewardedInterstitialSdk
{
    /// <summary>Settings every later request carries, such as treating the audience as children.</summary>
    void SetRequestConfiguration(RequestConfiguration configuration);

    /// <summary>With true, every callback and advertisement event runs on the game's main thread, inside a frame.</summary>
    void SetEventsOnMainThread(bool mainThread);

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> runs once it is ready to load advertisements.</summary>
    void Initialize(Action<InitializationStatus> onInitialized);

    /// <summary>
    /// Requests one rewarded interstitial advertisement for <paramref name="adUnitId"/>.
    /// <paramref name="onLoaded"/> receives the advertisement, or none with the reason.
    /// </summary>
    void LoadRewardedInterstitialAd(string adUnitId, AdRequest request, Action<IRewardedInterstitialAd?, LoadAdError?> onLoaded);
}
