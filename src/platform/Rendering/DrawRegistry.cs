using Hillhop.Platform.Core;
using Hillhop.Platform.Liquid;
using Hillhop.Platform.Shapes;

namespace Hillhop.Platform.Rendering;

/// <summary>
/// What there is to draw: every enabled camera, sprite, sprite shape, particle emitter and liquid spawner of the running
/// engine. Components add themselves when enabled, so the renderer never walks the hierarchy.
/// </summary>
public sealed class DrawRegistry
{
    public DrawSet<Camera> Cameras { get; } = new();
    public DrawSet<SpriteRenderer> Sprites { get; } = new();
    public DrawSet<ParticleEmitter> Particles { get; } = new();
    public DrawSet<SpriteShapeRenderer> Shapes { get; } = new();
    public DrawSet<LiquidSpawner> Liquids { get; } = new();

    public static DrawRegistry Of(Engine engine) => engine.GetSystem(static _ => new DrawRegistry());
}

/// <summary>An unordered set with O(1) add and remove and allocation-free walking by index.</summary>
public sealed class DrawSet<T> where T : class
{
    readonly List<T> items = new();
    readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;
    public T this[int index] => items[index];

    public void Add(T item)
    {
        if (slots.ContainsKey(item)) return;
        slots[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!slots.Remove(item, out int slot)) return;
        int last = items.Count - 1;
        if (slot != last)
        {
            items[slot] = items[last];
            slots[items[slot]] = slot;
        }
        items.RemoveAt(last);
    }
}
