using Hillhop.Platform.Input;

namespace Hillhop.Desktop.Input;

/// <summary>
/// Reads the keyboard and gamepads through the binding table and sets the named inputs, once a
/// frame before the engine's frame. The named inputs only report changes, so setting every input
/// every frame costs nothing when nothing moved. It also tells which kind of device the player
/// used this frame, for the key hints.
/// </summary>
public sealed class InputMapper(IInputDevices devices)
{
    /// <summary>Stick travel (0–1) ignored around the centre, so a worn stick does not walk on its own.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Trigger travel (0–1) ignored at rest; the game acts on any trigger value above 0.</summary>
    public const float TriggerDeadZone = 0.1f;

    /// <summary>The device a bound key, pad button, stick or trigger was used on in the last <see cref="Apply"/>; null when none was, or both were.</summary>
    public InputDevice? DeviceUsed => (_keyUsed, _padUsed) switch
    {
        (true, false) => InputDevice.Keyboard,
        (false, true) => InputDevice.Gamepad,
        _ => null,
    };

    private bool _keyUsed, _padUsed;

    public void Apply(NamedInputs inputs)
    {
        _keyUsed = _padUsed = false;
        foreach (var axis in InputBindings.Axes) inputs.SetAxis(axis.Input, Read(axis));
        foreach (var button in InputBindings.Buttons) inputs.SetButton(button.Input, Read(button));
        foreach (var trigger in InputBindings.Triggers)
        {
            float value = Read(trigger);
            inputs.SetAxis(trigger.Input, value);
            inputs.SetButton(trigger.Input, value > 0f);
        }
    }

    private float Read(AxisBinding axis)
    {
        float keys = (AnyKey(axis.PositiveKeys) ? 1f : 0f) - (AnyKey(axis.NegativeKeys) ? 1f : 0f);
        if (!devices.IsGamepadAvailable(axis.Gamepad)) return keys;
        float pad = (PadButton(axis.Gamepad, axis.PositiveButton) ? 1f : 0f)
                  - (PadButton(axis.Gamepad, axis.NegativeButton) ? 1f : 0f);
        float stick = BeyondDeadZone(devices.GetGamepadAxis(axis.Gamepad, axis.Stick), StickDeadZone);
        _padUsed |= stick != 0f;
        return Strongest(Strongest(keys, pad), stick);
    }

    private bool Read(ButtonBinding button)
    {
        if (AnyKey(button.Keys)) return true;
        if (!devices.IsGamepadAvailable(button.Gamepad)) return false;
        foreach (var padButton in button.GamepadButtons)
            if (PadButton(button.Gamepad, padButton)) return true;
        return false;
    }

    private float Read(TriggerBinding trigger)
    {
        if (AnyKey(trigger.Keys)) return 1f;
        if (!devices.IsGamepadAvailable(trigger.Gamepad)) return 0f;
        // Triggers rest at −1 and are fully pressed at 1.
        float travel = BeyondDeadZone((devices.GetGamepadAxis(trigger.Gamepad, trigger.Trigger) + 1f) * 0.5f, TriggerDeadZone);
        _padUsed |= travel > 0f;
        return travel;
    }

    private bool AnyKey(Raylib_cs.KeyboardKey[] keys)
    {
        foreach (var key in keys)
            if (devices.IsKeyDown(key))
            {
                _keyUsed = true;
                return true;
            }
        return false;
    }

    private bool PadButton(int gamepad, Raylib_cs.GamepadButton button)
    {
        bool down = devices.IsGamepadButtonDown(gamepad, button);
        _padUsed |= down;
        return down;
    }

    /// <summary>The value with the dead zone cut out and the rest stretched back to the full range.</summary>
    public static float BeyondDeadZone(float value, float deadZone)
    {
        float size = MathF.Abs(value);
        if (size <= deadZone) return 0f;
        return MathF.Sign(value) * MathF.Min(1f, (size - deadZone) / (1f - deadZone));
    }

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
