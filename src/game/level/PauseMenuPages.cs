using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

/// <summary>
/// Keeps the pause menu's main panel out of the way of its pages: every other child of the menu
/// that is a <see cref="UiScreen"/> (the settings page, and any page added beside it) shows
/// instead of the panel, so the keys can never move the focus onto a button hidden under a page,
/// and the panel comes back when the page closes.
/// </summary>
public sealed class PauseMenuPages : Component
{
    /// <summary>The menu's main panel (scene).</summary>
    public GameObject panel = null!;

    protected override void LateUpdate()
    {
        bool pageOpen = false;
        var menu = Transform;
        for (int i = 0; i < menu.ChildCount && !pageOpen; i++)
        {
            var child = menu.GetChild(i).GameObject;
            pageOpen = child != panel && child.ActiveSelf && child.GetComponent<UiScreen>() != null;
        }
        if (panel.ActiveSelf == pageOpen) panel.SetActive(!pageOpen);
    }
}
