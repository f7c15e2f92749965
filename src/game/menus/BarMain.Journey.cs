using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Menus;

// The end of the journey: the first menu after the last level was won shows the closing page with
// the four friends together and the total of all best times, once; OK or back closes it for good.
public sealed partial class BarMain
{
    /// <summary>The closing page, a canvas over the whole menu (scene).</summary>
    public GameObject journeyEndPage = null!;

    /// <summary>Opens the closing page with the stage's figures as they are dressed now and the total of the best times.</summary>
    void OpenJourneyEnd()
    {
        var card = journeyEndPage.Transform;
        var friends = card.Find(MenuJourneyEnd.FriendsName)!.GameObject;
        foreach (var figure in characters)
        {
            var copy = MenuJourneyEnd.StandFriend(friends, figure);
            SetColor(copy, Color.White);
            UntieFromButton(copy);
        }
        card.Find(MenuJourneyEnd.TotalName)!.GameObject.GetComponent<UiText>()!.Text = TumoMain.FormatSeconds(MyData.TotalBestSeconds());
        journeyEndPage.SetActive(true);
    }

    /// <summary>OK on the closing page, or back while it is shown: it is put away for good.</summary>
    public void CloseJourneyEnd()
    {
        journeyEndPage.SetActive(false);
        MyData.SaveJourneyEndSeen();
    }

    /// <summary>
    /// A copied figure is a picture, not a character to choose; untied from its button, it keeps
    /// its plain colours instead of the greyed look of a button that cannot be used.
    /// </summary>
    static void UntieFromButton(GameObject copy)
    {
        if (copy.GetComponent<UiButton>() is not { } button) return;
        button.TargetImage = null;
        button.Interactable = false;
        button.Navigable = false;
    }
}
