using Hillhop.Game.Options;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

// The player's options in a level: play runs at the assist speed (the interface on unscaled time
// does not), the option pages open over the pause menu, and a gamepad pulled out during play
// pauses the level and says whose it was; plugged in again, the menu says so and Resume waits.
public sealed partial class TumoMain
{
    /// <summary>The option pages over the pause menu (scene).</summary>
    public OptionsScreens options = null!;

    /// <summary>The pause menu's line about a gamepad pulled out or plugged in again (scene).</summary>
    public GameObject gamepadNotice = null!;

    /// <summary>Some of this run was played at an assist speed; the result card says so.</summary>
    public bool assistedRun;

    /// <summary>The gamepad pulled out during play that has not come back, or −1.</summary>
    public int lostGamepad = -1;

    /// <summary>Text keys of the notices, by the player whose pad it is (gamepad 0 is player 1's).</summary>
    static readonly string[] gamepadLostKeys = ["menu.gamepad_lost_1", "menu.gamepad_lost_2"];
    static readonly string[] gamepadBackKeys = ["menu.gamepad_back_1", "menu.gamepad_back_2"];

    public void OnOptionsClick() => options.ShowControls();

    void WatchOptions(Engine engine)
    {
        PlayerOptions.Of(engine).Changed += ApplyPlaySpeed;
        Gamepads.Of(engine).Changed += OnGamepadChanged;
        ApplyPlaySpeed();
    }

    /// <summary>Leaving the level puts play back to full speed, so the menus never run slowed.</summary>
    void UnwatchOptions(Engine engine)
    {
        PlayerOptions.Of(engine).Changed -= ApplyPlaySpeed;
        Gamepads.Of(engine).Changed -= OnGamepadChanged;
        PlayPause.Of(engine).PlaySpeed = 1f;
    }

    void ApplyPlaySpeed()
    {
        var engine = Engine.Running;
        PlayPause.Of(engine).PlaySpeed = PlayerOptions.Of(engine).PlaySpeed;
    }

    /// <summary>Notes a frame of play at an assist speed; the frame loop calls it while play runs.</summary>
    void NoteAssist() => assistedRun |= PlayerOptions.Of(Engine.Running).Assisted;

    /// <summary>
    /// A pad pulled out while its player plays (player 2's only in split screen) opens the pause
    /// menu naming the player; the same pad plugged in again says so, with Resume focused.
    /// </summary>
    void OnGamepadChanged(int pad, bool connected)
    {
        if (enterDoor) return;
        if (!connected && (pad == 0 || downCamera.GameObject.ActiveSelf))
        {
            if (!menu.ActiveSelf) ShowMenu();
            options.Close();
            menuSettings.SetActive(false);
            lostGamepad = pad;
            ShowGamepadNotice(gamepadLostKeys[pad]);
        }
        else if (connected && pad == lostGamepad && menu.ActiveSelf)
        {
            lostGamepad = -1;
            ShowGamepadNotice(gamepadBackKeys[pad]);
            UiSystem.Of(Engine.Running).Navigator.Focus(menu.GetComponent<UiScreen>()!.MainButton);
        }
    }

    void ShowGamepadNotice(string key)
    {
        gamepadNotice.GetComponent<LocalizedText>()!.key = key;
        // Shown afresh, so the text is filled with the new key.
        gamepadNotice.SetActive(false);
        gamepadNotice.SetActive(true);
    }
}
