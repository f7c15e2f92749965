using Hillhop.Platform.Input;
using Raylib_cs;

namespace Hillhop.Desktop.Input;

/// <summary>
/// Reads the keyboard and gamepads through the live binding table and sets the named inputs, once
/// a frame before the engine's frame. The named inputs only report changes, so setting every input
/// every frame costs nothing when nothing moved. It also tells which kind of device the player
/// used this frame, for the key hints. While the table waits for a press to bind
/// (<see cref="InputBindingTable.Capture"/>) the press goes to the table instead, every named input
/// reads as let go, and it stays so until everything held then has been let go, so the key just
/// bound (Enter, say) does not press a menu button too.
/// </summary>
public sealed class InputMapper
{
    /// <summary>Stick travel (0–1) ignored around the centre, so a worn stick does not walk on its own.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Trigger travel (0–1) ignored at rest; the game acts on any trigger value above 0.</summary>
    public const float TriggerDeadZone = 0.1f;

    /// <summary>One named axis: its two rebindable sides and the stick that also drives it.</summary>
    private sealed record AxisRead(string Input, BindableAction Negative, BindableAction Positive, int Gamepad, GamepadAxis Stick);

    private readonly IInputDevices devices;
    private readonly InputBindingTable table;
    private readonly AxisRead[] axes;
    private readonly BindableAction[] buttons, triggers;
    private readonly BindingCaptureReader capture;
    private bool keyUsed, padUsed, quiet;

    /// <param name="table">The engine's live table; without one, the defaults alone.</param>
    public InputMapper(IInputDevices devices, InputBindingTable? table = null)
    {
        this.devices = devices;
        this.table = table ?? BindingDefaults.NewTable();
        axes = [.. InputBindings.Axes.Select(axis => new AxisRead(axis.Input,
            ActionOf(axis.Input + BindingDefaults.LeftSuffix), ActionOf(axis.Input + BindingDefaults.RightSuffix), axis.Gamepad, axis.Stick))];
        buttons = [.. this.table.Actions.Where(action => action.Kind == BindingKind.Button)];
        triggers = [.. this.table.Actions.Where(action => action.Kind == BindingKind.Trigger)];
        capture = new BindingCaptureReader(devices, this.table);
    }

    /// <summary>The device a bound key, pad button, stick or trigger was used on in the last <see cref="Apply"/>; null when none was, or both were.</summary>
    public InputDevice? DeviceUsed => (keyUsed, padUsed) switch
    {
        (true, false) => InputDevice.Keyboard,
        (false, true) => InputDevice.Gamepad,
        _ => null,
    };

    public void Apply(NamedInputs inputs)
    {
        keyUsed = padUsed = false;
        if (table.Capture != null || quiet)
        {
            capture.Step();
            inputs.ReleaseAll();
            quiet = table.Capture != null || capture.AnythingHeld();
            return;
        }
        foreach (var axis in axes) inputs.SetAxis(axis.Input, Read(axis));
        foreach (var button in buttons) inputs.SetButton(button.Input, Read(button));
        foreach (var trigger in triggers)
        {
            float value = ReadTrigger(trigger);
            inputs.SetAxis(trigger.Input, value);
            inputs.SetButton(trigger.Input, value > 0f);
        }
    }

    private float Read(AxisRead axis)
    {
        float keys = (AnyKey(axis.Positive) ? 1f : 0f) - (AnyKey(axis.Negative) ? 1f : 0f);
        if (!devices.IsGamepadAvailable(axis.Gamepad)) return keys;
        float pad = (AnyPadButton(axis.Positive) ? 1f : 0f) - (AnyPadButton(axis.Negative) ? 1f : 0f);
        float stick = BeyondDeadZone(devices.GetGamepadAxis(axis.Gamepad, axis.Stick), StickDeadZone);
        padUsed |= stick != 0f;
        return Strongest(Strongest(keys, pad), stick);
    }

    private bool Read(BindableAction button) =>
        AnyKey(button) || (devices.IsGamepadAvailable(button.Gamepad) && AnyPadButton(button));

    private float ReadTrigger(BindableAction trigger)
    {
        if (AnyKey(trigger)) return 1f;
        if (!devices.IsGamepadAvailable(trigger.Gamepad)) return 0f;
        float strongest = 0f;
        for (int slot = 0; slot < BindableAction.SlotsPerDevice; slot++)
            strongest = MathF.Max(strongest, PadTravel(trigger.Gamepad, trigger.Control(InputDevice.Gamepad, slot)));
        return strongest;
    }

    /// <summary>How far a control of a trigger action is pressed: a trigger by its travel, any other button fully or not at all.</summary>
    private float PadTravel(int gamepad, int control)
    {
        GamepadAxis? axis = control switch
        {
            (int)GamepadButton.LeftTrigger2 => GamepadAxis.LeftTrigger,
            (int)GamepadButton.RightTrigger2 => GamepadAxis.RightTrigger,
            _ => null,
        };
        if (axis is not { } trigger) return control != BindableAction.NoControl && PadButton(gamepad, (GamepadButton)control) ? 1f : 0f;
        // Triggers rest at −1 and are fully pressed at 1.
        float travel = BeyondDeadZone((devices.GetGamepadAxis(gamepad, trigger) + 1f) * 0.5f, TriggerDeadZone);
        padUsed |= travel > 0f;
        return travel;
    }

    private bool AnyKey(BindableAction action)
    {
        for (int slot = 0; slot < BindableAction.SlotsPerDevice; slot++)
        {
            int key = action.Control(InputDevice.Keyboard, slot);
            if (key != BindableAction.NoControl && KeyDown((KeyboardKey)key))
            {
                keyUsed = true;
                return true;
            }
        }
        return false;
    }

    /// <summary>The keypad's Enter does whatever Enter does.</summary>
    private bool KeyDown(KeyboardKey key) =>
        devices.IsKeyDown(key) || (key == KeyboardKey.Enter && devices.IsKeyDown(KeyboardKey.KpEnter));

    private bool AnyPadButton(BindableAction action)
    {
        for (int slot = 0; slot < BindableAction.SlotsPerDevice; slot++)
        {
            int button = action.Control(InputDevice.Gamepad, slot);
            if (button != BindableAction.NoControl && PadButton(action.Gamepad, (GamepadButton)button)) return true;
        }
        return false;
    }

    private bool PadButton(int gamepad, GamepadButton button)
    {
        bool down = devices.IsGamepadButtonDown(gamepad, button);
        padUsed |= down;
        return down;
    }

    private BindableAction ActionOf(string id) =>
        table.Find(id) ?? throw new InvalidOperationException($"The binding table has no action {id}.");

    /// <summary>The value with the dead zone cut out and the rest stretched back to the full range.</summary>
    public static float BeyondDeadZone(float value, float deadZone)
    {
        float size = MathF.Abs(value);
        if (size <= deadZone) return 0f;
        return MathF.Sign(value) * MathF.Min(1f, (size - deadZone) / (1f - deadZone));
    }

    private static float Strongest(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
}
