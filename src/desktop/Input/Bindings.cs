using Raylib_cs;

namespace Hillhop.Desktop.Input;

/// <summary>A named button held while any of its keys or gamepad buttons is down.</summary>
public sealed record ButtonBinding(string Input, KeyboardKey[] Keys, int Gamepad, GamepadButton[] GamepadButtons);

/// <summary>
/// A named axis from −1 to 1: keys for each direction, a gamepad stick axis and the d-pad buttons
/// for each direction. The strongest of keyboard, d-pad and stick wins.
/// </summary>
public sealed record AxisBinding(string Input, KeyboardKey[] NegativeKeys, KeyboardKey[] PositiveKeys,
    int Gamepad, GamepadAxis Stick, GamepadButton NegativeButton, GamepadButton PositiveButton);

/// <summary>A gamepad trigger, or keys standing in for it: a named axis from 0 to 1 and a named button of the same name, held past the threshold.</summary>
public sealed record TriggerBinding(string Input, KeyboardKey[] Keys, int Gamepad, GamepadAxis Trigger);
