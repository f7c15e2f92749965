using System.Numerics;
using Hillhop.Desktop.Art;
using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class OpaqueCoverTests
{
    private static readonly PixelRect Viewport = new(0, 0, 640, 360);

    [Theory]
    // Solid from row 6 of 16 down: two rows are given up to the blur at its edge.
    [InlineData(6, 8f / 16f)]
    [InlineData(0, 2f / 16f)]
    [InlineData(16, OpaqueBase.None)]
    public void TheSolidBase_StartsBelowTheLastRow_ThatIsNotOpaqueEdgeToEdge(int firstSolidRow, float expected)
    {
        const int side = 16;
        var pixels = new byte[side * side * RgbaImage.BytesPerPixel];
        for (int row = firstSolidRow; row < side; row++)
            for (int x = 0; x < side; x++) pixels[(row * side + x) * RgbaImage.BytesPerPixel + 3] = 255;
        // One see-through pixel in the row above keeps that row out.
        if (firstSolidRow > 0)
            for (int x = 1; x < side; x++) pixels[((firstSolidRow - 1) * side + x) * RgbaImage.BytesPerPixel + 3] = 255;

        var image = new RgbaImage(side, side, pixels);
        Assert.Equal(expected, OpaqueBase.TopOf(image));
        Assert.Equal(firstSolidRow == 0, OpaqueBase.IsWhole(image));
    }

    [Fact]
    public void PicturesBehindASolidBand_AreHiddenFromItsTopDown_OnlyWhereItReachesTheBottom()
    {
        var cover = new OpaqueCover();
        cover.Begin(Viewport);
        Assert.Equal(360f, cover.HiddenBelow(0f, 640f));

        // Two hills side by side, solid from 200 down past the bottom; a floating panel that does not reach down.
        cover.Add(0f, 320f, 200f, 400f);
        cover.Add(320f, 640f, 220f, 400f);
        cover.Add(100f, 200f, 50f, 150f);

        Assert.Equal(220f, cover.HiddenBelow(0f, 640f));
        Assert.Equal(200f, cover.HiddenBelow(0f, 300f));
        Assert.Equal(200f, cover.HiddenBelow(120f, 180f));
    }

    [Fact]
    public void APolygonCovers_FromItsLowestEdgeInEachStrip_OnlyWhereItFillsTheStripDownToTheBottom()
    {
        var cover = new OpaqueCover();
        cover.Begin(Viewport);
        // Ground from the left edge to x 400, its top sloping from 200 down to 260, its bottom far
        // below the screen; then a pit. A cloud floats above without reaching the bottom.
        cover.AddPolygon([new(-50f, 200f), new(400f, 260f), new(400f, 900f), new(-50f, 900f)], 1f);
        cover.AddPolygon([new(450f, 40f), new(600f, 40f), new(600f, 90f), new(450f, 90f)], 1f);

        float stripWidth = 640f / OpaqueCover.Strips;
        // In the first strip the slope's lowest point is at its right side.
        Assert.Equal(200f + 60f * (50f + stripWidth) / 450f + 1f, cover.HiddenBelow(0f, stripWidth - 1f), 3);
        Assert.Equal(261f, cover.HiddenBelow(380f, 390f), 3);
        // The strip the ground's side runs down through, the pit and under the cloud stay open.
        Assert.Equal(360f, cover.HiddenBelow(395f, 405f));
        Assert.Equal(360f, cover.HiddenBelow(500f, 560f));

        // A ledge whose upright side runs from its top past the viewport's bottom, right of a strip's middle.
        var ledge = new OpaqueCover();
        ledge.Begin(Viewport);
        ledge.AddPolygon([new(-50f, 100f), new(107f, 100f), new(107f, 900f), new(-50f, 900f)], 1f);
        Assert.Equal(101f, ledge.HiddenBelow(0f, 99f), 3);
        Assert.Equal(360f, ledge.HiddenBelow(101f, 109f));
    }
}
