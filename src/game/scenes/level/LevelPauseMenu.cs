using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The pause menu over a dimmed level (clock, the line about a gamepad pulled out, resume, restart,
/// settings, the option pages, back to the menu) and, as its last child so it draws on top, the
/// settings page, which shows in the panel's place; the option pages are on a canvas of their own above it. The menu is built hidden and holds play
/// paused while it is shown. The settings page's children 1 to 4 are the level's
/// options (distortion off, distortion on, low resolution, full resolution), each a button whose
/// first child is its check mark; the player's own settings (volumes, fullscreen, pausing when the
/// window is left) follow.
/// </summary>
internal static class LevelPauseMenu
{
    // Canvas units.
    static readonly Vector2 panelSize = new(520f, 640f);
    static readonly Vector2 menuButtonSize = new(360f, 72f);
    static readonly Vector2 settingsSize = new(900f, 640f);
    static readonly Vector2 optionSize = new(170f, 60f);
    static readonly Vector2 stepSize = new(60f, 60f);
    const float TitleFont = 52f, RowFont = 32f, ClockFont = 36f;
    const float CheckSize = 36f;
    const float LabelX = -235f, FirstOptionX = 90f, SecondOptionX = 290f;
    const float FirstRowY = 200f, RowSpacing = 72f;
    const float FirstMenuButtonY = 80f, MenuButtonSpacing = 84f;
    /// <summary>Above the overlay, so the option pages keep the focus to themselves.</summary>
    const int OptionsSortOrder = 12;
    const float NoticeFont = 22f;

    static readonly Vector2 top = new(0.5f, 1f);

    public static void Build(TumoMain main, GameObject overlay)
    {
        var menu = UiParts.Inset(overlay, "Menu");
        UiParts.Picture(menu, null, UiArt.Backdrop);
        menu.AddComponent<PauseWhileShown>().reason = PauseReasons.Menu;
        main.menu = menu;

        var panel = UiParts.At(menu, "Panel", UiParts.Centre, Vector2.Zero, panelSize);
        UiParts.Picture(panel, UiArt.Panel, Color.White);
        UiParts.Label(UiParts.At(panel, "Title", top, new Vector2(0f, -60f), new Vector2(440f, 70f)), "menu.title", TitleFont, UiArt.Ink);
        // The frame loop keeps the level's clock current here while the menu is open.
        main.gameTimeText = UiParts.Text(UiParts.At(panel, "Time", top, new Vector2(0f, -125f), new Vector2(300f, 50f)), ClockFont, UiArt.Ink);
        main.gameTimeText.Text = TumoMain.FormatSeconds(0f);
        UiScreen.Put(menu, UiParts.CaptionButton(panel, "Resume", UiParts.Centre, new Vector2(0f, MenuButtonY(0)), menuButtonSize, "menu.resume", main.ShowMenu));
        UiParts.CaptionButton(panel, "Restart", UiParts.Centre, new Vector2(0f, MenuButtonY(1)), menuButtonSize, "menu.restart", main.RestartLevel);
        UiParts.CaptionButton(panel, "Settings", UiParts.Centre, new Vector2(0f, MenuButtonY(2)), menuButtonSize, "menu.settings", main.OnSettingsClick);
        UiParts.CaptionButton(panel, "Options", UiParts.Centre, new Vector2(0f, MenuButtonY(3)), menuButtonSize, "menu.options", main.OnOptionsClick);
        UiParts.CaptionButton(panel, "Leave", UiParts.Centre, new Vector2(0f, MenuButtonY(4)), menuButtonSize, "menu.leave", main.LoadBarScene);
        main.gamepadNotice = UiParts.At(panel, "GamepadNotice", top, new Vector2(0f, -172f), new Vector2(480f, 40f));
        UiParts.Label(main.gamepadNotice, "menu.gamepad_lost_1", NoticeFont, UiArt.Ink);
        main.gamepadNotice.SetActive(false);
        main.options = OptionsPages.Build(OptionsSortOrder);

        main.menuSettings = BuildSettings(main, menu);
        menu.AddComponent<PauseMenuPages>().panel = panel;
        // Hidden until the pause button or the back key opens it: shown, it pauses play.
        menu.SetActive(false);
    }

    /// <summary>The menu's buttons, one under the other below the clock, from the panel's middle.</summary>
    static float MenuButtonY(int index) => FirstMenuButtonY - index * MenuButtonSpacing;

    static GameObject BuildSettings(TumoMain main, GameObject menu)
    {
        var settings = UiParts.At(menu, "Settings", UiParts.Centre, Vector2.Zero, settingsSize);
        UiParts.Picture(settings, UiArt.Panel, Color.White);
        UiParts.Label(UiParts.At(settings, "Title", top, new Vector2(0f, -50f), new Vector2(600f, 70f)), "settings.title", TitleFont, UiArt.Ink);

        // Children 1 to 4, in this order: the level's own options, not saved.
        bool lowResolution = Engine.Running.Screen.ResolutionScale < 1f;
        Option(settings, "DistortionOff", Row(0), FirstOptionX, "settings.off", checkedNow: true, () => main.OnDistortionClick(0));
        Option(settings, "DistortionOn", Row(0), SecondOptionX, "settings.on", checkedNow: false, () => main.OnDistortionClick(1));
        Option(settings, "LowResolution", Row(1), FirstOptionX, "settings.low", lowResolution, () => main.OnResolutionClick(0));
        Option(settings, "FullResolution", Row(1), SecondOptionX, "settings.full", !lowResolution, () => main.OnResolutionClick(1));
        RowLabel(settings, "DistortionLabel", Row(0), "settings.distortion");
        RowLabel(settings, "ResolutionLabel", Row(1), "settings.resolution");

        var page = settings.AddComponent<PlayerSettingsPage>();
        page.musicValue = VolumeRow(settings, "Music", Row(2), "settings.music", page.StepMusicVolume);
        page.effectsValue = VolumeRow(settings, "Effects", Row(3), "settings.effects", page.StepEffectsVolume);
        page.fullscreenCheck = Switch(settings, "Fullscreen", Row(4), "settings.fullscreen", page.ToggleFullscreen);
        page.pauseOnFocusLossCheck = Switch(settings, "PauseOnFocusLoss", Row(5), "settings.focus_pause", page.TogglePauseOnFocusLoss);

        UiScreen.Put(settings, UiParts.CaptionButton(settings, "Back", new Vector2(0.5f, 0f), new Vector2(0f, 60f), menuButtonSize with { Y = 70f }, "settings.back", () => settings.SetActive(false)));
        settings.SetActive(false);
        return settings;
    }

    static float Row(int index) => FirstRowY - index * RowSpacing;

    static void Option(GameObject settings, string name, float y, float x, string key, bool checkedNow, Action onClick)
    {
        var option = UiParts.At(settings, name, UiParts.Centre, new Vector2(x, y), optionSize);
        UiParts.Button(option, UiArt.Button, Color.White, onClick);
        var check = UiParts.At(option, "Check", new Vector2(0f, 0.5f), new Vector2(CheckSize / 2f + 12f, 0f), new Vector2(CheckSize, CheckSize)).At(TumoMain.OptionCheckChild);
        UiParts.Picture(check, UiArt.Check, Color.White);
        check.SetActive(checkedNow);
        UiParts.Label(UiParts.Inset(option, "Caption", CheckSize + 16f, 8f), key, RowFont * 0.8f, UiArt.ButtonInk);
    }

    static void RowLabel(GameObject settings, string name, float y, string key) =>
        UiParts.Label(UiParts.At(settings, name, UiParts.Centre, new Vector2(LabelX, y), new Vector2(400f, 60f)), key, RowFont, UiArt.Ink, UiTextAlignment.MiddleRight);

    /// <summary>A label, a lower button, the value and a raise button; returns the value's text.</summary>
    static UiText VolumeRow(GameObject settings, string name, float y, string key, Action<int> step)
    {
        RowLabel(settings, name + "Label", y, key);
        StepButton(settings, name + "Down", FirstOptionX - 50f, y, "-", () => step(-1));
        var value = UiParts.Text(UiParts.At(settings, name + "Value", UiParts.Centre, new Vector2((FirstOptionX + SecondOptionX) / 2f, y), new Vector2(120f, 60f)), RowFont, UiArt.Ink);
        StepButton(settings, name + "Up", SecondOptionX + 50f, y, "+", () => step(1));
        return value;
    }

    static void StepButton(GameObject settings, string name, float x, float y, string sign, Action onClick)
    {
        var obj = UiParts.At(settings, name, UiParts.Centre, new Vector2(x, y), stepSize);
        UiParts.Button(obj, UiArt.RoundButton, Color.White, onClick);
        UiParts.Text(UiParts.Inset(obj, "Sign"), RowFont * 1.2f, UiArt.ButtonInk).Text = sign;
    }

    /// <summary>A label and a check box; returns the check mark.</summary>
    static GameObject Switch(GameObject settings, string name, float y, string key, Action onClick)
    {
        RowLabel(settings, name + "Label", y, key);
        var box = UiParts.At(settings, name, UiParts.Centre, new Vector2(FirstOptionX - 50f, y), stepSize);
        UiParts.Button(box, UiArt.CheckBox, Color.White, onClick);
        var check = UiParts.Inset(box, "Check", 8f, 8f, 8f, 8f);
        UiParts.Picture(check, UiArt.Check, Color.White);
        return check;
    }
}
