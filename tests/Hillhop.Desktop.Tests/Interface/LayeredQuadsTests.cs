/*
 * Checks that LayeredQuads gathers quads by texture without changing what covers what. Drawn
 * submits each element as one item with one quad, replays the result into a Recorder and returns
 * the left edges, so an expected array is the drawing order. Elements within a test need different
 * left edges to be told apart.
 */
using System.Numerics;
using Hillhop.Desktop.Interface;
using Hillhop.Desktop.Rendering;
using PlatformColor = Hillhop.Platform.Rendering.Color;

namespace Hillhop.Desktop.Tests.Interface;

public sealed class LayeredQuadsTests
{
    private const uint Atlas = 1, Font = 2;

    /// <summary>Notes which element each quad came from; the element is told by the quad's left edge.</summary>
    private sealed class Recorder : IQuadSink
    {
        public readonly List<float> Lefts = [];

        public void Quad(uint textureId, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft,
            Vector2 uvTopLeft, Vector2 uvBottomRight, PlatformColor color) => Lefts.Add(topLeft.X);
    }

    /// <summary>Elements as (texture, left edge, width); all 10 pixels tall at the same height. Returns the left edges in drawing order.</summary>
    private static float[] Drawn(params (uint Texture, float Left, float Width, float Alpha)[] elements)
    {
        var quads = new LayeredQuads();
        foreach (var (texture, left, width, alpha) in elements)
        {
            // Each element is an item of its own, so it can be moved independently of the others.
            quads.BeginItem();
            quads.Quad(texture, new(left, 10, 0), new(left + width, 10, 0), new(left + width, 0, 0), new(left, 0, 0),
                Vector2.Zero, Vector2.One, new PlatformColor(1, 1, 1, alpha));
        }
        var recorder = new Recorder();
        quads.DrawInto(recorder);
        return [.. recorder.Lefts];
    }

    /// <summary>
    /// Nothing overlaps, so both atlas quads (0 and 40) can go before both font quads (20 and 60),
    /// which leaves one texture change instead of three.
    /// </summary>
    [Fact]
    public void Elements_apart_are_gathered_by_texture_in_their_own_order() =>
        Assert.Equal([0f, 40f, 20f, 60f],
            Drawn((Atlas, 0, 10, 1), (Font, 20, 10, 1), (Atlas, 40, 10, 1), (Font, 60, 10, 1)));

    /// <summary>
    /// The spans 0 to 10, 2 to 12 and 4 to 14 overlap and must keep their order. The quad at 40
    /// touches none of them, so it moves up to the first atlas quad.
    /// </summary>
    [Fact]
    public void A_text_over_its_image_and_an_image_over_the_text_keep_their_order_while_one_apart_joins_the_first() =>
        Assert.Equal([0f, 40f, 2f, 4f],
            Drawn((Atlas, 0, 10, 1), (Font, 2, 10, 1), (Atlas, 4, 10, 1), (Atlas, 40, 10, 1)));

    /// <summary>
    /// The element with alpha 0 spans -100 to 400. If it counted, the atlas quad at 40 would have
    /// to stay behind it and could not join the one at 0.
    /// </summary>
    [Fact]
    public void An_invisible_element_over_everything_neither_draws_nor_holds_the_rest_in_order() =>
        Assert.Equal([0f, 40f, 20f],
            Drawn((Atlas, 0, 10, 1), (Font, 20, 10, 1), (Font, -100, 500, 0), (Atlas, 40, 10, 1)));
}
