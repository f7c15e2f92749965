using System.Globalization;
using Hillhop.Game.Ads;
using Hillhop.Game.Progress;
using Hillhop.Platform.Ads;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Menus;

// The rating panel with the way to the store page, the reset panel, the advertisement panel and the quit question.
public sealed partial class BarMain
{
    /// <summary>The rating panel's two pages: the question, then the invitation to the store page.</summary>
    internal const int RatingAskChild = 0, RatingInviteChild = 1;

    /// <summary>Ratings above this invite the player to the store page.</summary>
    const int StoreInviteAbove = 4;

    /// <summary>The store of the progress, which also holds the player's settings (they are no progress).</summary>
    static PreferenceStore Prefs => Engine.Running.Prefs;

    /// <summary>Shows page 1 (the rating choice) or page 2 (the invitation to the store page) of the rating panel.</summary>
    public void SetRatingPage(int page)
    {
        ratingPanel.Transform.GetChild(RatingAskChild).GameObject.SetActive(page == 1);
        ratingPanel.Transform.GetChild(RatingInviteChild).GameObject.SetActive(page == 2);
    }

    /// <summary>Keeps the rating; a glad player is invited to the store, when the game has a store page.</summary>
    public void Rate(int rating)
    {
        if (rating > StoreInviteAbove && storePage != null) SetRatingPage(2);
        else ratingPanel.SetActive(false);
        KeepRating(rating);
    }

    /// <summary>"Don't ask again": the answer is kept like a rating, so the question never comes back.</summary>
    public void DeclineRating()
    {
        ratingPanel.SetActive(false);
        KeepRating(MyData.DeclinedRating);
    }

    static void KeepRating(int rating)
    {
        MyData.rating = rating;
        Prefs.SetInt(ProgressKeys.Rating, rating);
    }

    /// <summary>Opens the game's store page; should the desktop fail to open it, the link opener logs it and the menu goes on.</summary>
    public void GotoMarket()
    {
        if (storePage != null) Engine.Running.Links.Open(storePage);
        ratingPanel.SetActive(false);
        Prefs.SetInt(ProgressKeys.Market, 1);
    }

    /// <summary>Closes the panel; closed before any answer ("Later", the back key), the question waits for more won levels.</summary>
    public void CloseRating()
    {
        if (MyData.rating == 0) RatingQuestion.PutOff(Prefs);
        ratingPanel.SetActive(false);
    }

    /// <summary>Opens the reset question in place of the pages, or closes it again.</summary>
    public void ClickReset()
    {
        if (resetPanel.ActiveSelf)
        {
            // Closing it by its own button brings the pages back rather than leaving the board empty.
            ClickCancelReset();
            return;
        }
        resetPanel.SetActive(true);
        adPanel.SetActive(false);
        quitPanel.SetActive(false);
        pages.SetActive(false);
    }

    public void ClickCancelReset()
    {
        resetPanel.SetActive(false);
        pages.SetActive(true);
    }

    /// <summary>
    /// Deletes all progress and starts the menu afresh. The player's settings (every key of
    /// <see cref="PlayerSettingsKeys"/>: volumes, full screen, options, changed bindings) are
    /// kept, and the emptied store is written at once, so a reset the player asked for does not
    /// come undone if the game is killed right after.
    /// </summary>
    public void ClickResetNow()
    {
        MyData.level = 1;
        MyData.score = 0;
        Array.Clear(MyData.completed);

        var prefs = Prefs;
        var kept = new List<(string Key, int Value)>();
        foreach (var key in prefs.Keys)
            if (PlayerSettingsKeys.IsSetting(key)) kept.Add((key, prefs.GetInt(key, 0)));
        prefs.DeleteAll();
        foreach (var (key, value) in kept) prefs.SetInt(key, value);
        prefs.Flush();

        resetPanel.SetActive(false);
        MyData.Load();
        MyData.saved = false;
        Engine.Running.Scenes.LoadScene(SceneNames.Menu);
    }

    public void ClickAd()
    {
        adPanel.SetActive(true);
        adBtn.SetActive(false);
        pages.SetActive(false);
        resetPanel.SetActive(false);
        quitPanel.SetActive(false);
    }

    /// <summary>Closes the advertisement panel; music paused for an advert that never came plays on.</summary>
    public void ClickCancelAd()
    {
        adPanel.SetActive(false);
        pages.SetActive(true);
        Music.UnPause();
    }

    /// <summary>Asks for the advert with the music paused. With none ready nothing more happens and the panel stays open.</summary>
    public void PlayAd()
    {
        Music.Pause();
        RewarderInterstitial.instance?.ShowRewardedInterstitialAd(OnAdReward);
    }

    void OnAdReward(Reward reward)
    {
        Engine.Running.Log.Info("Reward: " + reward.Type + ", " + reward.Amount.ToString(CultureInfo.CurrentCulture));
        AddGold();
        if (!IsActiveAndEnabled) return;
        ClickCancelAd();
        Music.Play();
        ShowRewardChange();
    }

    /// <summary>Asks in place of the pages whether to leave the game: a player in fullscreen has no other way out.</summary>
    public void ClickQuit()
    {
        quitPanel.SetActive(true);
        resetPanel.SetActive(false);
        adPanel.SetActive(false);
        pages.SetActive(false);
    }

    public void ClickStay()
    {
        quitPanel.SetActive(false);
        pages.SetActive(true);
    }

    /// <summary>Ends the run; the host closes the window and flushes the preferences, as closing it by hand would.</summary>
    public void QuitGame() => Engine.Running.RequestQuit();
}
