/*
 * Stands in for real keyboards and gamepads: tests fill the public collections and the query
 * methods answer from them, so a control stays held until the test removes it.
 */
using Hillhop.Desktop.Input;
using Raylib_cs;

namespace Hillhop.Desktop.Tests.Input;

/// <summary>Keys and gamepads as a test sets them; triggers rest at −1 like real ones.</summary>
internal sealed class FakeInputDevices : IInputDevices
{
    public readonly HashSet<KeyboardKey> Keys = [];
    public readonly HashSet<(int, GamepadButton)> Buttons = [];
    public readonly Dictionary<(int, GamepadAxis), float> Axes = [];
    public readonly HashSet<int> Gamepads = [];

    public bool IsKeyDown(KeyboardKey key) => Keys.Contains(key);
    public bool IsGamepadAvailable(int gamepad) => Gamepads.Contains(gamepad);
    public bool IsGamepadButtonDown(int gamepad, GamepadButton button) => Buttons.Contains((gamepad, button));

    /// <summary>
    /// A value the test set wins over the resting one. Gamepads is not consulted, so an absent pad
    /// can still report values.
    /// </summary>
    public float GetGamepadAxis(int gamepad, GamepadAxis axis) =>
        Axes.TryGetValue((gamepad, axis), out float value) ? value
        : axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1f : 0f;
}
