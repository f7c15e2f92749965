using System.Collections;
using System.Globalization;
using Hillhop.Game.Ads;
using Hillhop.Platform.Ads;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

// The ad scroll: a rewarded advertisement that gives every character more skill charges.
public sealed partial class TumoMain
{
    /// <summary>Skill charges the advert's reward adds to each of the first four characters.</summary>
    const int AdRewardCharges = 3;

    /// <summary>Characters whose charges the reward fills, whether or not the level has them all.</summary>
    const int AdRewardedCharacters = 4;

    [NonCopied] readonly List<AudioSource> levelSounds = new();

    public void ShowAdScroll() => adScroll.SetActive(true);

    /// <summary>Rolls the ad scroll up; ignored while it is already rolling up.</summary>
    public void HideAdScroll()
    {
        // Sounds paused for an advert that never paid out (none was ready, or it was skipped)
        // come back when the player puts the scroll away, instead of staying silent for the level.
        ResumeLevelSounds();
        if (hidingAd) return;
        hidingAd = true;
        StartCoroutine(HidingAd());
    }

    IEnumerator HidingAd()
    {
        var roll = RollOf(adScroll);
        roll.Play(ScrollHideClip);
        yield return new WaitForSeconds(roll[ScrollHideClip].Length);
        adScroll.SetActive(false);
        hidingAd = false;
    }

    public void ToggleAd()
    {
        if (adScroll.ActiveSelf) HideAdScroll();
        else ShowAdScroll();
    }

    /// <summary>The play button on the ad scroll: silences the level and asks for the advert; the reward arrives, if at all, through <see cref="OnAdReward"/>.</summary>
    public void PlayAd()
    {
        levelSounds.Clear();
        GameObject.GetComponents(levelSounds);
        foreach (var source in levelSounds) source.Pause();
        RewarderInterstitial.instance?.ShowRewardedInterstitialAd(OnAdReward);
    }

    void OnAdReward(Reward reward)
    {
        // The advert plays on over a level that was restarted or left in the frame it opened (a
        // pause holds only from the next frame); its charges were for the run that ended with it.
        if (IsDestroyed) return;
        Engine.Running.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Reward: {reward.Type}, {reward.Amount}"));
        for (int i = 0; i < AdRewardedCharacters; i++) skills[i] += AdRewardCharges;
        HideAdScroll();
    }

    void ResumeLevelSounds()
    {
        foreach (var source in levelSounds) source.UnPause();
        levelSounds.Clear();
    }
}
