using System.Collections;
using System.Numerics;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

// The help scroll: pages shown after a delay, rolled up when asked or when the player moves, flipped by the page
// buttons, and new pages made available as level 1 teaches them. Show requests are numbered
// (pageHandleId): the newest show wins, and a hide that is still waiting gives up when a show
// came after it; a hide never cancels a show.
public sealed partial class TumoMain
{
    /// <summary>Name of the roll-up clip on the first child of the help scroll and of the ad scroll.</summary>
    public const string ScrollHideClip = "Scroll Hide";

    /// <summary>New help pages are added only in the first level, where the game is taught.</summary>
    const int TeachingLevel = 1;

    /// <summary>First play of level 1: seconds until the first help page opens (it stays until the player moves or closes it).</summary>
    const float StartHelpOpenSeconds = 1f;

    /// <summary>Seconds between a page button press and the scroll opening again on the new page.</summary>
    const float PageFlipSeconds = 0.5f;

    /// <summary>Where the highlight sits relative to the help button's pointer and to the mirror button's, canvas units.</summary>
    static readonly Vector3 highlightOffset = new(0.5f, 2.5f, 0f), mirrorHighlightOffset = new(0f, 0.1f, 0f);

    InfoScroll HelpScroll => infoScroll.GetComponent<InfoScroll>()!;

    /// <summary>The child layout of a paper scroll: the rolling part with the clips, and the paper (the help pages) in it.</summary>
    internal const int ScrollRollChild = 0, RollPaperChild = 0;

    /// <summary>The roll-up animation of a scroll, on its rolling part.</summary>
    static ClipAnimation RollOf(GameObject scroll) => scroll.Transform.GetChild(ScrollRollChild).GameObject.GetComponent<ClipAnimation>()!;

    /// <summary>Shows help page <paramref name="page"/> (0: the current page) after <paramref name="delay"/> seconds; with <paramref name="effect"/> the help button is highlighted.</summary>
    public void ShowInfo(int page, float delay, bool effect)
    {
        // Mirror mode is taught in its own level, which otherwise has no help button.
        if (LevelNumber == MirrorLessonLevel) infoBtn.GameObject.SetActive(true);
        if (page != 0) pageNum = page;
        else page = pageNum;
        StartCoroutine(ShowingInfo(page, delay, effect));
    }

    IEnumerator ShowingInfo(int page, float delay, bool effect)
    {
        int handle = ++pageHandleId;
        yield return new WaitForSeconds(delay);
        if (handle != pageHandleId) yield break;

        var pages = infoScroll.Transform.GetChild(ScrollRollChild).GetChild(RollPaperChild);
        for (int k = 0; k < pages.ChildCount; k++) pages.GetChild(k).GameObject.SetActive(k + 1 == page);
        infoScroll.SetActive(true);
        HelpScroll.UpdatePage(pageNum);
        if (effect) ScrollSelectEffect();
    }

    /// <summary>Rolls the help scroll up after <paramref name="delay"/> seconds, unless a show request comes first; ignored while another roll-up runs.</summary>
    public void HideInfo(float delay, bool effect)
    {
        if (hidingInfo) return;
        hidingInfo = true;
        StartCoroutine(HidingInfo(delay, effect));
    }

    IEnumerator HidingInfo(float delay, bool effect)
    {
        int handle = pageHandleId;
        yield return new WaitForSeconds(delay);
        if (handle == pageHandleId && infoScroll.ActiveSelf)
        {
            var roll = RollOf(infoScroll);
            roll.Play(ScrollHideClip);
            if (effect) ScrollSelectEffect();
            yield return new WaitForSeconds(roll[ScrollHideClip].Length);
            infoScroll.SetActive(false);
        }
        hidingInfo = false;
    }

    /// <summary>Makes help page <paramref name="info"/> available; only in the first level and while it has a help button.</summary>
    public void AddInfo(int info)
    {
        var scroll = HelpScroll;
        if (scroll.pageCount >= info || LevelNumber != TeachingLevel || !infoBtn.GameObject.ActiveSelf) return;
        scroll.pageCount = info;
        if (infoScroll.ActiveSelf) FlipTo(info);
        else
        {
            pageNum = info;
            ScrollSelectEffect();
        }
    }

    /// <summary>The help button: rolls the scroll up, or opens it at once on the current page.</summary>
    public void ToggleInfo()
    {
        if (infoScroll.ActiveSelf) HideInfo(0f, true);
        else ShowInfo(0, 0f, true);
    }

    /// <summary>The next-page button; on the last page it only rolls the scroll up.</summary>
    public void NextPage()
    {
        if (pageNum < HelpScroll.pageCount) FlipTo(pageNum + 1);
        else HideInfo(0f, false);
    }

    /// <summary>The previous-page button; on the first page it only rolls the scroll up.</summary>
    public void PrevPage()
    {
        if (pageNum > 1) FlipTo(pageNum - 1);
        else HideInfo(0f, false);
    }

    // The show is asked for first, so the hide that follows is not cancelled by it: the scroll
    // rolls up and opens again on the new page once the flip delay has passed.
    void FlipTo(int page)
    {
        ShowInfo(page, PageFlipSeconds, false);
        HideInfo(0f, false);
    }

    /// <summary>Draws the eye to the help button by restarting the highlight on it, while the button and the controls are shown.</summary>
    void ScrollSelectEffect()
    {
        if (!infoBtn.GameObject.ActiveInHierarchy || !uiButtons.ActiveInHierarchy) return;
        HighlightAt(PointerOf(infoBtn) + highlightOffset);
    }

    /// <summary>Draws the eye to the mirror button, as the mirror lesson does.</summary>
    public void HighlightMirrorButton() => HighlightAt(PointerOf(mirrorButton) + mirrorHighlightOffset);

    static Vector3 PointerOf(VirtualButton button) => button.Transform.Find(VirtualButton.PointerChild)!.Position;

    /// <summary>Restarts the highlight at <paramref name="position"/> (interface world space) to draw the eye there.</summary>
    public void HighlightAt(Vector3 position)
    {
        selectAnim.Transform.Position = position;
        selectAnim.SetActive(false);
        selectAnim.SetActive(true);
    }

    // No timed roll-up: a new player reads at their own pace, and the page tells them that walking
    // or jumping puts it away (PlayerMoved), as the help button does.
    partial void ShowStartHelp() => ShowInfo(INFO_START, StartHelpOpenSeconds, true);

    /// <summary>
    /// The player walked or jumped: an open help scroll rolls away (pointing at the help button, to
    /// show where it comes back from). A keyboard or gamepad player has no other way to put it away.
    /// </summary>
    public void PlayerMoved()
    {
        if (infoScroll.ActiveSelf) HideInfo(0f, true);
    }
}
