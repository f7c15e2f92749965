/*
 * Checks the walk that traces the edge of a painted region, run through Drawings.Walk so that
 * recorded points are plain pixel positions. Small shapes show the order of the points, the
 * balance that tells an outer edge from an inverted one, the blue marks left on the drawing and
 * the markers found beside the path. The last tests bound the number of iterations, both for a
 * start that has no region and for ordinary rectangles.
 */
using Hillhop.Game.LevelBuilder;
using static Hillhop.Game.Tests.LevelBuilder.Drawings;

namespace Hillhop.Game.Tests.LevelBuilder;

public class OutlineWalkTests
{
    // Columns 3 to 7, rows 3 to 5.
    static LevelDrawing Rectangle() => Blank(12, 10).Fill(3, 3, 7, 5, Rock);

    // Columns 3 to 9, rows 3 to 7, with a hole at columns 5 to 7, rows 4 to 6.
    static LevelDrawing Ring() => Blank(13, 11).Fill(3, 3, 9, 7, Rock).Fill(5, 4, 7, 6, 0);

    [Fact]
    public void TheWalk_GoesOnceRoundClockwiseAndEndsOnItsStart_FromTheTopRight()
    {
        // Rows count upwards, so (7, 5) is the top right corner. The walk goes down, left, up and
        // right again, and records its start last, not first; the 5 by 3 rectangle gives 12
        // points.
        var outline = Walk(Rectangle(), 7, 5);

        Assert.Equal([(7, 4), (7, 3), (6, 3), (5, 3), (4, 3), (3, 3), (3, 4), (3, 5), (4, 5), (5, 5), (6, 5), (7, 5)], outline.Pixels());
        Assert.Equal(0, outline.FinalHeading);
        Assert.Equal(-1, outline.Balance);
        Assert.False(outline.Inverted);
    }

    [Fact]
    public void TheWalk_EndsAtOnceInverted_FromTheBottomLeft()
    {
        // From this corner the walk is back on its start after one point. The positive balance
        // marks the result as inverted, where the full round above ended on -1.
        var outline = Walk(Rectangle(), 3, 3);

        Assert.Equal([(3, 3)], outline.Pixels());
        Assert.Equal(1, outline.Balance);
        Assert.True(outline.Inverted);
    }

    [Theory]
    [InlineData(5, 5)]   // a single pixel
    [InlineData(3, 5)]   // a one-pixel-high strip, started at its right end
    public void APixelOrAThinStrip_RecordsOnePoint_Inverted(int x0, int x1)
    {
        var outline = Walk(Blank(12, 10).Fill(x0, 4, x1, 4, Rock), x1, 4);

        Assert.Single(outline.Points);
        Assert.True(outline.Inverted);
    }

    [Fact]
    public void TheWalk_GoesRoundTheHoleTheOtherWay_StartedBesideAHole()
    {
        var outline = Walk(Ring(), 4, 5);

        // Around the hole the walk runs down, right, up and left, which is anticlockwise. It cuts
        // the corners: (4, 4) is followed by (5, 3), and (4, 3), which touches the hole only
        // diagonally, is not recorded.
        Assert.Equal([(4, 4), (5, 3), (6, 3), (7, 3), (8, 4), (8, 5), (8, 6), (7, 7), (6, 7), (5, 7), (4, 6), (4, 5)], outline.Pixels());
        Assert.Equal(6, outline.Balance);
        Assert.True(outline.Inverted);
    }

    [Fact]
    public void TheWalk_GoesRoundItsOutside_StartedOutsideTheRing()
    {
        var outline = Walk(Ring(), 9, 7);

        // The outside is 7 by 5 pixels, and 2 * (7 + 5) - 4 is 20, so the hole adds nothing.
        Assert.Equal(20, outline.Points.Count);
        Assert.Equal((9, 7), outline.Pixels()[^1]);
        Assert.Equal(-1, outline.Balance);
    }

    [Fact]
    public void Steps_MarkPixelsBlue_AndProbesLeaveThemAlone()
    {
        // A one-pixel spike on top of the rectangle: the walker passes (5, 5) going up the spike and
        // again coming down, without ever recording it.
        var drawing = Rectangle().Fill(5, 6, 5, 6, Rock);

        var outline = Walk(drawing, 5, 6);

        Assert.DoesNotContain((5, 5), outline.Pixels());
        for (int y = 0; y < drawing.Height; y++)
            for (int x = 0; x < drawing.Width; x++)
            {
                // Columns 4 to 6 of row 4 are the only region pixels the walk does not step on.
                // They must keep their blue although the walk probes them, so the marks show where
                // it went and not where it looked.
                bool interior = y == 4 && x is >= 4 and <= 6;
                bool stepped = drawing.CodeAt(x, y) == Rock && !interior;
                Assert.Equal(stepped ? TerrainCodes.TracedMark : Unmarked, drawing.Pixels[y * drawing.Width + x].B);
            }
    }

    [Theory]
    [InlineData(7, 6, TerrainCodes.TopMarker, OutlineMarkers.Top)]
    [InlineData(7, 7, TerrainCodes.TopMarker, OutlineMarkers.None)]     // two rows up is not directly above
    [InlineData(9, 5, TerrainCodes.Ground, OutlineMarkers.Right)]
    [InlineData(8, 5, TerrainCodes.Ground, OutlineMarkers.None)]        // one pixel beside
    [InlineData(10, 5, TerrainCodes.Ground, OutlineMarkers.None)]       // three pixels beside
    [InlineData(5, 5, TerrainCodes.Ground, OutlineMarkers.Left)]        // region pixel two to the left, repainted
    public void Markers_Count_OnlyDirectlyAboveOrExactlyTwoPixelsBeside(int mx, int my, byte code, OutlineMarkers expected)
    {
        var drawing = Rectangle();
        // Painted after the rectangle, so the row at (5, 5) replaces a region pixel with ground.
        drawing.SetCode(mx, my, code);

        var outline = Walk(drawing, 7, 5);

        // The rectangle is wide enough for other points to meet the same marker, so only the
        // start's entry is compared.
        Assert.Equal(expected, outline.Markers[^1]); // the start pixel (7, 5) is recorded last
    }

    [Fact]
    public void AStartOutsideAnyRegion_GivesUp_AfterTheIterationLimit()
    {
        // No pixel here has the region's code, so the walk never gets a point to end on and the
        // limit is what stops it. Callers get an empty outline, not an exception.
        var outline = Walk(Blank(12, 10), 5, 5);

        Assert.Empty(outline.Points);
        Assert.Equal(OutlineWalk.MaxIterations, outline.Iterations);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(30, 3)]
    [InlineData(30, 60)]
    public void TheWalk_TakesAtMostTwoIterations_PerOutlinePixel(int width, int height)
    {
        var drawing = Blank(width + 6, height + 6).Fill(3, 3, width + 2, height + 2, Rock);

        var outline = Walk(drawing, width + 2, height + 2);

        // Adding the four sides counts each corner twice, hence the 4 taken off: 3 by 3 gives 8
        // and 30 by 60 gives 176.
        int outlinePixels = 2 * (width + height) - 4;
        Assert.Equal(outlinePixels, outline.Points.Count);
        // For the 3 by 3 region this allows 8 to 16 iterations. The bound grows with the edge and
        // not with the area.
        Assert.InRange(outline.Iterations, outlinePixels, 2 * outlinePixels);
    }
}
