/*
 * Bakes a 4 by 4 square outline into a mesh and checks the edge strips and fill made from it:
 * which way the edge texture faces, how often it repeats, and where the fill's tiles fall.
 */
using System.Numerics;
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class ShapeGeometryTests
{
    private static SpriteShapeMesh Square(bool clockwise)
    {
        var spline = new Spline();
        (float X, float Y)[] corners = [(0, 0), (4, 0), (4, 4), (0, 4)];
        if (clockwise) Array.Reverse(corners);
        foreach (var (x, y) in corners) spline.InsertPointAt(spline.GetPointCount(), new Vector3(x, y, 0));
        // One side gets sprite 1 and the rest keep 0, so Edges has to return two parts.
        spline.SetSpriteIndex(2, 1);
        return SpriteShapeMesher.Bake(spline, new SpriteShapeBakeSettings { EdgeHalfWidth = 0.5f });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EdgeSprites_FaceOutwardsWhicheverWayTheOutlineRuns(bool clockwise)
    {
        var parts = ShapeGeometry.Edges(Square(clockwise), _ => 2f);
        Assert.Equal([0, 1], parts.Select(p => p.SpriteIndex));
        var centre = new Vector2(2, 2);
        foreach (var part in parts)
        {
            for (int i = 0; i < part.VertexCount; i++)
            {
                var p = new Vector2(part.Positions[2 * i], part.Positions[2 * i + 1]);
                // The outline lies 2 from the centre, measured by the larger of the x and y
                // distances. Vertices beyond that are on the outer side and need V = 0, those
                // within it V = 1.
                bool outside = MathF.Max(MathF.Abs(p.X - centre.X), MathF.Abs(p.Y - centre.Y)) > 2f;
                Assert.Equal(outside ? 0f : 1f, part.TexCoords[2 * i + 1]);
            }
        }
    }

    [Fact]
    public void EdgeSprites_RepeatAlongTheOutline_AndTheFillTilesByWorldPosition()
    {
        var mesh = Square(clockwise: false);
        var edges = ShapeGeometry.Edges(mesh, _ => 2f);
        // The outline is 16 units round; at 2 units a sprite the last side ends at 8 repeats.
        Assert.Equal(8f, edges.SelectMany(p => p.TexCoords.Where((_, i) => i % 2 == 0)).Max(), 4);

        // The shape stands at (10, 20): its fill texture is laid out by world position.
        var fill = ShapeGeometry.Fill(mesh, tileWidth: 2f, tileHeight: 4f, Matrix4x4.CreateTranslation(10f, 20f, 0f));
        // Two triangles fill the square.
        Assert.Equal(6, fill.VertexCount);
        for (int i = 0; i < fill.VertexCount; i++)
        {
            Assert.Equal((fill.Positions[2 * i] + 10f) / 2f, fill.TexCoords[2 * i]);
            // V is negated, so it falls as world y rises: local (4, 4) stands at (14, 24) and gets
            // U = 7, V = -6.
            Assert.Equal(-(fill.Positions[2 * i + 1] + 20f) / 4f, fill.TexCoords[2 * i + 1]);
        }
    }
}
