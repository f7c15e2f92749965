using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Input;

/// <summary>
/// The live bindings of keys and gamepad buttons to the named inputs, one table per engine. The
/// host that reads the devices adds the actions with their default controls (the desktop's table
/// in <c>InputBindings</c>), then <see cref="LoadSaved"/> lays the player's changes over them; the
/// host reads its devices through this table every frame, so a change counts at once. Changes
/// are made one slot at a time (<see cref="Bind"/>, or a capture the host answers with
/// <see cref="Offer"/>): no two actions of one scope share a control of one device, and an action
/// is never left without a control of a device it had one on. Every change is saved to the
/// preference store at once, as only the slots that differ from the defaults.
/// </summary>
public sealed class InputBindingTable
{
    /// <summary>The scope of an action that may share a control with no other action at all (back and pause).</summary>
    public const string AllScopes = "*";

    static readonly string[] deviceKeyNames = ["key", "pad"];

    readonly PreferenceStore? prefs;
    readonly List<BindableAction> actions = new();

    /// <param name="prefs">Where changes are saved and read back; null keeps them in memory only.</param>
    public InputBindingTable(PreferenceStore? prefs) => this.prefs = prefs;

    public static InputBindingTable Of(Engine engine) => engine.GetSystem(static e => new InputBindingTable(e.Prefs));

    public IReadOnlyList<BindableAction> Actions => actions;

    /// <summary>Goes up whenever a binding or the capture changed, so readers redraw only then.</summary>
    public int Version { get; private set; }

    /// <summary>The slot waiting for a press, or null.</summary>
    public BindingCapture? Capture { get; private set; }

    /// <summary>What the last binding asked for did, or null when nothing has been asked since the last capture began.</summary>
    public BindOutcome? LastOutcome { get; private set; }

    /// <summary>How a control reads on screen ("W", "Space", "A"); the host that knows the codes sets it.</summary>
    public Func<InputDevice, int, string> ControlName { get; set; } = static (device, code) => $"{device} {code}";

    /// <summary>Adds an action with its default keys and gamepad buttons (at most two of each).</summary>
    public BindableAction Add(string id, string input, BindingKind kind, string section, string scope, int gamepad, int[] keys, int[] buttons)
    {
        if (Find(id) != null) throw new ArgumentException($"The action {id} is bound already.", nameof(id));
        var action = new BindableAction(id, input, kind, section, scope, gamepad, keys, buttons);
        actions.Add(action);
        Version++;
        return action;
    }

    public BindableAction? Find(string id) => actions.Find(action => action.Id == id);

    /// <summary>Puts <paramref name="control"/> into slot <paramref name="slot"/> of <paramref name="action"/>'s <paramref name="device"/>, by the rules in the class summary, and saves.</summary>
    public BindOutcome Bind(BindableAction action, InputDevice device, int slot, int control)
    {
        var outcome = Place(action, device, slot, control);
        LastOutcome = outcome;
        if (outcome.Result is not (BindResult.Unchanged or BindResult.Refused)) Save();
        Version++;
        return outcome;
    }

    /// <summary>The slot waits for the next press the host <see cref="Offer"/>s; the host lets no press reach the named inputs meanwhile.</summary>
    public void StartCapture(BindableAction action, InputDevice device, int slot)
    {
        Capture = new BindingCapture(action, device, slot);
        LastOutcome = null;
        Version++;
    }

    public void CancelCapture()
    {
        if (Capture == null) return;
        Capture = null;
        Version++;
    }

    /// <summary>The host's answer to a capture: the first key or button newly pressed on the capture's device.</summary>
    public BindOutcome? Offer(int control)
    {
        if (Capture is not { } capture) return null;
        Capture = null;
        return Bind(capture.Action, capture.Device, capture.Slot, control);
    }

    /// <summary>Every action back to its default controls; the changed slots are deleted from the store.</summary>
    public void ResetToDefaults()
    {
        Capture = null;
        LastOutcome = null;
        foreach (var action in actions) action.Reset();
        Save();
        Version++;
    }

    /// <summary>Lays the changes saved in the store over the defaults; the host calls it once, after adding the actions.</summary>
    public void LoadSaved()
    {
        if (prefs == null) return;
        foreach (var action in actions)
            ForEachSlot(action, (device, slot, key) =>
            {
                if (prefs.HasKey(key)) action.Set(device, slot, prefs.GetInt(key, BindableAction.NoControl));
            });
        Version++;
    }

    /// <summary>The preference key of one slot, as <see cref="PlayerSettingsKeys.BindingPrefix"/> describes.</summary>
    static string KeyOf(BindableAction action, InputDevice device, int slot) =>
        $"{PlayerSettingsKeys.BindingPrefix}{action.Id}_{deviceKeyNames[(int)device]}_{slot + 1}";

    BindOutcome Place(BindableAction action, InputDevice device, int slot, int control)
    {
        int current = action.Control(device, slot);
        if (current == control) return new(BindResult.Unchanged, action, device, control, null);

        int otherSlot = action.SlotOf(device, control);
        if (otherSlot >= 0)
        {
            action.Set(device, otherSlot, current);
            action.Set(device, slot, control);
            return new(BindResult.Swapped, action, device, control, null);
        }

        var holder = Holder(action, device, control);
        if (holder == null)
        {
            action.Set(device, slot, control);
            return new(BindResult.Bound, action, device, control, null);
        }
        if (holder.Count(device) == 1) return new(BindResult.Refused, action, device, control, holder);
        holder.Set(device, holder.SlotOf(device, control), BindableAction.NoControl);
        action.Set(device, slot, control);
        return new(BindResult.Taken, action, device, control, holder);
    }

    /// <summary>The action that may not share <paramref name="control"/> with <paramref name="action"/> and has it, or null.</summary>
    BindableAction? Holder(BindableAction action, InputDevice device, int control)
    {
        foreach (var other in actions)
        {
            if (other == action || other.SlotOf(device, control) < 0) continue;
            bool sameScope = other.Scope == action.Scope || other.Scope == AllScopes || action.Scope == AllScopes;
            bool sameDevice = device == InputDevice.Keyboard || other.Gamepad == action.Gamepad;
            if (sameScope && sameDevice) return other;
        }
        return null;
    }

    // The bindings are rarely changed, so each change goes to disk at once and survives a crash.
    void Save()
    {
        if (prefs == null) return;
        foreach (var action in actions)
            ForEachSlot(action, (device, slot, key) =>
            {
                int control = action.Control(device, slot);
                if (control == action.DefaultControl(device, slot)) prefs.DeleteKey(key);
                else prefs.SetInt(key, control);
            });
        prefs.Flush();
    }

    static void ForEachSlot(BindableAction action, Action<InputDevice, int, string> visit)
    {
        foreach (var device in (ReadOnlySpan<InputDevice>)[InputDevice.Keyboard, InputDevice.Gamepad])
            for (int slot = 0; slot < BindableAction.SlotsPerDevice; slot++)
                visit(device, slot, KeyOf(action, device, slot));
    }
}
