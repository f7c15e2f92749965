using System.Collections.Concurrent;
using System.Reflection;

namespace Hillhop.Platform.Core;

/// <summary>
/// The components that take part in the frame: those waiting for their Start and, once
/// started, those whose class overrides a per-physics-step, per-frame or after-frame step.
/// Removal only empties a slot, so the lists can be walked while components come and go;
/// the holes are closed at the end of the frame.
/// </summary>
internal sealed class FrameLoop
{
    readonly List<Component> pendingStart = new();
    readonly List<Component?> fixedUpdates = new();
    readonly List<Component?> updates = new();
    readonly List<Component?> lateUpdates = new();
    readonly HashSet<Component> queuedForStart = new(ReferenceEqualityComparer.Instance);
    bool hasHoles;

    public int UpdateCount => updates.Count;

    /// <summary>Called when a component is enabled in a live object.</summary>
    public void Register(Component component)
    {
        if (!component.started)
        {
            if (queuedForStart.Add(component)) pendingStart.Add(component);
            return;
        }
        var steps = StepsOf(component.GetType());
        if (steps.Fixed) component.fixedSlot = AddTo(fixedUpdates, component);
        if (steps.Update) component.updateSlot = AddTo(updates, component);
        if (steps.Late) component.lateSlot = AddTo(lateUpdates, component);
    }

    public void Unregister(Component component)
    {
        Clear(fixedUpdates, ref component.fixedSlot);
        Clear(updates, ref component.updateSlot);
        Clear(lateUpdates, ref component.lateSlot);
    }

    /// <summary>Calls Start on every component queued for it, including those queued by a Start.</summary>
    public void RunStarts(Engine engine)
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            queuedForStart.Remove(c);
            if (c.started || !c.enabledNotified || c.IsDestroyed) continue;
            c.started = true;
            engine.Guard(c, static c => c.Start());
            if (c.enabledNotified && !c.IsDestroyed) Register(c);
        }
        pendingStart.Clear();
    }

    public void RunFixedUpdates(Engine engine) => Run(engine, fixedUpdates, static c => c.FixedUpdate());
    public void RunUpdates(Engine engine) => Run(engine, updates, static c => c.Update());
    public void RunLateUpdates(Engine engine) => Run(engine, lateUpdates, static c => c.LateUpdate());

    /// <summary>Closes the holes left by components that went away this frame.</summary>
    public void Compact()
    {
        if (!hasHoles) return;
        Compact(fixedUpdates, static c => ref c.fixedSlot);
        Compact(updates, static c => ref c.updateSlot);
        Compact(lateUpdates, static c => ref c.lateSlot);
        hasHoles = false;
    }

    static void Run(Engine engine, List<Component?> list, Action<Component> step)
    {
        // Components registered during the walk start next frame: only the first n run now.
        for (int i = 0, n = list.Count; i < n; i++)
        {
            var c = list[i];
            if (c != null) engine.Guard(c, step);
        }
    }

    static int AddTo(List<Component?> list, Component c)
    {
        list.Add(c);
        return list.Count - 1;
    }

    void Clear(List<Component?> list, ref int slot)
    {
        if (slot < 0) return;
        list[slot] = null;
        slot = -1;
        hasHoles = true;
    }

    delegate ref int SlotOf(Component c);

    static void Compact(List<Component?> list, SlotOf slotOf)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            var c = list[read];
            if (c == null) continue;
            list[write] = c;
            slotOf(c) = write;
            write++;
        }
        list.RemoveRange(write, list.Count - write);
    }

    // ── which steps a class overrides ───────────────────────────────────────

    readonly record struct Steps(bool Fixed, bool Update, bool Late);

    static readonly ConcurrentDictionary<Type, Steps> stepsByType = new();

    static Steps StepsOf(Type type) => stepsByType.GetOrAdd(type, static t => new Steps(
        Overrides(t, nameof(Component.FixedUpdate)),
        Overrides(t, nameof(Component.Update)),
        Overrides(t, nameof(Component.LateUpdate))));

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    }
}
