using Hillhop.Platform.Liquid;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The frame's draw items gathered from the draw registry and sorted back to front. The list is
/// kept between frames, so gathering allocates nothing once it has grown to the scene's size.
/// </summary>
public sealed class DrawList
{
    /// <summary>Sprite shapes carry no sorting layer of their own; they draw with the default layer at order 0.</summary>
    public const int ShapeOrder = 0;

    /// <summary>Particles of every emitter, and the droplets of every liquid spawner, draw in the default layer at their owner's order.</summary>
    public const int ParticleLayer = SortingLayers.Default;

    // Sorting with a comparison delegate made once: List.Sort with a comparer object wraps it in a new delegate every call.
    private static readonly Comparison<DrawItem> Order = DrawItemOrder.Instance.Compare;

    private readonly List<DrawItem> items = [];

    public int Count => items.Count;
    public DrawItem this[int index] => items[index];

    public void Gather(DrawRegistry registry)
    {
        items.Clear();
        var sprites = registry.Sprites;
        for (int i = 0; i < sprites.Count; i++)
        {
            SpriteRenderer sprite = sprites[i];
            if (sprite.Sprite is null) continue;
            items.Add(new DrawItem(sprite.SortingLayerIndex, sprite.SortingOrder, sprite.Transform.Position.Z, DrawKind.Sprite, i));
        }
        var shapes = registry.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            SpriteShapeRenderer shape = shapes[i];
            items.Add(new DrawItem(SortingLayers.Default, ShapeOrder, shape.Transform.Position.Z, DrawKind.Shape, i));
        }
        var emitters = registry.Particles;
        for (int i = 0; i < emitters.Count; i++)
        {
            ParticleEmitter emitter = emitters[i];
            items.Add(new DrawItem(ParticleLayer, emitter.SortingOrder, emitter.Transform.Position.Z, DrawKind.Particles, i));
        }
        var liquids = registry.Liquids;
        for (int i = 0; i < liquids.Count; i++)
        {
            LiquidSpawner liquid = liquids[i];
            items.Add(new DrawItem(ParticleLayer, liquid.SortingOrder, liquid.Transform.Position.Z, DrawKind.Liquid, i));
        }
        items.Sort(Order);
    }
}
