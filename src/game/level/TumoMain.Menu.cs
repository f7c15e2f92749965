using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// The pause menu, its settings page (resolution and lens distortion, not saved), restarting the
// level and the split-screen rotation buttons. While the menu is shown, play is paused: the menu
// holds the engine's PlayPause (PauseWhileShown), so the time scale is 0 and the level's frame and
// controls rest; the menu itself runs on unscaled time. The window going to the background opens
// the menu, so the player comes back to a paused level.
public sealed partial class TumoMain
{
    /// <summary>An option of the pause menu's settings: its check mark.</summary>
    internal const int OptionCheckChild = 0;

    /// <summary>Rendering resolution factor of the low-resolution option; the other option renders at full resolution.</summary>
    public const float LowResolutionScale = 0.7f;

    // Children of the settings page whose first child is the option's check mark.
    const int DistortionOffOption = 1, DistortionOnOption = 2, LowResolutionOption = 3, FullResolutionOption = 4;

    /// <summary>A half of the split screen turns by this much per press, about the depth axis.</summary>
    static readonly Vector3 halfTurn = new(0f, 0f, 180f);

    /// <summary>Opens or closes the pause menu, always on its main page.</summary>
    public void ShowMenu()
    {
        menu.SetActive(!menu.ActiveSelf);
        menuSettings.SetActive(false);
        options.Close();
        gamepadNotice.SetActive(false);
    }

    public void OnSettingsClick() => menuSettings.SetActive(true);

    /// <summary>Play is paused (the menu, the window in the background, an advert): the level's frame and controls rest.</summary>
    public bool PlayPaused => keys.IsPaused;

    /// <summary>
    /// Starts this level afresh: its scene is loaded again at the end of the frame (a level file
    /// too, by its scene), and nothing of this run is kept. As when leaving through the menu,
    /// nothing is recorded or saved: the gems found so far are not banked.
    /// </summary>
    public void RestartLevel() => Engine.Running.Scenes.LoadScene(GameObject.Scene!.Name);

    /// <summary>The quick-restart key restarts at once while the level is played, never once it is ending at the door.</summary>
    bool RestartAsked()
    {
        if (enterDoor || !keys.Down(LevelInputs.Restart)) return false;
        RestartLevel();
        return true;
    }

    /// <summary>When the window goes to the background (and the settings pause the game then), the menu opens, so play stays paused on return.</summary>
    void OnPlayPauseChanged(PauseReasons reason, bool held)
    {
        if (reason == PauseReasons.Background && held && !menu.ActiveSelf) ShowMenu();
    }

    /// <summary>The back key (Escape): leaves the settings page for the menu, otherwise opens or closes the pause menu.</summary>
    public void OnBackKey()
    {
        if (menuSettings.ActiveInHierarchy) menuSettings.SetActive(false);
        else ShowMenu();
    }

    /// <summary>Option 0 renders at <see cref="LowResolutionScale"/>, any other at full resolution; the factor holds until the game is closed.</summary>
    public void OnResolutionClick(int option)
    {
        Engine.Running.Screen.ResolutionScale = option == 0 ? LowResolutionScale : 1f;
        CheckMark(LowResolutionOption).SetActive(option == 0);
        CheckMark(FullResolutionOption).SetActive(option == 1);
    }

    /// <summary>Option 0 shows the plain view, any other the curved wide-angle (Panini) view.</summary>
    public void OnDistortionClick(int option)
    {
        var lens = camera.GetComponent<LensProjection>()!;
        lens.Mode = option != 0 ? LensProjectionMode.Panini : LensProjectionMode.Plain;
        lens.Refresh();
        CheckMark(DistortionOffOption).SetActive(option == 0);
        CheckMark(DistortionOnOption).SetActive(option == 1);
    }

    /// <summary>
    /// Turns one half of the split screen (0 the upper, any other the lower) for a player on the
    /// other side; a second press turns it back. The choice holds for the levels after this one too.
    /// </summary>
    public void OnRotateClick(int id)
    {
        bool upper = id == 0;
        SplitScreenTurns.Toggle(upper);
        TurnHalf(upper);
    }

    /// <summary>A level starts with the halves turned as the players left them in the run's last level.</summary>
    void TurnHalvesAsKept()
    {
        if (SplitScreenTurns.IsTurned(upper: true)) TurnHalf(upper: true);
        if (SplitScreenTurns.IsTurned(upper: false)) TurnHalf(upper: false);
    }

    void TurnHalf(bool upper)
    {
        var (view, controls) = upper ? (halfCamera, upButtons) : (downCamera, downButtons);
        view.Transform.Rotate(halfTurn);
        controls.Transform.Rotate(halfTurn);
    }

    GameObject CheckMark(int option) => menuSettings.Transform.GetChild(option).GetChild(OptionCheckChild).GameObject;
}
