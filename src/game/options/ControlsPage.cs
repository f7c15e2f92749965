using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Options;

/// <summary>
/// The controls page: the actions of one section of the binding table (a player's, the level's,
/// the menus'), a row each with two key slots and two gamepad slots. Choosing a slot makes the
/// table wait for a press (<see cref="InputBindingTable.StartCapture"/>), which the host answers;
/// the notice line asks for the press and then says what it did, warning when a control could
/// not be taken from an action that has no other. "Reset to defaults" puts every binding back.
/// The page redraws only when the table's version moves.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>What an empty slot and a slot waiting for its press show.</summary>
    const string EmptySlot = "–", WaitingSlot = "…";

    /// <summary>The rows, top to bottom (scene).</summary>
    public ControlsRow[] rows = [];

    /// <summary>The section's name and the notice line (scene).</summary>
    public UiText sectionText = null!, notice = null!;

    /// <summary>The section shown, an index into <see cref="Sections"/>.</summary>
    public int section;

    int shownVersion = -1;
    int shownLocale = -1;
    string noticeKey = "controls.hint";

    static InputBindingTable Table => InputBindingTable.Of(Engine.Running);

    /// <summary>The sections of the table, in the order their first actions were added.</summary>
    public string[] Sections => [.. Table.Actions.Select(action => action.Section).Distinct()];

    protected override void OnEnable()
    {
        noticeKey = "controls.hint";
        shownVersion = -1;
        Refresh();
    }

    protected override void OnDisable() => Table.CancelCapture();

    protected override void Update()
    {
        if (shownVersion != Table.Version || shownLocale != Engine.Running.Locale.Version) Refresh();
    }

    /// <summary>Shows the next (positive) or previous (negative) section, round the ends.</summary>
    public void StepSection(int steps)
    {
        int count = Math.Max(1, Sections.Length);
        section = ((section + steps) % count + count) % count;
        Table.CancelCapture();
        shownVersion = -1;
        Refresh();
    }

    /// <summary>Slot <paramref name="slot"/> of <paramref name="device"/> in row <paramref name="row"/> waits for its press.</summary>
    public void Choose(int row, InputDevice device, int slot)
    {
        if (rows[row].action is not { } action) return;
        Table.StartCapture(action, device, slot);
    }

    public void ResetToDefaults()
    {
        Table.ResetToDefaults();
        noticeKey = "controls.reset_done";
        Refresh();
    }

    void Refresh()
    {
        var table = Table;
        var locale = Engine.Running.Locale;
        shownVersion = table.Version;
        shownLocale = locale.Version;
        var sections = Sections;
        section = sections.Length == 0 ? 0 : Math.Clamp(section, 0, sections.Length - 1);
        sectionText.Text = sections.Length == 0 ? "" : locale.Translate(sections[section]);
        var shown = sections.Length == 0 ? [] : table.Actions.Where(action => action.Section == sections[section]).ToArray();
        for (int r = 0; r < rows.Length; r++) Fill(rows[r], r < shown.Length ? shown[r] : null);
        notice.Text = NoticeText();
    }

    void Fill(ControlsRow row, BindableAction? action)
    {
        row.action = action;
        var locale = Engine.Running.Locale;
        row.label.Text = action == null ? "" : locale.Translate(OptionTexts.ActionKey(action));
        foreach (var device in OptionTexts.Devices)
            for (int slot = 0; slot < BindableAction.SlotsPerDevice; slot++)
            {
                var caption = row.Slot(device, slot);
                caption.GameObject.Transform.Parent!.GameObject.SetActive(action != null);
                if (action != null) caption.Text = SlotText(action, device, slot);
            }
    }

    string SlotText(BindableAction action, InputDevice device, int slot)
    {
        var table = Table;
        if (table.Capture is { } capture && capture.Action == action && capture.Device == device && capture.Slot == slot) return WaitingSlot;
        int control = action.Control(device, slot);
        return control == BindableAction.NoControl ? EmptySlot : table.ControlName(device, control);
    }

    string NoticeText()
    {
        var table = Table;
        var locale = Engine.Running.Locale;
        if (table.Capture is { } capture)
            return OptionTexts.Fill(locale.Translate(capture.Device == InputDevice.Keyboard ? "controls.press_key" : "controls.press_button"),
                locale.Translate(OptionTexts.ActionKey(capture.Action)), "", "");
        if (table.LastOutcome is not { } outcome) return locale.Translate(noticeKey);
        string key = outcome.Result switch
        {
            BindResult.Taken => "controls.taken",
            BindResult.Refused => "controls.refused",
            _ => "controls.bound",
        };
        return OptionTexts.Fill(locale.Translate(key), locale.Translate(OptionTexts.ActionKey(outcome.Action)),
            table.ControlName(outcome.Device, outcome.Control),
            outcome.Other is { } other ? locale.Translate(OptionTexts.ActionKey(other)) : "");
    }
}
