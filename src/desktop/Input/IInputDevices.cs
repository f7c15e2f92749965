using Raylib_cs;

namespace Hillhop.Desktop.Input;

/// <summary>The keyboard and gamepads as the bindings read them; Raylib in the game, a fake in tests.</summary>
public interface IInputDevices
{
    bool IsKeyDown(KeyboardKey key);
    bool IsGamepadAvailable(int gamepad);
    bool IsGamepadButtonDown(int gamepad, GamepadButton button);

    /// <summary>Stick axes run −1…1; trigger axes run from −1 (released) to 1 (fully pressed).</summary>
    float GetGamepadAxis(int gamepad, GamepadAxis axis);
}

/// <summary>
/// The live devices through Raylib. Raylib polls them once a frame, and a gamepad plugged in during
/// play shows up at once. A key tapped between two frames counts as down for one frame.
/// </summary>
public sealed class RaylibInputDevices(KeyTaps taps) : IInputDevices
{
    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key) || taps.WasPressed(key);
    public bool IsGamepadAvailable(int gamepad) => Raylib.IsGamepadAvailable(gamepad);
    public bool IsGamepadButtonDown(int gamepad, GamepadButton button) => Raylib.IsGamepadButtonDown(gamepad, button);
    public float GetGamepadAxis(int gamepad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(gamepad, axis);
}
