using Hillhop.Platform.Input;
using Raylib_cs;
using static Raylib_cs.KeyboardKey;
using static Raylib_cs.GamepadButton;

namespace Hillhop.Desktop.Input;

/// <summary>
/// The key caps and gamepad button names the game shows for its named inputs, read from the live
/// binding table, so a changed binding shows its new key as soon as the hints are filled again.
/// Of an input's keys or buttons the first that no other input uses is named, so a hint shows the
/// key that does only this (the pause menu's Start rather than B, which is also the skill); when
/// all are shared, the first.
/// </summary>
public static class BindingLabels
{
    /// <summary>What a gamepad's stick is called on a hint.</summary>
    public const string StickLabel = "LS";

    /// <summary>Fills the hints from the default table.</summary>
    public static void Fill(InputHints hints) => Fill(hints, BindingDefaults.NewTable());

    public static void Fill(InputHints hints, InputBindingTable table)
    {
        var keyUses = Count(table.Actions.SelectMany(action => Controls(action, InputDevice.Keyboard)));
        var padUses = Count(table.Actions.SelectMany(action => Controls(action, InputDevice.Gamepad).Select(button => (action.Gamepad, button))));

        foreach (var input in table.Actions.Select(action => action.Input).Distinct())
        {
            var mine = table.Actions.Where(action => action.Input == input).ToArray();
            if (mine[0].Kind is BindingKind.AxisNegative or BindingKind.AxisPositive)
            {
                var sides = mine.OrderBy(action => action.Kind).Select(action => Controls(action, InputDevice.Keyboard)).ToArray();
                if (sides.All(keys => keys.Length > 0))
                    hints.SetLabel(input, InputDevice.Keyboard, string.Join("/", sides.Select(keys => KeyLabel((KeyboardKey)keys[0]))));
                hints.SetLabel(input, InputDevice.Gamepad, StickLabel);
                continue;
            }
            var action = mine[0];
            var keys = Controls(action, InputDevice.Keyboard);
            if (keys.Length > 0) hints.SetLabel(input, InputDevice.Keyboard, KeyLabel((KeyboardKey)Own(keys, keyUses)));
            var pad = Controls(action, InputDevice.Gamepad).Select(button => (action.Gamepad, button)).ToArray();
            if (pad.Length > 0) hints.SetLabel(input, InputDevice.Gamepad, PadLabel((GamepadButton)Own(pad, padUses).button));
        }
    }

    /// <summary>A key as its cap reads: letters and digits as they are, the rest by a short name.</summary>
    public static string KeyLabel(KeyboardKey key) => key switch
    {
        Space => "Space",
        LeftShift or RightShift => "Shift",
        LeftControl or RightControl => "Ctrl",
        LeftAlt or RightAlt => "Alt",
        Enter or KpEnter => "Enter",
        Escape => "Esc",
        Backspace => "Bksp",
        Up => "↑",
        Down => "↓",
        KeyboardKey.Left => "←",
        KeyboardKey.Right => "→",
        >= Zero and <= Nine => ((char)key).ToString(),
        _ => key.ToString(),
    };

    /// <summary>A gamepad button by the name printed on an Xbox-style pad.</summary>
    public static string PadLabel(GamepadButton button) => button switch
    {
        RightFaceDown => "A",
        RightFaceRight => "B",
        RightFaceLeft => "X",
        RightFaceUp => "Y",
        LeftTrigger1 => "LB",
        RightTrigger1 => "RB",
        LeftTrigger2 => "LT",
        RightTrigger2 => "RT",
        MiddleLeft => "Back",
        MiddleRight => "Start",
        LeftFaceUp => "↑",
        LeftFaceDown => "↓",
        LeftFaceLeft => "←",
        LeftFaceRight => "→",
        LeftThumb => "LS",
        RightThumb => "RS",
        _ => button.ToString(),
    };

    static int[] Controls(BindableAction action, InputDevice device) =>
        [.. Enumerable.Range(0, BindableAction.SlotsPerDevice).Select(slot => action.Control(device, slot)).Where(control => control != BindableAction.NoControl)];

    static Dictionary<T, int> Count<T>(IEnumerable<T> uses) where T : notnull =>
        uses.GroupBy(use => use).ToDictionary(group => group.Key, group => group.Count());

    static T Own<T>(T[] choices, Dictionary<T, int> uses) where T : notnull =>
        choices.FirstOrDefault(choice => uses[choice] == 1, choices[0])!;
}
