using System.Numerics;
using static Hillhop.Platform.Shapes.ShapeMath;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// The band of edge sprites along an outline: a quad per outline side, as wide as the spline
/// point heights say, centred on the outline, each quad tagged with the sprite index of its segment.
/// </summary>
internal static class EdgeStrip
{
    public static (Vector2[] Vertices, int[] Indices, int[] SpriteIndices, float[] Distances) Build(
        OutlineSampler outline, ReadOnlySpan<SplinePoint> points, bool closed, float halfWidth)
    {
        List<Vector2> samples = outline.Positions;
        int n = samples.Count;
        var vertices = new Vector2[2 * n];
        var distances = new float[n];
        for (int s = 0; s < n; s++)
        {
            // Direction through the sample from its neighbours, so the band bends without gaps at joints.
            Vector2 before = s > 0 ? samples[s - 1] : closed ? samples[n - 1] : samples[s];
            Vector2 after = s < n - 1 ? samples[s + 1] : closed ? samples[0] : samples[s];
            Vector2 along = Unit(after - before);
            Vector2 left = new Vector2(-along.Y, along.X) * (halfWidth * outline.Heights[s]);
            vertices[2 * s] = samples[s] + left;
            vertices[2 * s + 1] = samples[s] - left;
            if (s > 0) distances[s] = distances[s - 1] + Vector2.Distance(samples[s - 1], samples[s]);
        }

        int quads = n < 2 ? 0 : closed ? n : n - 1;
        var indices = new int[6 * quads];
        var sprites = new int[quads];
        for (int q = 0; q < quads; q++)
        {
            int a = 2 * q, b = 2 * ((q + 1) % n);
            indices[6 * q] = a;
            indices[6 * q + 1] = a + 1;
            indices[6 * q + 2] = b;
            indices[6 * q + 3] = b;
            indices[6 * q + 4] = a + 1;
            indices[6 * q + 5] = b + 1;
            sprites[q] = points[outline.Segments[q]].SpriteIndex;
        }
        return (vertices, indices, sprites, distances);
    }
}
