using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

// Numbers on buttons: the skill button shows the charges left for the player's character, and
// the help button a badge with the number of help pages not yet seen. Texts are rewritten only
// when their number changes.
public sealed partial class VirtualButton
{
    /// <summary>Names of the children that carry a button's number and the badge behind it.</summary>
    const string NumberChild = "text", BadgeChild = "circle";

    /// <summary>The number the button's text shows now; none written yet at first.</summary>
    int shownNumber = int.MinValue;

    void ShowCharges() => ShowNumber(Transform.Find(NumberChild)!.GameObject, Main.skills[PlayerCharacter.id]);

    /// <summary>
    /// While the help scroll is rolled up and pages are unread, the badge shows how many; once the
    /// player has opened the help and the scroll is shown, the badge goes. Otherwise it stays as it is.
    /// </summary>
    void ShowUnreadPages()
    {
        var main = Main;
        int total = main.infoScroll.GetComponent<InfoScroll>()!.pageCount;
        bool scrollShown = main.infoScroll.ActiveSelf;
        var number = Transform.Find(NumberChild)!.GameObject;
        var badge = Transform.Find(BadgeChild)!.GameObject;
        if (pageCount < total && !scrollShown)
        {
            ShowNumber(number, total - pageCount);
            number.SetActive(true);
            badge.SetActive(true);
        }
        else if (pageCount >= total && scrollShown)
        {
            number.SetActive(false);
            badge.SetActive(false);
        }
    }

    void ShowNumber(GameObject text, int value)
    {
        if (value == shownNumber) return;
        shownNumber = value;
        text.GetComponent<UiText>()!.SetNumber(value);
    }
}
