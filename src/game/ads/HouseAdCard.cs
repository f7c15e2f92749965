using System.Globalization;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Ads;

/// <summary>
/// The full-window card a house advert is shown on, drawn above everything: an animated picture
/// of the game's world, a countdown with a bar, and a close button that appears once closing is
/// allowed. <see cref="HouseAdProvider"/> opens it, refreshes it every frame while it shows and
/// closes it. It lives on an object of its own that is kept for the whole run.
/// </summary>
public sealed class HouseAdCard : Component
{
    /// <summary>Everything on the card (scene); hidden while no advert shows.</summary>
    public GameObject view = null!;

    /// <summary>The countdown line, the bar that fills as it runs, the close button and the note that closing early skips the reward (scene).</summary>
    public UiText countdownText = null!;
    public UiImage progressFill = null!;
    public GameObject closeButton = null!, skipNote = null!;

    /// <summary>The provider whose advert the close button and the back key close (scene).</summary>
    public HouseAdProvider provider = null!;

    // The countdown lines for every whole second, made when the card opens, so the frames in
    // between only pick one.
    string[] countdownLines = [];
    string earnedLine = "";
    int shownSeconds = -1;
    bool shownEarned;

    protected override void Awake() => Objects.DontDestroyOnLoad(GameObject);

    public void Open(HouseAdProvider showing)
    {
        var locale = Engine.Running.Locale;
        string countdown = locale.Translate("housead.countdown");
        int seconds = (int)MathF.Ceiling(HouseAdProvider.CountdownSeconds);
        countdownLines = new string[seconds + 1];
        for (int s = 0; s <= seconds; s++) countdownLines[s] = string.Format(CultureInfo.CurrentCulture, countdown, s);
        earnedLine = locale.Translate("housead.earned");
        shownSeconds = -1;
        shownEarned = false;

        view.SetActive(true);
        GetComponent<Canvas>()!.OnCancel += CloseByBackKey;
        Refresh(showing);
    }

    public void Refresh(HouseAdProvider showing)
    {
        int seconds = (int)MathF.Ceiling(showing.SecondsLeft);
        if (seconds != shownSeconds || showing.RewardEarned != shownEarned)
        {
            shownSeconds = seconds;
            shownEarned = showing.RewardEarned;
            countdownText.Text = shownEarned ? earnedLine : countdownLines[Math.Min(seconds, countdownLines.Length - 1)];
        }
        progressFill.FillAmount = 1f - showing.SecondsLeft / HouseAdProvider.CountdownSeconds;
        closeButton.SetActive(showing.CanClose);
        skipNote.SetActive(showing.CanClose && !showing.RewardEarned);
    }

    public void Close()
    {
        GetComponent<Canvas>()!.OnCancel -= CloseByBackKey;
        view.SetActive(false);
    }

    // The back key only reaches the card while it shows, so Escape keeps opening the level's menu otherwise.
    void CloseByBackKey() => provider.Close();
}
