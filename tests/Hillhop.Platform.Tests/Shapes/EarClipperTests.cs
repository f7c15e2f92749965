using System.Diagnostics;
using System.Numerics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Platform.Tests.Shapes;

public class EarClipperTests
{
    /// <summary>
    /// Far more than a clipper that walks the whole ring for every corner needs for this outline
    /// (half a minute); one that asks only the points near the corner takes a fraction of a second.
    /// </summary>
    static readonly TimeSpan LongOutlineBudget = TimeSpan.FromSeconds(5);

    /// <summary>A strip of terrain 10,000 units long, a wavy top and bottom of 100,000 points each, as a traced level edge is sampled.</summary>
    static Vector2[] LongWavyStrip()
    {
        const int half = 100_000;
        var ring = new Vector2[2 * half];
        for (int i = 0; i < half; i++)
        {
            ring[i] = new Vector2(i * 0.1f, 2f + MathF.Sin(i * 0.3f));
            ring[2 * half - 1 - i] = new Vector2(i * 0.1f + 0.05f, -2f + 0.5f * MathF.Sin(i * 0.2f));
        }
        return ring;
    }

    [Fact]
    public void ALongOutline_IsTriangulatedInTimeLinearInItsLength_CoveringItsArea()
    {
        Vector2[] strip = LongWavyStrip();

        var clock = Stopwatch.StartNew();
        int[] triangles = EarClipper.Triangulate(strip);
        clock.Stop();

        Assert.True(clock.Elapsed < LongOutlineBudget, $"Triangulating {strip.Length} points took {clock.Elapsed.TotalSeconds:F1} s.");
        Assert.Equal(3 * (strip.Length - 2), triangles.Length);
        double covered = 0;
        for (int t = 0; t < triangles.Length; t += 3)
            covered += EarClipper.SignedArea([strip[triangles[t]], strip[triangles[t + 1]], strip[triangles[t + 2]]]);
        Assert.Equal(MathF.Abs(EarClipper.SignedArea(strip)), covered, 0.001 * covered);
    }
}
