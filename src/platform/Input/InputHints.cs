using Hillhop.Platform.Core;

namespace Hillhop.Platform.Input;

/// <summary>The kinds of device a player presses keys or buttons on.</summary>
public enum InputDevice
{
    Keyboard,
    Gamepad,
}

/// <summary>
/// What to show a player for each named input: the key cap ("W", "Space") or the gamepad button
/// ("A", "RB") of the device they used last, one per engine. The core knows no real keys, so the
/// host that reads the devices fills the labels and reports the device in use; a run without one
/// (headless, tests) has no labels, and the game then shows no hint. Hints are only for the eye:
/// nothing that decides play reads them, so a replay runs the same whichever device was used last.
/// </summary>
public sealed class InputHints
{
    readonly Dictionary<string, string>[] labels = [new(), new()];

    public static InputHints Of(Engine engine) => engine.GetSystem(static _ => new InputHints());

    /// <summary>The device whose labels are shown; the keyboard until a gamepad is used.</summary>
    public InputDevice LastUsed { get; private set; } = InputDevice.Keyboard;

    /// <summary>Goes up whenever what <see cref="LabelOf"/> answers may have changed, so texts are rewritten only then.</summary>
    public int Version { get; private set; }

    /// <summary>Names <paramref name="input"/> on <paramref name="device"/> with <paramref name="label"/>.</summary>
    public void SetLabel(string input, InputDevice device, string label)
    {
        labels[(int)device][input] = label;
        Version++;
    }

    /// <summary>The player used <paramref name="device"/>; the hints switch to it.</summary>
    public void Use(InputDevice device)
    {
        if (device == LastUsed) return;
        LastUsed = device;
        Version++;
    }

    /// <summary>The label of <paramref name="input"/> on the device used last, or null when it has none there.</summary>
    public string? LabelOf(string input) => labels[(int)LastUsed].GetValueOrDefault(input);
}
