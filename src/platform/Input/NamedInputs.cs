using System.Numerics;

namespace Hillhop.Platform.Input;

/// <summary>
/// Named buttons and axes ("Jump", "Horizontal", …) and the pointer events of the frame. The host
/// sets raw states whenever it likes; <see cref="BeginFrame"/> turns them into this frame's view,
/// so a press and a release between two frames still count as one press.
/// </summary>
public sealed class NamedInputs
{
    sealed class Button
    {
        public bool Held, PressPending, ReleasePending, Pressed, Released, Raw;
    }

    readonly Dictionary<string, Button> buttons = new();
    readonly Dictionary<string, float> axes = new();
    readonly List<PointerEvent> queuedPointers = new();
    readonly List<PointerEvent> framePointers = new();
    readonly Dictionary<int, Vector2> pointerPositions = new();

    /// <summary>Raised for every state change the host makes, so a recorder can write it down.</summary>
    public event Action<InputEvent>? Changed;

    // ── game side ───────────────────────────────────────────────────────────

    public bool GetButton(string name) => buttons.TryGetValue(name, out var b) && b.Held;
    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var b) && b.Pressed;
    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var b) && b.Released;
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>The pointer events of this frame, in the order they happened.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => framePointers;

    /// <summary>Where a pointer that is down is now; false when it is up.</summary>
    public bool TryGetPointer(int pointerId, out Vector2 position) => pointerPositions.TryGetValue(pointerId, out position);

    // ── host side ───────────────────────────────────────────────────────────

    public void SetButton(string name, bool down)
    {
        if (!buttons.TryGetValue(name, out var b)) buttons[name] = b = new Button();
        if (b.Raw == down) return;
        b.Raw = down;
        if (down) b.PressPending = true; else b.ReleasePending = true;
        Changed?.Invoke(down ? InputEvent.Press(name) : InputEvent.Release(name));
    }

    public void SetAxis(string name, float value)
    {
        value = Math.Clamp(value, -1f, 1f);
        if (axes.TryGetValue(name, out var old) && old == value) return;
        axes[name] = value;
        Changed?.Invoke(InputEvent.Axis(name, value));
    }

    public void QueuePointer(PointerEvent pointer)
    {
        queuedPointers.Add(pointer);
        Changed?.Invoke(InputEvent.Pointer(pointer));
    }

    /// <summary>Latches what the host set since the last frame; the engine calls it first in every frame.</summary>
    internal void BeginFrame()
    {
        foreach (var b in buttons.Values)
        {
            b.Pressed = b.PressPending;
            b.Released = b.ReleasePending;
            b.Held = b.Raw;
            b.PressPending = b.ReleasePending = false;
        }
        framePointers.Clear();
        framePointers.AddRange(queuedPointers);
        queuedPointers.Clear();
        foreach (var p in framePointers)
        {
            if (p.Phase == PointerPhase.Up) pointerPositions.Remove(p.PointerId);
            else pointerPositions[p.PointerId] = p.Position;
        }
    }

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var (name, b) in buttons)
            if (b.Raw) SetButton(name, false);
        foreach (var name in axes.Keys.ToArray()) SetAxis(name, 0f);
    }
}
