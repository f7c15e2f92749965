using System.Numerics;
using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The part of a piece of art that has something drawn in it, as texture coordinates of the whole
/// art (0–1, from the top-left), and how to fit that part into a rectangle.
/// </summary>
public readonly record struct DrawnBounds(Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>Pixels fainter than this (out of 255) are the soft fringe of an edge, not something drawn.</summary>
    public const byte AlphaThreshold = 8;

    /// <summary>
    /// Pixels of a small measuring picture added round everything that is not wholly transparent: at
    /// the art's full size a soft (blurred) edge fades out further than the small picture shows; two
    /// were too few for the stretched boulder of the dark forest.
    /// </summary>
    public const int ShowingMarginPixels = 6;

    public static DrawnBounds Whole => new(Vector2.Zero, Vector2.One);

    /// <summary>The bounds of the pixels of <paramref name="image"/> that show; the whole picture when none does.</summary>
    public static DrawnBounds Of(RgbaImage image) => Of(image, AlphaThreshold, 0);

    /// <summary>
    /// The bounds outside which every pixel of <paramref name="image"/> is wholly transparent (with
    /// <see cref="ShowingMarginPixels"/> to spare): a picture drawn only inside them looks the same.
    /// </summary>
    public static DrawnBounds Showing(RgbaImage image) => Of(image, 0, ShowingMarginPixels);

    /// <summary>These bounds grown by <paramref name="margin"/> (texture coordinates) on every side, within the art.</summary>
    public DrawnBounds Widened(Vector2 margin) => new(Vector2.Max(UvMin - margin, Vector2.Zero), Vector2.Min(UvMax + margin, Vector2.One));

    private static DrawnBounds Of(RgbaImage image, byte alphaThreshold, int marginPixels)
    {
        int left = image.Width, top = image.Height, right = -1, bottom = -1;
        byte[] pixels = image.Pixels;
        for (int y = 0; y < image.Height; y++)
        {
            int row = y * image.Width;
            for (int x = 0; x < image.Width; x++)
            {
                if (pixels[(row + x) * RgbaImage.BytesPerPixel + 3] <= alphaThreshold) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0) return Whole;
        var size = new Vector2(image.Width, image.Height);
        var min = new Vector2(left - marginPixels, top - marginPixels) / size;
        var max = new Vector2(right + 1 + marginPixels, bottom + 1 + marginPixels) / size;
        return new DrawnBounds(Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Vector2.One));
    }

    /// <summary>
    /// Where this part of art measuring <paramref name="artSize"/> lands when it is drawn as large as
    /// fits in a rectangle of <paramref name="rectPixels"/> without changing its shape, centred: its
    /// corners as places in the rectangle (0–1 from the top-left), and how long the whole art's longer
    /// side is then drawn, in pixels (what to rasterise it at).
    /// </summary>
    public (Vector2 PlaceMin, Vector2 PlaceMax, float ArtLongerSidePixels) FitIn(Vector2 rectPixels, Vector2 artSize)
    {
        Vector2 part = (UvMax - UvMin) * artSize;
        float scale = MathF.Min(rectPixels.X / part.X, rectPixels.Y / part.Y);
        Vector2 margin = (Vector2.One - part * scale / rectPixels) / 2f;
        return (margin, Vector2.One - margin, scale * MathF.Max(artSize.X, artSize.Y));
    }
}
