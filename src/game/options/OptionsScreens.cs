using Hillhop.Platform.Core;
using Hillhop.Platform.Input;

namespace Hillhop.Game.Options;

/// <summary>
/// The two option pages, "Controls" and "Comfort", over the pause menu or the main menu: one is
/// shown at a time, the tabs at the top of each switch between them, and back (the page's Back
/// button or the back key) closes them. A capture still waiting when they close is given up.
/// </summary>
public sealed class OptionsScreens : Component
{
    /// <summary>The two pages (scene).</summary>
    public GameObject controlsPage = null!, comfortPage = null!;

    public void ShowControls() => Show(controlsPage);

    public void ShowComfort() => Show(comfortPage);

    public void Close()
    {
        InputBindingTable.Of(Engine.Running).CancelCapture();
        GameObject.SetActive(false);
    }

    void Show(GameObject page)
    {
        GameObject.SetActive(true);
        controlsPage.SetActive(page == controlsPage);
        comfortPage.SetActive(page == comfortPage);
    }
}
