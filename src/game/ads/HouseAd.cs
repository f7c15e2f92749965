/*
 * Tracks whether one advert has been shown or destroyed and leaves the showing itself to its
 * provider. The provider reports back through the internal Raise methods, since C# lets only the
 * declaring class invoke an event.
 */
using Hillhop.Platform.Ads;

namespace Hillhop.Game.Ads;

/// <summary>
/// One loaded house advert, handed out by <see cref="HouseAdProvider"/>. It can be shown once;
/// the provider runs the showing and raises its events through it.
/// </summary>
internal sealed class HouseAd : IRewardedInterstitialAd
{
    readonly HouseAdProvider provider;
    readonly ResponseInfo response;

    public HouseAd(HouseAdProvider provider, ResponseInfo response)
    {
        this.provider = provider;
        this.response = response;
    }

    /// <summary>Show was called; a house advert is never shown twice.</summary>
    public bool Shown { get; private set; }
    public bool Destroyed { get; private set; }

    public event Action<AdValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public ResponseInfo GetResponseInfo() => response;

    /// <summary>
    /// Depends on the provider as well, so the answer can change while this advert's own state
    /// stays the same.
    /// </summary>
    public bool CanShowAd() => !Shown && !Destroyed && !provider.IsShowing;

    public void Show(Action<Reward> onUserEarnedReward)
    {
        if (Destroyed) return;
        if (Shown)
        {
            provider.FailLater(this, HouseAdErrors.AlreadyShown());
            return;
        }
        // Set before the provider is called, so a Show made again from inside that call takes the
        // failure branch above.
        Shown = true;
        provider.Show(this, onUserEarnedReward);
    }

    public void Destroy()
    {
        Destroyed = true;
        // With its subscribers dropped, a Raise call that comes after this finds a null event and
        // does nothing.
        OnAdPaid = null;
        OnAdImpressionRecorded = null;
        OnAdClicked = null;
        OnAdFullScreenContentOpened = null;
        OnAdFullScreenContentClosed = null;
        OnAdFullScreenContentFailed = null;
    }

    internal void RaiseOpened()
    {
        // A handler that destroys the advert here also stops the impression event below, which is
        // read only afterwards.
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
    }

    internal void RaisePaid(AdValue value) => OnAdPaid?.Invoke(value);
    internal void RaiseClicked() => OnAdClicked?.Invoke();
    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaiseFailed(AdError error) => OnAdFullScreenContentFailed?.Invoke(error);
}
