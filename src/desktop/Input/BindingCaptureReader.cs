using Hillhop.Platform.Input;
using Raylib_cs;

namespace Hillhop.Desktop.Input;

/// <summary>
/// Answers the binding table's capture: the first key (or, for a gamepad slot, button of either
/// watched pad) that goes down after the capture began is offered to the table; Escape, or Start
/// for a gamepad slot, gives up instead. What was already held when the capture began does not
/// count, so the Enter or A that chose the slot is not taken as its new binding.
/// </summary>
internal sealed class BindingCaptureReader(IInputDevices devices, InputBindingTable table)
{
    static readonly KeyboardKey[] allKeys = [.. Enum.GetValues<KeyboardKey>().Where(key => key != KeyboardKey.Null)];
    static readonly GamepadButton[] allButtons = [.. Enum.GetValues<GamepadButton>().Where(button => button != GamepadButton.Unknown)];

    /// <summary>What gives up a capture on each device.</summary>
    const KeyboardKey CancelKey = KeyboardKey.Escape;
    const GamepadButton CancelButton = GamepadButton.MiddleRight;

    readonly HashSet<int> heldBefore = [];
    readonly List<int> held = [];
    bool watching;

    /// <summary>One frame of a capture: offers a fresh press, or starts watching.</summary>
    public void Step()
    {
        if (table.Capture is not { } capture)
        {
            watching = false;
            return;
        }
        Fill(capture.Device);
        if (watching)
        {
            foreach (int control in held)
                if (!heldBefore.Contains(control))
                {
                    Answer(capture.Device, control);
                    break;
                }
        }
        watching = table.Capture != null;
        heldBefore.Clear();
        heldBefore.UnionWith(held);
    }

    /// <summary>Any key or button of a watched pad is down.</summary>
    public bool AnythingHeld()
    {
        Fill(InputDevice.Keyboard);
        if (held.Count > 0) return true;
        Fill(InputDevice.Gamepad);
        return held.Count > 0;
    }

    void Answer(InputDevice device, int control)
    {
        bool cancel = device == InputDevice.Keyboard ? control == (int)CancelKey : control == (int)CancelButton;
        if (cancel) table.CancelCapture();
        else table.Offer(control);
    }

    /// <summary>Fills the list of what is down on <paramref name="device"/>, reused so a capture allocates nothing a frame.</summary>
    void Fill(InputDevice device)
    {
        held.Clear();
        if (device == InputDevice.Keyboard)
        {
            foreach (var key in allKeys)
                if (devices.IsKeyDown(key)) held.Add((int)key);
            return;
        }
        for (int pad = 0; pad < Gamepads.Watched; pad++)
        {
            if (!devices.IsGamepadAvailable(pad)) continue;
            foreach (var button in allButtons)
                if (devices.IsGamepadButtonDown(pad, button)) held.Add((int)button);
        }
    }
}
