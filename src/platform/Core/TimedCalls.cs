using System.Collections.Concurrent;
using System.Reflection;

namespace Hillhop.Platform.Core;

/// <summary>
/// Calls of a component's own parameterless operation by name, once after a delay or repeating,
/// on the game clock. They run in the timed-calls phase of the frame, after the per-frame steps.
/// </summary>
/// <remarks>
/// An operation is looked up once per class and name and kept as a call that takes its component,
/// so asking for a call again (an enemy biting every few seconds) allocates nothing.
/// </remarks>
internal sealed class TimedCalls
{
    struct Entry
    {
        public Component Owner;
        public string Name;
        public Action<Component> Call;
        public double Due;
        public float RepeatRate;
        public bool Cancelled;
    }

    readonly List<Entry> entries = new();
    readonly FrameClock clock;
    bool hasCancelled;

    static readonly ConcurrentDictionary<(Type, string), Action<Component>?> operations = new();

    public TimedCalls(FrameClock clock) => this.clock = clock;

    public int Count => entries.Count;

    public void Add(Component owner, string methodName, float delay, float repeatRate)
    {
        var call = FindOperation(owner.GetType(), methodName)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless operation named \"{methodName}\" to call later.", nameof(methodName));
        if (owner.IsDestroyed) return;
        entries.Add(new Entry
        {
            Owner = owner,
            Name = methodName,
            Call = call,
            Due = clock.Time + Math.Max(0f, delay),
            RepeatRate = repeatRate,
        });
    }

    public void Cancel(Component owner, string? methodName)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
        for (int i = 0; i < span.Length; i++)
        {
            ref var e = ref span[i];
            if (e.Owner == owner && (methodName == null || e.Name == methodName))
            {
                e.Cancelled = true;
                hasCancelled = true;
            }
        }
    }

    public bool IsPending(Component owner, string methodName)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == methodName) return true;
        return false;
    }

    /// <summary>Runs every call that is due. Calls added while running wait for a later frame.</summary>
    public void RunDue(Engine engine)
    {
        double now = clock.Time;
        for (int i = 0, n = entries.Count; i < n; i++)
        {
            var e = entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.RepeatRate > 0f)
            {
                e.Due += e.RepeatRate;
                entries[i] = e;
            }
            else
            {
                e.Cancelled = true;
                entries[i] = e;
                hasCancelled = true;
            }
            engine.Guard(e.Owner, e.Call);
        }
        if (hasCancelled)
        {
            entries.RemoveAll(static e => e.Cancelled);
            hasCancelled = false;
        }
    }

    static Action<Component>? FindOperation(Type type, string name) => operations.GetOrAdd((type, name), static key =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = key.Item1; t != null; t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null && m.ReturnType == typeof(void))
                return (Action<Component>)callOn.MakeGenericMethod(m.DeclaringType!).Invoke(null, [m])!;
        }
        return null;
    });

    static readonly MethodInfo callOn = typeof(TimedCalls).GetMethod(nameof(CallOn), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>The operation as a call on whichever component of its class is handed to it.</summary>
    static Action<Component> CallOn<T>(MethodInfo method) where T : Component
    {
        var operation = method.CreateDelegate<Action<T>>();
        return component => operation((T)component);
    }
}
