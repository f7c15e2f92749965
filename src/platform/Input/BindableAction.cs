namespace Hillhop.Platform.Input;

/// <summary>How a bound action sets its named input.</summary>
public enum BindingKind
{
    /// <summary>A named button, held while any of its controls is down.</summary>
    Button,
    /// <summary>The −1 side of a named axis.</summary>
    AxisNegative,
    /// <summary>The +1 side of a named axis.</summary>
    AxisPositive,
    /// <summary>A named axis from 0 to 1 and a named button of the same name (a gamepad trigger, or a key for it).</summary>
    Trigger,
}

/// <summary>
/// One thing a player can rebind: a named button, one side of a named axis or a trigger, with
/// <see cref="SlotsPerDevice"/> slots for keys and as many for buttons of its player's gamepad.
/// A slot holds the host's code of a key or a gamepad button, or <see cref="NoControl"/>. What a
/// code means is the host's affair (the desktop's are Raylib's); the core only compares them.
/// </summary>
public sealed class BindableAction
{
    public const int SlotsPerDevice = 2;
    public const int NoControl = -1;

    readonly int[][] slots;
    readonly int[][] defaults;

    internal BindableAction(string id, string input, BindingKind kind, string section, string scope, int gamepad, int[] keys, int[] buttons)
    {
        Id = id;
        Input = input;
        Kind = kind;
        Section = section;
        Scope = scope;
        Gamepad = gamepad;
        defaults = [Slots(keys, id), Slots(buttons, id)];
        slots = [(int[])defaults[0].Clone(), (int[])defaults[1].Clone()];
    }

    /// <summary>The action's name in the preference keys and the text tables ("Jump", "Horizontal_left").</summary>
    public string Id { get; }

    /// <summary>The named input it sets.</summary>
    public string Input { get; }

    public BindingKind Kind { get; }

    /// <summary>The text key of the group the controls page lists it in (a player's actions, the menus).</summary>
    public string Section { get; }

    /// <summary>Actions of one scope may not share a control; actions of different scopes may (menus share keys with play, which rests while a menu is open).</summary>
    public string Scope { get; }

    /// <summary>The gamepad whose buttons its gamepad slots name.</summary>
    public int Gamepad { get; }

    /// <summary>The control in slot <paramref name="slot"/> of <paramref name="device"/>, or <see cref="NoControl"/>.</summary>
    public int Control(InputDevice device, int slot) => slots[(int)device][slot];

    public int DefaultControl(InputDevice device, int slot) => defaults[(int)device][slot];

    /// <summary>The slot of <paramref name="device"/> holding <paramref name="control"/>, or −1.</summary>
    public int SlotOf(InputDevice device, int control) => Array.IndexOf(slots[(int)device], control);

    /// <summary>How many slots of <paramref name="device"/> hold a control.</summary>
    public int Count(InputDevice device)
    {
        int count = 0;
        foreach (int control in slots[(int)device])
            if (control != NoControl) count++;
        return count;
    }

    internal void Set(InputDevice device, int slot, int control) => slots[(int)device][slot] = control;

    internal void Reset()
    {
        defaults[0].CopyTo(slots[0], 0);
        defaults[1].CopyTo(slots[1], 0);
    }

    static int[] Slots(int[] controls, string id)
    {
        if (controls.Length > SlotsPerDevice)
            throw new ArgumentException($"{id} has {controls.Length} controls of a device; {SlotsPerDevice} fit.", nameof(controls));
        var filled = new int[SlotsPerDevice];
        Array.Fill(filled, NoControl);
        controls.CopyTo(filled, 0);
        return filled;
    }
}
