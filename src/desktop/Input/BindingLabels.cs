using Hillhop.Platform.Input;
using Raylib_cs;
using static Raylib_cs.KeyboardKey;
using static Raylib_cs.GamepadButton;

namespace Hillhop.Desktop.Input;

/// <summary>
/// The key caps and gamepad button names the game shows for its named inputs, read from the
/// binding table (<see cref="InputBindings"/>), so a changed binding shows its new key at once.
/// Of an input's keys or buttons the first that no other input uses is named, so a hint shows the
/// key that does only this (the pause menu's Start rather than B, which is also the skill); when
/// all are shared, the first.
/// </summary>
public static class BindingLabels
{
    /// <summary>What a gamepad's stick is called on a hint.</summary>
    public const string StickLabel = "LS";

    public static void Fill(InputHints hints)
    {
        var keyUses = Count(InputBindings.Buttons.SelectMany(b => b.Keys)
            .Concat(InputBindings.Triggers.SelectMany(t => t.Keys))
            .Concat(InputBindings.Axes.SelectMany(a => a.NegativeKeys.Concat(a.PositiveKeys))));
        var padUses = Count(InputBindings.Buttons.SelectMany(b => b.GamepadButtons.Select(button => (b.Gamepad, button))));

        foreach (var axis in InputBindings.Axes)
        {
            if (axis.NegativeKeys.Length > 0 && axis.PositiveKeys.Length > 0)
                hints.SetLabel(axis.Input, InputDevice.Keyboard, $"{KeyLabel(axis.NegativeKeys[0])}/{KeyLabel(axis.PositiveKeys[0])}");
            hints.SetLabel(axis.Input, InputDevice.Gamepad, StickLabel);
        }
        foreach (var button in InputBindings.Buttons)
        {
            if (button.Keys.Length > 0) hints.SetLabel(button.Input, InputDevice.Keyboard, KeyLabel(Own(button.Keys, keyUses)));
            var pad = button.GamepadButtons.Select(b => (button.Gamepad, b)).ToArray();
            if (pad.Length > 0) hints.SetLabel(button.Input, InputDevice.Gamepad, PadLabel(Own(pad, padUses).Item2));
        }
        foreach (var trigger in InputBindings.Triggers)
        {
            if (trigger.Keys.Length > 0) hints.SetLabel(trigger.Input, InputDevice.Keyboard, KeyLabel(Own(trigger.Keys, keyUses)));
            hints.SetLabel(trigger.Input, InputDevice.Gamepad, TriggerLabel(trigger.Trigger));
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

    static string TriggerLabel(GamepadAxis axis) => axis == GamepadAxis.LeftTrigger ? "LT" : "RT";

    static Dictionary<T, int> Count<T>(IEnumerable<T> uses) where T : notnull =>
        uses.GroupBy(use => use).ToDictionary(group => group.Key, group => group.Count());

    static T Own<T>(T[] choices, Dictionary<T, int> uses) where T : notnull =>
        choices.FirstOrDefault(choice => uses[choice] == 1, choices[0])!;
}
