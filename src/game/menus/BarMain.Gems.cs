using System.Collections;
using System.Globalization;
using Hillhop.Game.Progress;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

// The gem counter, the floating label that shows a change of the total, and the advert's gems.
public sealed partial class BarMain
{
    /// <summary>Gems a rewarded advertisement grants, whatever amount the advertising network reports.</summary>
    public const int RewardGems = 200;

    /// <summary>The counter shows a reward this many seconds after it was granted, once the label has risen.</summary>
    const float RewardCountDelaySeconds = 1.8f;

    /// <summary>Gem-change label text after a reward.</summary>
    const string RewardText = "+ 200";

    public void UpdateScore() =>
        gemScore.Transform.GetChild(MenuLayout.LabelTextChild).GameObject.GetComponent<UiText>()!.Text = MyData.score.ToString(CultureInfo.InvariantCulture);

    /// <summary>Grants and saves the reward at once; the counter and the shown tab catch up after the delay.</summary>
    public void AddGold()
    {
        MyData.AddGems(RewardGems);
        MyData.SaveItems();
        if (IsActiveAndEnabled) StartCoroutine(ShowRewardLater());
    }

    IEnumerator ShowRewardLater()
    {
        yield return new WaitForSeconds(RewardCountDelaySeconds);
        UpdateScore();
        ClickTab(currentTab);
    }

    /// <summary>Starts the gem-change label afresh with <paramref name="text"/> and the animation state <paramref name="state"/>.</summary>
    void ShowScoreChange(string text, string state)
    {
        scoreChange.Transform.GetChild(MenuLayout.LabelTextChild).GameObject.GetComponent<UiText>()!.Text = text;
        scoreChange.SetActive(false);
        scoreChange.SetActive(true);
        scoreChange.GetComponent<StateAnimator>()!.Restart(state);
    }

    void ShowRewardChange() => ShowScoreChange(RewardText, MenuClips.ScoreChange);
}
