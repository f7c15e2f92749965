/*
 * Checks a level's ad scroll from opening to reward: which characters gain charges, when the
 * level's sounds pause and resume, and how the scroll rolls up. Most tests begin with
 * LevelWithAdScroll, which hands over a run with an advert loaded and the scroll open, and then
 * let time pass with run.Seconds, stopping just short of or just past the durations that
 * HouseAdProvider and PaperScroll declare. Main and Provider go through static instances, so a run
 * must have started before either is used. The test of the button and its key builds a LevelPlay
 * instead, because it needs the on-screen controls in both layouts.
 */
using Hillhop.Game.Ads;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Level;

public sealed class AdScrollTests
{
    /// <summary>
    /// Looked up at each use, so after a restart it gives the new level's controller, not the one a
    /// test began with.
    /// </summary>
    static TumoMain Main => TumoMain.instance!;
    static HouseAdProvider Provider => RewarderInterstitial.instance!.GetComponent<HouseAdProvider>()!;

    /// <summary>A level whose controller plays a looping sound, with the first advert loaded and the ad scroll open.</summary>
    static (GameRun Run, AudioSource Music) LevelWithAdScroll()
    {
        var run = new GameRun(("level", 23)).Start();
        var music = Main.GameObject.AddComponent<AudioSource>();
        music.Clip = AudioClip.FromFile("music", "level.ogg");
        music.Loop = true;
        music.Play();
        // Waits out initialising and loading together, with 0.1 s to spare, so that an advert is
        // ready before the scroll opens and PlayAd has something to show.
        run.Seconds(HouseAdProvider.InitialiseSeconds + HouseAdProvider.LoadSeconds + 0.1f);
        Main.ToggleAd();
        run.Seconds(PaperScroll.ShowSeconds);
        return (run, music);
    }

    [Fact]
    public void WatchedAdvert_GivesThreeChargesToCharactersZeroToThree_AndTheSoundsComeBackWithTheReward()
    {
        var (run, music) = LevelWithAdScroll();
        using var _ = run;
        // The reward fills four characters' charges even in a level with fewer.
        Main.characters = Main.characters[..2];
        // Starting character 1 at 2 tells adding from overwriting: 2 + 3 gives 5, while those at 0
        // end at 3.
        Main.skills[1] = 2;

        Main.PlayAd();
        // Stops half a second before the countdown ends, when nothing may be paid yet; the 0.6 s
        // that follow land 0.1 s past its end.
        run.Seconds(HouseAdProvider.CountdownSeconds - 0.5f);
        Assert.Equal(AudioSourceState.Paused, music.State);
        Assert.Equal(0, Main.skills[0]);

        run.Seconds(0.6f);
        // The 0 at index 4 shows that the reward stops after the fourth character.
        Assert.Equal([3, 5, 3, 3, 0], Main.skills[..5]);
        Assert.Equal(AudioSourceState.Playing, music.State);
        Assert.Contains(run.Engine.Log.Recent, l => l.Text == "Reward: gift, 1");

        Provider.card.closeButton.GetComponent<Hillhop.Platform.UI.UiButton>()!.Click();
        run.Seconds(PaperScroll.HideSeconds + 0.1f);
        Assert.False(Main.adScroll.ActiveSelf);
    }

    [Fact]
    public void AnAdvertStartedAsTheLevelRestarts_PlaysOut_AndItsRewardGoesWithTheRunThatEnded()
    {
        var (run, _) = LevelWithAdScroll();
        using var _ = run;
        // Keeps the old controller, since Main gives another one once the level has restarted.
        var ended = Main;

        // Play on the scroll and the restart key in one frame: the pause holds only from the next.
        Main.PlayAd();
        Main.RestartLevel();
        run.Seconds(HouseAdProvider.CountdownSeconds + 0.5f);

        Assert.NotSame(ended, Main);
        Assert.All(Main.skills, charges => Assert.Equal(0, charges));
        // Shows that the advert did pay out, so the zero charges above mean the reward missed the
        // new level, not that there was none.
        Assert.True(Provider.RewardEarned);
    }

    [Fact]
    public void SkippedAdvert_KeepsTheScrollOpenAndTheSoundsPaused_UntilThePlayerClosesTheScroll()
    {
        var (run, music) = LevelWithAdScroll();
        using var _ = run;

        Main.PlayAd();
        run.Seconds(HouseAdProvider.CloseAllowedAfterSeconds + 0.1f);
        Provider.card.closeButton.GetComponent<Hillhop.Platform.UI.UiButton>()!.Click();
        run.Seconds(1f);

        Assert.True(Main.adScroll.ActiveSelf);
        Assert.Equal(AudioSourceState.Paused, music.State);
        Assert.All(Main.skills, charges => Assert.Equal(0, charges));

        // No frame runs before the next check: the sounds must resume when closing is asked for,
        // not when the scroll has finished rolling up.
        Main.ToggleAd();
        Assert.Equal(AudioSourceState.Playing, music.State);
        run.Seconds(PaperScroll.HideSeconds + 0.1f);
        Assert.False(Main.adScroll.ActiveSelf);
    }

    [Fact]
    public void RollingUp_IgnoresASecondRequest_AndEndsHidden()
    {
        var (run, _) = LevelWithAdScroll();
        using var __ = run;

        Main.HideAdScroll();
        Main.HideAdScroll();
        Assert.True(Main.hidingAd);
        run.Seconds(PaperScroll.HideSeconds + 0.1f);

        Assert.False(Main.adScroll.ActiveSelf);
        Assert.False(Main.hidingAd);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    // In split screen the button is player 1's, in the upper half.
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheAdButtonAndItsKey_OpenTheAdScroll_AndRollItUpAgain(bool split, bool byKey)
    {
        using var level = new LevelPlay();
        level.Portrait(split);
        level.Frames(1);
        var button = LevelPlay.Control<VirtualButton>(split ? Main.upButtons : Main.uiButtons, "Ad");
        Assert.True(button.GameObject.ActiveInHierarchy);
        void Press()
        {
            if (!byKey) LevelPlay.Tap(button);
            else
            {
                // Held for one frame and then let go, so that the second Press counts as a new
                // press and not as the same one still held.
                level.Engine.Input.SetButton(LevelInputs.AdScroll, true);
                level.Frames(1);
                level.Engine.Input.SetButton(LevelInputs.AdScroll, false);
            }
        }

        Press();
        level.Seconds(PaperScroll.ShowSeconds);
        Assert.True(Main.adScroll.ActiveSelf);

        Press();
        level.Seconds(PaperScroll.HideSeconds + 0.1f);
        Assert.False(Main.adScroll.ActiveSelf);
    }
}
