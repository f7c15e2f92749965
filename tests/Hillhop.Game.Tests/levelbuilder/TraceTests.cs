/*
 * Runs ShapeEditor.trace on small rectangles of Rock painted into a 12 by 10 drawing, and checks
 * what it leaves behind: the spline, the mesh, the recorded outline, the materials and the marks
 * in the pixels. Builder supplies an editor and an empty shape for a layer, and Trace starts the
 * walk at a given pixel. From a top-right start the walk goes down the right side, left along the
 * bottom, up and back along the top, which decides the order of points the tests expect.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using static Hillhop.Game.Tests.LevelBuilder.Drawings;

namespace Hillhop.Game.Tests.LevelBuilder;

public class TraceTests
{
    static void Trace(ShapeEditor editor, SpriteShapeController shape, int x, int y, bool deco = false) =>
        editor.trace(editor.tex!.Pixels, shape, x, y, yOffset: 0f, offset: 0.1f, Rock, Rock, deco);

    static Vector3[] Positions(Spline spline) => [.. Enumerable.Range(0, spline.GetPointCount()).Select(spline.GetPosition)];

    /// <summary>
    /// The reported pixel is the first one on the walk that lies too near the edge. From (4, 5) the
    /// walk goes down to (4, 3) and then left, so it meets column 1 at (1, 3); from (6, 4) it goes
    /// straight down and meets row 1 at (6, 1).
    /// </summary>
    [Theory]
    [InlineData(1, 3, 4, 5, 4, 5, 1, 3)]      // reaches column 1
    [InlineData(6, 3, 10, 5, 10, 5, 10, 5)]   // the start itself is in column W − 2
    [InlineData(3, 1, 6, 4, 6, 4, 6, 1)]      // reaches row 1
    [InlineData(3, 5, 6, 8, 6, 8, 6, 8)]      // the start itself is in row H − 2
    public void ARegionNearTheEdge_IsRefused_BeforeAnythingChanges(int x0, int y0, int x1, int y1, int sx, int sy, int badX, int badY)
    {
        var drawing = Blank(12, 10).Fill(x0, y0, x1, y1, Rock);
        var (editor, shape) = Builder(drawing, layer: 0);

        // Deco is on because only a deco trace records an outline; without it the empty
        // shapePoints below would prove nothing.
        var error = Assert.Throws<DrawingEdgeException>(() => Trace(editor, shape, sx, sy, deco: true));

        Assert.Equal((badX, badY), (error.X, error.Y));
        Assert.Contains($"code {Rock}", error.Message);
        Assert.Contains($"pixel ({badX}, {badY})", error.Message);
        Assert.All(drawing.Pixels, p => Assert.Equal(Unmarked, p.B));
        Assert.Equal(0, shape.spline.GetPointCount());
        Assert.Empty(editor.shapePoints);
    }

    /// <summary>
    /// Columns 2 to 9 and rows 2 to 7 are the largest region accepted in a 12 by 10 drawing; one
    /// pixel more on any side is refused.
    /// </summary>
    [Fact]
    public void ARegion_IsTraced_ExactlyTwoPixelsInside()
    {
        var (editor, shape) = Builder(Blank(12, 10).Fill(2, 2, 9, 7, Rock), layer: 0);

        Trace(editor, shape, 9, 7);

        Assert.True(shape.spline.GetPointCount() >= 3);
        Assert.NotNull(shape.mesh);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ATrace_RecordsItsOutline_OnlyForDeco(bool deco, int recorded)
    {
        var (editor, shape) = Builder(Blank(12, 10).Fill(3, 3, 7, 5, Rock), layer: 1);

        Trace(editor, shape, 7, 5, deco);

        Assert.Equal(recorded, editor.shapePoints.Count);
        // The outline begins with the pixel after the start: (7, 4) and then (7, 3). A pixel is
        // 1.5 wide and 0.75 high, which gives (10.5, 3) and (10.5, 2.25).
        if (deco) Assert.Equal([new Vector2(1.5f * 7, 0.75f * 4), new Vector2(1.5f * 7, 0.75f * 3)], editor.shapePoints[0].Take(2));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void BackLayerOutlines_EndJustBelowTheirFirstPoint(int layer, bool closed)
    {
        var (editor, shape) = Builder(Blank(12, 10).Fill(3, 3, 7, 5, Rock), layer);

        Trace(editor, shape, 7, 5);

        var points = Positions(shape.spline);
        // On layer 0 the last point must differ from this one, so the comparison runs both ways.
        Assert.Equal(closed, points[^1] == points[0] - new Vector3(0, 0.1f, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AnInvertedShape_IsMarkedOnTheGround_AndHiddenAtTheBack(int layer)
    {
        var (editor, shape) = Builder(Blank(12, 10).Fill(3, 3, 7, 5, Rock), layer);
        editor.errorMaterial = new Material("error", MaterialKind.Error);

        Trace(editor, shape, 3, 3); // the bottom-left start ends at once, inverted

        var renderer = shape.GetComponent<SpriteShapeRenderer>()!;
        Assert.Equal(layer == 0 ? [editor.errorMaterial, editor.errorMaterial] : [null, null], renderer.materials);
        Assert.Equal(layer == 0, shape.GameObject.ActiveSelf);
        Assert.Equal(1, shape.spline.GetPointCount()); // too few points to smooth or close
    }

    [Fact]
    public void APointTheSplineRefuses_EndsThePoints_ButNotTheTrace()
    {
        // At scale 1000 neighbouring pixels land 0.0015 apart, closer than the spline allows.
        var (editor, shape) = Builder(Blank(12, 10).Fill(3, 3, 7, 5, Rock), layer: 0);
        shape.Transform.LocalScale = new Vector3(1000, 1000, 1);

        Trace(editor, shape, 7, 5);

        // Only the first point went in; the mesh shows that the trace still ran on after the
        // second was refused.
        Assert.Equal(1, shape.spline.GetPointCount());
        Assert.NotNull(shape.mesh);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    public void LeftwardRuns_GetTheLayersEdgeSprite(int layer, int sprite)
    {
        var drawing = Blank(12, 10).Fill(3, 3, 7, 5, Rock);
        var (editor, _) = Builder(drawing, layer);
        var outline = Walk(drawing, 7, 5);
        var spline = new Spline();

        // Called directly on a fresh spline, so that no smoothing or closing shifts the points and
        // an index in the outline is the same index in the spline.
        editor.PlaceControlPoints(spline, outline, scale: 1f, layer, shift: 0f, push: 0f, filter: Rock, deco: false);

        // Point 3 is (5, 3) on the bottom, walked leftward; point 9 is (5, 5) on the top, walked rightward.
        Assert.Equal(outline.Points.Count, spline.GetPointCount());
        Assert.Equal(sprite, spline.GetSpriteIndex(3));
        Assert.Equal(0, spline.GetSpriteIndex(9));
    }
}
