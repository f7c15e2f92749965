/*
 * Checks how DrawnBounds finds the part of a picture that holds something, given as fractions of
 * its width and height, and how that part is fitted into a rectangle. Of leaves out faint pixels,
 * while Showing keeps them and adds a margin. Both give Whole for a picture with nothing drawn.
 */
using System.Numerics;
using Hillhop.Desktop.Art;
using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class DrawnBoundsTests
{
    /// <summary>A transparent picture with the given pixels opaque.</summary>
    private static RgbaImage Picture(int width, int height, params (int X, int Y, byte Alpha)[] drawn)
    {
        var pixels = new byte[width * height * RgbaImage.BytesPerPixel];
        // Only the alpha byte, the fourth of each pixel, is set; the colour stays 0, so the bounds
        // must come from alpha alone.
        foreach (var (x, y, alpha) in drawn) pixels[(y * width + x) * RgbaImage.BytesPerPixel + 3] = alpha;
        return new RgbaImage(width, height, pixels);
    }

    [Fact]
    public void TheVisiblePart_BoundsTheDrawnPixels_AndLeavesOutTheFaintFringe()
    {
        var image = Picture(10, 8, (2, 1, 255), (6, 4, 200), (9, 7, DrawnBounds.AlphaThreshold));

        var part = DrawnBounds.Of(image);

        // The upper bound lies past the last pixel: columns 2 to 6 of 10 give 0.2 to 0.7, rows 1
        // to 4 of 8 give 0.125 to 0.625. The pixel at (9, 7) has exactly the threshold's alpha and
        // is left out.
        Assert.Equal(new Vector2(0.2f, 0.125f), part.UvMin);
        Assert.Equal(new Vector2(0.7f, 0.625f), part.UvMax);
        Assert.Equal(DrawnBounds.Whole, DrawnBounds.Of(Picture(4, 4)));
    }

    [Fact]
    public void TheShowingPart_KeepsEvenTheFaintestPixel_WithAMarginToSpare_WithinTheArt()
    {
        int margin = DrawnBounds.ShowingMarginPixels;
        // The first pixel is set off by the margin, so the minimum lands on (3, 1). The one in
        // column 39 touches the right edge, where the margin is cut off at 1. The expected bottom,
        // 13 + margin, holds only while the margin is at most 7.
        var image = Picture(40, 20, (margin + 3, margin + 1, 1), (20, 10, 255), (39, 12, 2));

        var part = DrawnBounds.Showing(image);

        Assert.Equal(new Vector2(3f / 40f, 1f / 20f), part.UvMin);
        Assert.Equal(new Vector2(1f, (13f + margin) / 20f), part.UvMax);
        Assert.Equal(DrawnBounds.Whole, DrawnBounds.Showing(Picture(4, 4)));
        // Widening moves each side out by 0.1 but stops at the art's edge, so 0.95 becomes 1 and
        // not 1.05.
        Assert.Equal(new DrawnBounds(new Vector2(0f, 0.4f), new Vector2(0.6f, 1f)),
            new DrawnBounds(new Vector2(0.1f, 0.5f), new Vector2(0.5f, 0.95f)).Widened(new Vector2(0.1f)));
    }

    [Theory]
    // Art of 100 × 100 units into a rectangle of 200 × 80 pixels. A wide part (50 × 10 units)
    // grows four times and fills the width, centred top to bottom; a tall one (10 × 50) only 1.6
    // times and fills the height, centred across.
    [InlineData(0.25f, 0.45f, 0.75f, 0.55f, 0f, 0.25f, 1f, 0.75f, 400f)]
    [InlineData(0.45f, 0f, 0.55f, 0.5f, 0.46f, 0f, 0.54f, 1f, 160f)]
    public void The_visible_part_fits_the_rectangle_keeping_its_shape_centred(
        float uMin, float vMin, float uMax, float vMax, float sMin, float tMin, float sMax, float tMax, float artLongerSide)
    {
        var part = new DrawnBounds(new Vector2(uMin, vMin), new Vector2(uMax, vMax));

        // In the tall case 10 units become 16 of 200 pixels, a share of 0.08, which centred runs
        // from 0.46 to 0.54.
        var (placeMin, placeMax, longerSide) = part.FitIn(new Vector2(200f, 80f), new Vector2(100f, 100f));

        Assert.True(Vector2.Distance(new Vector2(sMin, tMin), placeMin) < 1e-4f, $"min {placeMin}");
        Assert.True(Vector2.Distance(new Vector2(sMax, tMax), placeMax) < 1e-4f, $"max {placeMax}");
        // The longer side is that of the whole art at the same scale, not of the part: 100 · 4 =
        // 400 and 100 · 1.6 = 160.
        Assert.Equal(artLongerSide, longerSide, 3);
    }
}
