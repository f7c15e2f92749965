namespace Hillhop.Platform.Ads;

/// <summary>
/// One loaded rewarded interstitial advertisement. It is shown at most once; after it has
/// closed or failed to open, the owner destroys it and loads another.
/// </summary>
public interface IRewardedInterstitialAd
{
    /// <summary>The network's information about the response that delivered this advertisement.</summary>
    ResponseInfo GetResponseInfo();

    /// <summary>Whether <see cref="Show"/> would show it now (loaded, not yet shown, not expired or destroyed).</summary>
    bool CanShowAd();

    /// <summary>Shows the advertisement over the game; <paramref name="onUserEarnedReward"/> runs if the player earns the reward.</summary>
    void Show(Action<Reward> onUserEarnedReward);

    /// <summary>Releases the advertisement; it raises no further events.</summary>
    void Destroy();

    /// <summary>The advertisement earned money: its value and currency.</summary>
    event Action<AdValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
}
