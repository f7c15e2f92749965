using System.Numerics;
using Hillhop.Desktop.Rendering;
using PlatformColor = Hillhop.Platform.Rendering.Color;

namespace Hillhop.Desktop.Interface;

/// <summary>
/// Keeps a frame's interface quads and draws them grouped by texture wherever that cannot change
/// the picture. Interface images come from the sprite atlas and texts from the font's texture, and
/// the toolkit's order switches between the two at nearly every element; the software renderer
/// pays dearly for each switch (at 1920×1080 the few dozen switches of a level's interface cost
/// more processor time than the whole level behind it). Quads are kept in runs, one per element and
/// texture; a run goes into the lowest layer above every earlier run it overlaps with another
/// texture (and not below one it overlaps with the same texture), and the layers are drawn in
/// order, each texture's runs together and in their own order. Runs that overlap so keep their
/// order; runs that are reordered cover different pixels, where blending does not care about order.
/// </summary>
public sealed class LayeredQuads : IQuadSink
{
    /// <summary>Pixels added round each run's bounds before the overlap test, so quads that only touch along a rasterised edge keep their order too.</summary>
    private const float OverlapMargin = 1f;

    // A run's sort key packs its layer, its texture's place among this frame's textures and its own index.
    private const int IndexBits = 21, TextureBits = 21;
    private const long FieldMask = (1L << IndexBits) - 1;

    private StoredQuad[] quads = new StoredQuad[256];
    private Run[] runs = new Run[64];
    private long[] order = new long[64];
    private readonly List<uint> textures = [];
    private int quadCount, runCount;
    private bool itemStarted;

    /// <summary>Starts a new interface element: its quads form runs of their own.</summary>
    public void BeginItem() => itemStarted = true;

    public void Quad(uint textureId, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight, Vector3 topLeft,
        Vector2 uvTopLeft, Vector2 uvBottomRight, PlatformColor color)
    {
        // Left out here already, or a full-screen invisible panel would hold everything above it in order.
        if (QuadBatch.IsInvisible(color)) return;
        if (itemStarted || runCount == 0 || runs[runCount - 1].Texture != textureId) StartRun(textureId);
        itemStarted = false;
        ref Run run = ref runs[runCount - 1];
        run.Grow(bottomLeft, bottomRight, topRight, topLeft);
        run.QuadCount++;
        if (quadCount == quads.Length) Array.Resize(ref quads, 2 * quads.Length);
        quads[quadCount++] = new StoredQuad(textureId, bottomLeft, bottomRight, topRight, topLeft, uvTopLeft, uvBottomRight, color);
    }

    /// <summary>Sends the kept quads to <paramref name="sink"/> grouped as the summary says, and forgets them.</summary>
    public void DrawInto(IQuadSink sink)
    {
        Order();
        for (int i = 0; i < runCount; i++)
        {
            ref Run run = ref runs[(int)(order[i] & FieldMask)];
            for (int q = run.FirstQuad; q < run.FirstQuad + run.QuadCount; q++)
            {
                ref StoredQuad quad = ref quads[q];
                sink.Quad(quad.Texture, quad.BottomLeft, quad.BottomRight, quad.TopRight, quad.TopLeft, quad.UvTopLeft, quad.UvBottomRight, quad.Color);
            }
        }
        quadCount = runCount = 0;
        textures.Clear();
    }

    private void StartRun(uint textureId)
    {
        if (runCount == runs.Length)
        {
            Array.Resize(ref runs, 2 * runs.Length);
            Array.Resize(ref order, runs.Length);
        }
        runs[runCount++] = new Run(textureId, quadCount);
    }

    /// <summary>Fills <see cref="order"/> with the runs' sort keys, sorted: by layer, then texture, then index.</summary>
    private void Order()
    {
        for (int i = 0; i < runCount; i++)
        {
            ref Run run = ref runs[i];
            int layer = 0;
            for (int j = 0; j < i; j++)
            {
                ref Run below = ref runs[j];
                if (!run.Overlaps(below)) continue;
                layer = Math.Max(layer, below.Layer + (below.Texture == run.Texture ? 0 : 1));
            }
            run.Layer = layer;
            order[i] = ((long)layer << (IndexBits + TextureBits)) | ((long)TexturePlace(run.Texture) << IndexBits) | (long)i;
        }
        Array.Sort(order, 0, runCount);
    }

    private int TexturePlace(uint textureId)
    {
        int place = textures.IndexOf(textureId);
        if (place >= 0) return place;
        textures.Add(textureId);
        return textures.Count - 1;
    }

    private readonly record struct StoredQuad(uint Texture, Vector3 BottomLeft, Vector3 BottomRight, Vector3 TopRight, Vector3 TopLeft,
        Vector2 UvTopLeft, Vector2 UvBottomRight, PlatformColor Color);

    /// <summary>Quads of one element with one texture, next to each other in the store, and the screen bounds they reach.</summary>
    private struct Run(uint texture, int firstQuad)
    {
        public readonly uint Texture = texture;
        public readonly int FirstQuad = firstQuad;
        public int QuadCount;
        public int Layer;
        private Vector2 min = new(float.MaxValue), max = new(float.MinValue);

        public void Grow(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            min = Vector2.Min(min, Vector2.Min(Vector2.Min(Flat(a), Flat(b)), Vector2.Min(Flat(c), Flat(d))));
            max = Vector2.Max(max, Vector2.Max(Vector2.Max(Flat(a), Flat(b)), Vector2.Max(Flat(c), Flat(d))));
        }

        public readonly bool Overlaps(in Run other) =>
            min.X - OverlapMargin < other.max.X && other.min.X - OverlapMargin < max.X &&
            min.Y - OverlapMargin < other.max.Y && other.min.Y - OverlapMargin < max.Y;

        private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
    }
}
