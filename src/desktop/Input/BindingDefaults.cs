using Hillhop.Platform.Input;
using Hillhop.Platform.Services;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Input;

/// <summary>
/// Puts the default table (<see cref="InputBindings"/>) into the engine's live binding table, one
/// rebindable action per named button or trigger and two per axis (its left and right), grouped
/// for the controls page by who uses them. The sticks stay where they are: only keys and buttons
/// are rebound. Play's actions share one scope (no key, and no button of one pad, does two of
/// them), the menus' another; back and pause shares with nothing.
/// </summary>
public static class BindingDefaults
{
    public const string Player1Section = "controls.section.player1";
    public const string Player2Section = "controls.section.player2";
    public const string LevelSection = "controls.section.level";
    public const string MenuSection = "controls.section.menus";

    public const string PlayScope = "play";
    public const string MenuScope = "menu";

    /// <summary>The id suffixes of an axis's two sides.</summary>
    public const string LeftSuffix = "_left", RightSuffix = "_right";

    /// <summary>The named inputs of a level that are neither player's own (restarting, the help and ad scrolls).</summary>
    static readonly HashSet<string> levelInputs = ["Restart", "Help", "HelpPrevious", "HelpNext", "AdScroll"];

    /// <summary>A table of the defaults alone, saved nowhere: for a mapper made without the engine's.</summary>
    public static InputBindingTable NewTable(PreferenceStore? prefs = null)
    {
        var table = new InputBindingTable(prefs);
        Register(table);
        return table;
    }

    /// <summary>Adds every default binding to <paramref name="table"/>, names its controls, and lays the saved changes over it.</summary>
    public static void Register(InputBindingTable table)
    {
        table.ControlName = Name;
        foreach (var axis in InputBindings.Axes)
        {
            string section = SectionOf(axis.Input, axis.Gamepad);
            table.Add(axis.Input + LeftSuffix, axis.Input, BindingKind.AxisNegative, section, PlayScope, axis.Gamepad, Keys(axis.NegativeKeys), [(int)axis.NegativeButton]);
            table.Add(axis.Input + RightSuffix, axis.Input, BindingKind.AxisPositive, section, PlayScope, axis.Gamepad, Keys(axis.PositiveKeys), [(int)axis.PositiveButton]);
        }
        foreach (var button in InputBindings.Buttons)
        {
            string section = SectionOf(button.Input, button.Gamepad);
            string scope = button.Input == UiInputNames.Cancel ? InputBindingTable.AllScopes : section == MenuSection ? MenuScope : PlayScope;
            table.Add(button.Input, button.Input, BindingKind.Button, section, scope, button.Gamepad, Keys(button.Keys), [.. button.GamepadButtons.Select(b => (int)b)]);
        }
        foreach (var trigger in InputBindings.Triggers)
            table.Add(trigger.Input, trigger.Input, BindingKind.Trigger, SectionOf(trigger.Input, trigger.Gamepad), PlayScope, trigger.Gamepad, Keys(trigger.Keys), [(int)TriggerButton(trigger.Trigger)]);
        table.LoadSaved();
    }

    /// <summary>The gamepad button a trigger also reads as.</summary>
    static GamepadButton TriggerButton(GamepadAxis trigger) =>
        trigger == GamepadAxis.LeftTrigger ? GamepadButton.LeftTrigger2 : GamepadButton.RightTrigger2;

    static string Name(InputDevice device, int code) =>
        device == InputDevice.Keyboard ? BindingLabels.KeyLabel((KeyboardKey)code) : BindingLabels.PadLabel((GamepadButton)code);

    // The keypad's Enter is read as Enter (InputMapper), so it needs no slot of its own.
    static int[] Keys(KeyboardKey[] keys) => [.. keys.Where(key => key != KeyboardKey.KpEnter).Select(key => (int)key)];

    static string SectionOf(string input, int gamepad) =>
        input.StartsWith("Ui", StringComparison.Ordinal) ? MenuSection
        : levelInputs.Contains(input) ? LevelSection
        : gamepad == InputBindings.Player2Gamepad ? Player2Section
        : Player1Section;
}
