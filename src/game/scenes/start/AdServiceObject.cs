using Hillhop.Game.Ads;
using Hillhop.Platform.Ads;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Start;

/// <summary>
/// Fills the ad service's object in the scene "MyData": the rewarded-advertisement service with
/// the shipped advertising settings, and the desktop's house-advert provider as its SDK.
/// </summary>
internal static class AdServiceObject
{
    public static void Build(GameObject service)
    {
        var settings = AdSettings.Load(Engine.Running.Log);

        var provider = service.AddComponent<HouseAdProvider>();
        provider.reward = new Reward(settings.HouseRewardType, settings.HouseRewardAmount);
        provider.card = HouseAdCardObject.Build(provider);

        var rewarder = service.AddComponent<RewarderInterstitial>();
        rewarder._adUnitId = settings.RewardedInterstitialAdUnitId;
        rewarder.tagForChildDirectedTreatment = settings.TagForChildDirectedTreatment;
        rewarder.tagForUnderAgeOfConsent = settings.TagForUnderAgeOfConsent;
        rewarder.sdk = provider;
    }
}
