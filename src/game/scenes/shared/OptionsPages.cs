using System.Numerics;
using Hillhop.Game.Options;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Shared;

/// <summary>
/// Builds the option pages (<see cref="OptionsScreens"/>) over a dimmed backdrop on a canvas of
/// their own, so the keys and the gamepad move the focus among their buttons alone and back closes
/// them: the
/// "Controls" page (<see cref="ControlsPage"/>) and the "Comfort" page (<see cref="ComfortPage"/>),
/// each a panel with the two tabs "ControlsTab" and "ComfortTab" at its top and "Back" at its foot.
/// The controls page has the section switch ("SectionBack", "Section", "SectionNext"), the column
/// heads, the rows "Row0"… (each a "Label" and the slots "Key0", "Key1", "Pad0", "Pad1"), the
/// "Notice" line and "Reset". The comfort page has a row per option, each a label and its controls.
/// Built hidden. Canvas units.
/// </summary>
internal static class OptionsPages
{
    static readonly Vector2 pageSize = new(820f, 700f);
    static readonly Vector2 tabSize = new(240f, 58f);
    const float TabX = 130f, TabY = -48f;
    static readonly Vector2 footButtonSize = new(280f, 54f);
    const float FootY = 38f, ResetX = -190f, BackX = 190f, LoneBackX = 0f;
    const float TitleFont = 30f, RowFont = 24f, NoticeFont = 22f, SlotFont = 22f, HeadFont = 22f;

    // The controls page, from the page's top.
    /// <summary>Rows enough for the largest section of the table.</summary>
    public const int ControlRows = 9;
    const float SectionY = -112f, HeadsY = -160f, FirstControlRowY = -202f, ControlRowSpacing = 46f, NoticeY = -610f;
    static readonly Vector2 slotSize = new(122f, 40f), stepSize = new(52f, 52f);
    const float ControlLabelX = -283f, ControlLabelWidth = 250f;
    static readonly float[][] slotX = [[-85f, 45f], [190f, 320f]];
    /// <summary>The section's arrows stand over the first key and the first gamepad column, so the focus goes on down into them.</summary>
    const float SectionArrowX = 150f, SectionWidth = 220f;

    // The comfort page, from the page's top.
    const float FirstComfortRowY = -128f, ComfortRowSpacing = 62f;
    const float ComfortLabelX = -235f, ComfortLabelWidth = 300f;
    const float StepDownX = 55f, ValueX = 150f, StepUpX = 245f, ValueWidth = 120f;
    static readonly Vector2 choiceSize = new(145f, 50f);
    const float FirstChoiceX = 5f, ChoiceSpacing = 150f;
    const float CheckSize = 30f;

    static readonly Vector2 top = new(0.5f, 1f), bottom = new(0.5f, 0f);

    /// <summary>The start of a shipped locale's own name in the text tables: "comfort.language_de".</summary>
    const string LanguageNamePrefix = "comfort.language_";

    /// <summary>Builds the pages on a new canvas of sort order <paramref name="sortOrder"/>, above the menu they open from.</summary>
    public static OptionsScreens Build(int sortOrder)
    {
        var root = new GameObject("Options");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        UiParts.FitPageArea(canvas);
        root.AddComponent<UiRect>();
        UiParts.Picture(UiParts.Inset(root, "Backdrop"), null, UiArt.Backdrop);
        var screens = root.AddComponent<OptionsScreens>();
        canvas.OnCancel += screens.Close;
        screens.controlsPage = Page(root, "Controls");
        screens.comfortPage = Page(root, "Comfort");
        BuildControls(screens, screens.controlsPage);
        BuildComfort(screens, screens.comfortPage);
        root.SetActive(false);
        return screens;
    }

    static GameObject Page(GameObject root, string name)
    {
        var page = UiParts.At(root, name, UiParts.Centre, Vector2.Zero, pageSize);
        UiParts.Picture(page, UiArt.Panel, Color.White);
        page.SetActive(false);
        return page;
    }

    /// <summary>The two tabs, the shown page's marked with a check; returns the shown page's tab.</summary>
    static UiButton Tabs(OptionsScreens screens, GameObject page, bool controlsShown)
    {
        var controls = Tab(page, "ControlsTab", -TabX, "options.controls", controlsShown, screens.ShowControls);
        var comfort = Tab(page, "ComfortTab", TabX, "options.comfort", !controlsShown, screens.ShowComfort);
        return controlsShown ? controls : comfort;
    }

    static UiButton Tab(GameObject page, string name, float x, string key, bool shown, Action onClick)
    {
        var tab = UiParts.At(page, name, top, new Vector2(x, TabY), tabSize);
        var button = UiParts.Button(tab, UiArt.Button, Color.White, onClick);
        var check = UiParts.At(tab, "Check", new Vector2(0f, 0.5f), new Vector2(CheckSize / 2f + 14f, 0f), new Vector2(CheckSize, CheckSize));
        UiParts.Picture(check, UiArt.Check, Color.White);
        check.SetActive(shown);
        UiParts.Label(UiParts.Inset(tab, "Caption", CheckSize + 18f, 10f), key, TitleFont, UiArt.ButtonInk);
        return button;
    }

    static void FootButton(GameObject page, string name, float x, string key, Action onClick) =>
        UiParts.CaptionButton(page, name, bottom, new Vector2(x, FootY), footButtonSize, key, onClick);

    static void BuildControls(OptionsScreens screens, GameObject page)
    {
        var controls = page.AddComponent<ControlsPage>();
        UiScreen.Put(page, Tabs(screens, page, controlsShown: true));

        Step(page, "SectionBack", -SectionArrowX, SectionY, "<", () => controls.StepSection(-1));
        controls.sectionText = UiParts.Text(UiParts.At(page, "Section", top, new Vector2(0f, SectionY), new Vector2(SectionWidth, 50f)), TitleFont, UiArt.Ink);
        Step(page, "SectionNext", SectionArrowX, SectionY, ">", () => controls.StepSection(1));
        Head(page, "KeyboardHead", (slotX[0][0] + slotX[0][1]) / 2f, "controls.keyboard");
        Head(page, "GamepadHead", (slotX[1][0] + slotX[1][1]) / 2f, "controls.gamepad");

        controls.rows = new ControlsRow[ControlRows];
        for (int r = 0; r < ControlRows; r++) controls.rows[r] = ControlRow(page, controls, r);

        controls.notice = UiParts.Text(UiParts.At(page, "Notice", top, new Vector2(0f, NoticeY), new Vector2(pageSize.X - 60f, 34f)), NoticeFont, UiArt.Ink);
        FootButton(page, "Reset", ResetX, "controls.reset", controls.ResetToDefaults);
        FootButton(page, "Back", BackX, "settings.back", screens.Close);
    }

    static void Head(GameObject page, string name, float x, string key) =>
        UiParts.Label(UiParts.At(page, name, top, new Vector2(x, HeadsY), new Vector2(260f, 34f)), key, HeadFont, UiArt.Ink);

    static ControlsRow ControlRow(GameObject page, ControlsPage controls, int r)
    {
        float y = FirstControlRowY - r * ControlRowSpacing;
        var row = UiParts.At(page, "Row" + r, top, new Vector2(0f, y), new Vector2(pageSize.X, slotSize.Y));
        var label = UiParts.Text(UiParts.At(row, "Label", UiParts.Centre, new Vector2(ControlLabelX, 0f), new Vector2(ControlLabelWidth, slotSize.Y)), RowFont, UiArt.Ink, UiTextAlignment.MiddleRight);
        var slots = new UiText[OptionTexts.Devices.Length][];
        foreach (var device in OptionTexts.Devices)
        {
            slots[(int)device] = new UiText[BindableAction.SlotsPerDevice];
            for (int s = 0; s < BindableAction.SlotsPerDevice; s++)
            {
                int slot = s;
                string name = (device == InputDevice.Keyboard ? "Key" : "Pad") + slot;
                var obj = UiParts.At(row, name, UiParts.Centre, new Vector2(slotX[(int)device][slot], 0f), slotSize);
                UiParts.Button(obj, UiArt.Button, Color.White, () => controls.Choose(r, device, slot));
                slots[(int)device][slot] = UiParts.Text(UiParts.Inset(obj, "Caption", 6f, 6f), SlotFont, UiArt.ButtonInk);
            }
        }
        return new ControlsRow { label = label, slots = slots };
    }

    static void BuildComfort(OptionsScreens screens, GameObject page)
    {
        var comfort = page.AddComponent<ComfortPage>();
        UiScreen.Put(page, Tabs(screens, page, controlsShown: false));

        int row = 0;
        comfort.speedValue = StepRow(page, "Speed", row++, "comfort.speed", steps => comfort.StepAssistSpeed(-steps));
        comfort.reducedMotionCheck = Switch(page, "ReducedMotion", row++, "comfort.reduced_motion", comfort.ToggleReducedMotion);
        comfort.fewerFlashesCheck = Switch(page, "FewerFlashes", row++, "comfort.fewer_flashes", comfort.ToggleFewerFlashes);
        comfort.textSizeChecks = Choices(page, "TextSize", row++, "comfort.text_size", ["comfort.text_normal", "comfort.text_large"], comfort.ChooseTextSize);
        string[] languages = [.. Engine.Running.Locale.AvailableLocales.Select(locale => LanguageNamePrefix + locale)];
        comfort.languageChecks = Choices(page, "Language", row++, "comfort.language", [LanguageNamePrefix + "system", .. languages], comfort.ChooseLanguage);
        comfort.masterValue = StepRow(page, "Master", row++, "comfort.master", comfort.StepMasterVolume);
        comfort.musicValue = StepRow(page, "Music", row++, "settings.music", comfort.StepMusicVolume);
        comfort.effectsValue = StepRow(page, "Effects", row++, "settings.effects", comfort.StepEffectsVolume);

        FootButton(page, "Back", LoneBackX, "settings.back", screens.Close);
    }

    static float ComfortRowY(int row) => FirstComfortRowY - row * ComfortRowSpacing;

    static void ComfortLabel(GameObject page, string name, int row, string key) =>
        UiParts.Label(UiParts.At(page, name + "Label", top, new Vector2(ComfortLabelX, ComfortRowY(row)), new Vector2(ComfortLabelWidth, 50f)), key, RowFont, UiArt.Ink, UiTextAlignment.MiddleRight);

    /// <summary>A label, a lower button, the value and a raise button; returns the value's text.</summary>
    static UiText StepRow(GameObject page, string name, int row, string key, Action<int> step)
    {
        ComfortLabel(page, name, row, key);
        float y = ComfortRowY(row);
        Step(page, name + "Down", StepDownX, y, "-", () => step(-1));
        var value = UiParts.Text(UiParts.At(page, name + "Value", top, new Vector2(ValueX, y), new Vector2(ValueWidth, 50f)), RowFont, UiArt.Ink);
        Step(page, name + "Up", StepUpX, y, "+", () => step(1));
        return value;
    }

    static void Step(GameObject page, string name, float x, float y, string sign, Action onClick)
    {
        var obj = UiParts.At(page, name, top, new Vector2(x, y), stepSize);
        UiParts.Button(obj, UiArt.RoundButton, Color.White, onClick);
        UiParts.Text(UiParts.Inset(obj, "Sign"), RowFont * 1.3f, UiArt.ButtonInk).Text = sign;
    }

    /// <summary>A label and a check box; returns the check mark.</summary>
    static GameObject Switch(GameObject page, string name, int row, string key, Action onClick)
    {
        ComfortLabel(page, name, row, key);
        var box = UiParts.At(page, name, top, new Vector2(StepDownX, ComfortRowY(row)), stepSize);
        UiParts.Button(box, UiArt.CheckBox, Color.White, onClick);
        var check = UiParts.Inset(box, "Check", 8f, 8f, 8f, 8f);
        UiParts.Picture(check, UiArt.Check, Color.White);
        return check;
    }

    /// <summary>A label and one button per choice, each with its check mark; returns the marks, in the order of the choices.</summary>
    static GameObject[] Choices(GameObject page, string name, int row, string key, string[] choiceKeys, Action<int> choose)
    {
        ComfortLabel(page, name, row, key);
        var checks = new GameObject[choiceKeys.Length];
        for (int i = 0; i < choiceKeys.Length; i++)
        {
            int choice = i;
            var option = UiParts.At(page, name + i, top, new Vector2(FirstChoiceX + i * ChoiceSpacing, ComfortRowY(row)), choiceSize);
            UiParts.Button(option, UiArt.Button, Color.White, () => choose(choice));
            checks[i] = UiParts.At(option, "Check", new Vector2(0f, 0.5f), new Vector2(CheckSize / 2f + 10f, 0f), new Vector2(CheckSize, CheckSize));
            UiParts.Picture(checks[i], UiArt.Check, Color.White);
            UiParts.Label(UiParts.Inset(option, "Caption", CheckSize + 12f, 6f), choiceKeys[i], RowFont * 0.85f, UiArt.ButtonInk);
        }
        return checks;
    }
}
