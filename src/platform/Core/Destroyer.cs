namespace Hillhop.Platform.Core;

/// <summary>
/// Destroys objects and components at the end of the frame, or once their delay has run out. A
/// pooled copy is given back to its pool instead (<see cref="CopyPool"/>).
/// </summary>
internal sealed class Destroyer
{
    /// <summary>Room for this many destroys falling due in one frame (the sparks of a chest's gems found together) before the list grows.</summary>
    const int DueAtOnce = 16;

    readonly List<GameObject> objects = new(DueAtOnce);
    readonly List<Component> components = new();
    /// <summary>Delayed destroys, each for the life of the copy it was asked in (see <see cref="GameObject.PoolReturns"/>).</summary>
    readonly List<(GameObject Target, double Due, int Life)> delayed = new();
    readonly FrameClock clock;

    public Destroyer(FrameClock clock) => this.clock = clock;

    public void Destroy(GameObject obj, float delay)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        if (delay > 0f)
        {
            delayed.Add((obj, clock.Time + delay, obj.PoolReturns));
            return;
        }
        obj.DestroyPending = true;
        objects.Add(obj);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed || component.DestroyPending) return;
        component.DestroyPending = true;
        components.Add(component);
    }

    /// <summary>Carries out the destroys that are due, in the order they were asked for.</summary>
    public void Apply()
    {
        int kept = 0;
        for (int i = 0; i < delayed.Count; i++)
        {
            var entry = delayed[i];
            if (entry.Due > clock.Time) delayed[kept++] = entry;
            else if (entry.Life == entry.Target.PoolReturns) Destroy(entry.Target, 0f);
        }
        delayed.RemoveRange(kept, delayed.Count - kept);
        // A destroy may ask for more destroys; keep going until none are left.
        for (int i = 0; i < components.Count; i++) components[i].DestroyNow();
        components.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.PoolScene is { } home) CopyPool.Of(home).Return(obj);
            else obj.DestroyNow();
        }
        objects.Clear();
    }
}
