/*
 * Checks the order in which items are drawn, the gathering of the draw list from the engine's
 * registry, and the size a texture is given for its size on screen. The ordering test sorts bare
 * items with the comparer; the gathering test goes through real sprites and also demands that a
 * repeated Gather allocates nothing.
 */
using System.Numerics;
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class DrawOrderTests
{
    [Fact]
    public void Items_DrawByLayerThenOrder_ThenFarBeforeNear()
    {
        // The last value is the item's own place in this array, so the expected list below names
        // items by it.
        DrawItem[] items =
        [
            new(Layer: 2, Order: 0, Depth: 50f, DrawKind.Sprite, 0),
            new(Layer: 1, Order: 5, Depth: 0f, DrawKind.Sprite, 1),
            new(Layer: 1, Order: 0, Depth: -2f, DrawKind.Particles, 2),
            new(Layer: 1, Order: 0, Depth: 10f, DrawKind.Shape, 3),
            new(Layer: 0, Order: 9, Depth: -9f, DrawKind.Sprite, 4),
            new(Layer: 1, Order: 0, Depth: 10f, DrawKind.Sprite, 5),
        ];
        // In layer 1, items 5 and 3 tie at depth 10 and the sprite goes before the shape; item 2
        // at -2 is nearer and follows, and item 1 comes last for its order of 5.
        Array.Sort(items, DrawItemOrder.Instance);
        // Back layer first whatever its order; in a layer the order beats depth; equal keys fall back to kind.
        Assert.Equal([4, 5, 3, 2, 1, 0], items.Select(i => i.Index));
    }

    [Fact]
    public void GatheringTheRegistry_SortsItAndAllocatesNothing_OnceWarm()
    {
        var engine = TestEngines.Start();
        for (int i = 0; i < 50; i++)
        {
            var sprite = new GameObject($"sprite {i}").AddComponent<SpriteRenderer>();
            sprite.Sprite = new Sprite("test/sun.svg", 1f, 1f);
            // The z values run through 0 to 6 again and again, so the sprites are created out of
            // drawing order and many of them tie.
            sprite.Transform.LocalPosition = new Vector3(0f, 0f, i % 7);
        }
        var list = new DrawList();
        var registry = DrawRegistry.Of(engine);
        // The first Gather may allocate while the list grows to hold 50 items; only the second is
        // measured.
        list.Gather(registry);

        long before = GC.GetAllocatedBytesForCurrentThread();
        list.Gather(registry);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, list.Count);
        // Neighbours may be equal in depth, but a nearer item must not come before a farther one.
        for (int i = 1; i < list.Count; i++) Assert.True(list[i - 1].Depth >= list[i].Depth);
    }

    [Theory]
    [InlineData(0f, 32)]
    [InlineData(10f, 32)]
    [InlineData(32f, 32)]
    [InlineData(32.5f, 64)]
    [InlineData(200f, 256)]
    [InlineData(1025f, 2048)]
    [InlineData(1e6f, 2048)]
    [InlineData(float.NaN, 32)]
    public void Drawn_sizes_round_up_to_a_power_of_two_within_the_limits(float pixels, int bucket) =>
        Assert.Equal(bucket, TextureSizeBuckets.For(pixels));
}
