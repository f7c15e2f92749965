namespace Hillhop.Platform.Core;

/// <summary>Destroys objects and components at the end of the frame, or once their delay has run out.</summary>
internal sealed class Destroyer
{
    readonly List<GameObject> objects = new();
    readonly List<Component> components = new();
    readonly List<(GameObject Target, double Due)> delayed = new();
    readonly FrameClock clock;

    public Destroyer(FrameClock clock) => this.clock = clock;

    public void Destroy(GameObject obj, float delay)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        if (delay > 0f)
        {
            delayed.Add((obj, clock.Time + delay));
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
            else Destroy(entry.Target, 0f);
        }
        delayed.RemoveRange(kept, delayed.Count - kept);
        // A destroy may ask for more destroys; keep going until none are left.
        for (int i = 0; i < components.Count; i++) components[i].DestroyNow();
        components.Clear();
        for (int i = 0; i < objects.Count; i++) objects[i].DestroyNow();
        objects.Clear();
    }
}
