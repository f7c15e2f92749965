/*
 * Checks the mesh that SpriteShapeMesher.Bake makes from a spline: the sampled outline, the
 * triangles that fill it, the textured edge strip and the optional collider loop. Polygon builds
 * the input, and FilledArea measures the fill from its indices, so the tests hold for any valid
 * choice of triangles. Fill and collider exist only for closed shapes, while the edge strip is
 * made for open ones too.
 */
using System.Numerics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Platform.Tests.Shapes;

public class SpriteShapeMesherTests
{
    /// <summary>
    /// Appends the corners in the given order, so the caller chooses the winding. The spline stays
    /// closed and its points Linear until a test changes them.
    /// </summary>
    static Spline Polygon(params (float X, float Y)[] corners)
    {
        var spline = new Spline();
        foreach (var (x, y) in corners) spline.InsertPointAt(spline.GetPointCount(), new Vector3(x, y, 0));
        return spline;
    }

    // An L: a concave outline where a naive fan triangulation would cover the notch.
    static readonly (float, float)[] LShape = [(0, 0), (4, 0), (4, 1), (1, 1), (1, 3), (0, 3)];

    /// <summary>
    /// Sums signed triangle areas from the cross product, which is twice the area and positive for
    /// counter-clockwise corners: (0,0), (4,0), (4,1) gives 4, so an area of 2. A flat triangle
    /// gives 0 and clears the flag as well.
    /// </summary>
    static float FilledArea(SpriteShapeMesh mesh, out bool allCounterClockwise)
    {
        float area = 0f;
        allCounterClockwise = true;
        for (int i = 0; i < mesh.FillIndices.Length; i += 3)
        {
            Vector2 a = mesh.Outline[mesh.FillIndices[i]], b = mesh.Outline[mesh.FillIndices[i + 1]], c = mesh.Outline[mesh.FillIndices[i + 2]];
            float doubled = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            allCounterClockwise &= doubled > 0f;
            area += 0.5f * doubled;
        }
        return area;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fill_CoversAConcaveOutline_EitherWayRound(bool clockwise)
    {
        var corners = LShape.ToArray();
        if (clockwise) Array.Reverse(corners);

        var mesh = SpriteShapeMesher.Bake(Polygon(corners), new SpriteShapeBakeSettings());

        // Six corners need four triangles, so 12 indices. The L is a 4 × 1 bar plus a 1 × 2
        // upright, an area of 6; a triangle over the notch would break the sum or the winding.
        Assert.Equal(3 * (corners.Length - 2), mesh.FillIndices.Length);
        Assert.Equal(6f, FilledArea(mesh, out bool ccw), 4);
        Assert.True(ccw);
    }

    [Fact]
    public void Fill_SkipsStraightPoints_AndStillCoversTheShape()
    {
        // (1, 0) lies on the side from (0, 0) to (2, 0), so an ear cut there would have no area
        // and fail the winding check.
        var mesh = SpriteShapeMesher.Bake(Polygon((0, 0), (1, 0), (2, 0), (2, 2), (0, 2)), new SpriteShapeBakeSettings());

        Assert.Equal(4f, FilledArea(mesh, out bool ccw), 4);
        Assert.True(ccw);
    }

    [Fact]
    public void ASelfTouchingOutline_StillTriangulates_AndEnds()
    {
        // A bow tie: the sides cross, so no ear test passes cleanly everywhere.
        var mesh = SpriteShapeMesher.Bake(Polygon((0, 0), (2, 2), (2, 0), (0, 2)), new SpriteShapeBakeSettings());

        // Four points make at most two triangles. Crossing sides leave no single right fill, so
        // only the bounds are checked.
        Assert.InRange(mesh.FillIndices.Length, 3, 6);
    }

    [Fact]
    public void CurvedSegments_AreSampled_AndStraightOnesAreNot()
    {
        var spline = Polygon((0, 0), (4, 0), (4, 4), (0, 4));
        spline.SetTangentMode(1, TangentMode.Continuous);
        spline.SetLeftTangent(1, new Vector3(-1, -1, 0));
        spline.SetRightTangent(1, new Vector3(1, 1, 0));

        var mesh = SpriteShapeMesher.Bake(spline, new SpriteShapeBakeSettings { CurveSamples = 4 });

        // Segments 0 → 1 and 1 → 2 bend through point 1's tangents; 2 → 3 and 3 → 0 are straight.
        Assert.Equal(4 + 4 + 1 + 1, mesh.Outline.Length);
        // The first curve fills indexes 0 to 3 with its start and three samples, so index 4 is
        // exactly point 1; a segment never emits its own end.
        Assert.Equal(new Vector2(4, 0), mesh.Outline[4]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(10f)]
    public void Curves_AreSampledNoCoarserThanTheSpacing_AndNoFinerThanNeeded(float size)
    {
        var spline = Polygon((0, 0), (size, 0), (size, size), (0, size));
        for (int i = 0; i < 4; i++)
        {
            spline.SetTangentMode(i, TangentMode.Continuous);
            // Runs from the previous corner to the next, wrapping round the ends. A quarter of it
            // each way gives every corner a smooth tangent that grows with the square.
            var along = spline.GetPosition((i + 1) % 4) - spline.GetPosition((i + 3) % 4);
            spline.SetRightTangent(i, 0.25f * along);
            spline.SetLeftTangent(i, -0.25f * along);
        }

        var outline = SpriteShapeMesher.Bake(spline, new SpriteShapeBakeSettings { CurveSamples = 100, SampleSpacing = 0.5f }).Outline;

        for (int i = 0; i < outline.Length; i++)
            Assert.True(Vector2.Distance(outline[i], outline[(i + 1) % outline.Length]) <= 0.5f);
        // Each curve is at least as long as its side, so pieces of at most 0.5 need 8 × size
        // points or more. Size 10 allows 80 to 160, well below the 400 that 100 samples per
        // segment would give.
        Assert.InRange(outline.Length, 4 * size / 0.5f, 4 * 2 * size / 0.5f);
    }

    [Fact]
    public void LinearPoints_IgnoreTheirStoredTangents()
    {
        var spline = Polygon((0, 0), (4, 0), (4, 4));
        // The mode is still Linear, and the mode decides whether a segment bends, so this tangent
        // adds no samples.
        spline.SetRightTangent(0, new Vector3(0, 3, 0));

        Assert.Equal(3, SpriteShapeMesher.Bake(spline, new SpriteShapeBakeSettings()).Outline.Length);
    }

    [Fact]
    public void TheEdgeStrip_IsAsWideAsTheHeight_AndTaggedPerSegment()
    {
        var spline = Polygon((0, 0), (0, 4), (4, 4), (4, 0)); // clockwise: the left normal points outward
        spline.SetHeight(1, 2f);
        spline.SetSpriteIndex(2, 3);

        var mesh = SpriteShapeMesher.Bake(spline, new SpriteShapeBakeSettings { EdgeHalfWidth = 0.5f });

        // A segment takes the sprite index of the point it starts from, so point 2 tags the third
        // segment. Each of the four segments is a quad of two triangles, 6 indices.
        Assert.Equal([0, 0, 3, 0], mesh.EdgeSpriteIndices);
        Assert.Equal(4 * 6, mesh.EdgeIndices.Length);
        // Point 1 is the top-left corner: height 2 gives a band 2 wide across the diagonal there.
        Assert.Equal(2f, Vector2.Distance(mesh.EdgeVertices[2], mesh.EdgeVertices[3]), 4);
        Assert.True(mesh.EdgeVertices[2].X < 0 && mesh.EdgeVertices[2].Y > 4, "the left side is outside a clockwise outline");
        // Distances run along the outline to each point. The closing side adds no fifth entry,
        // although it has its own quad.
        Assert.Equal([0f, 4f, 8f, 12f], mesh.EdgeDistances);
    }

    [Fact]
    public void TheColliderLoop_IsMadeOnlyWhenAsked_AndOnlyForClosedShapes()
    {
        var closed = Polygon(LShape);
        var open = Polygon(LShape);
        open.IsOpenEnded = true;
        var ground = new SpriteShapeBakeSettings { BuildCollider = true };

        Assert.Equal(SpriteShapeMesher.Bake(closed, ground).Outline, SpriteShapeMesher.Bake(closed, ground).ColliderLoop);
        Assert.Empty(SpriteShapeMesher.Bake(closed, new SpriteShapeBakeSettings()).ColliderLoop);
        Assert.Empty(SpriteShapeMesher.Bake(open, ground).ColliderLoop);
        Assert.Empty(SpriteShapeMesher.Bake(open, ground).FillIndices);
        // Six points without the closing side leave five segments.
        Assert.Equal(5, SpriteShapeMesher.Bake(open, ground).EdgeSpriteIndices.Length);
    }
}
