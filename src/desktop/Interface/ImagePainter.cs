using System.Numerics;
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Interface;

/// <summary>
/// Draws interface images: the picture stretched over the rectangle, or sliced into nine parts
/// whose borders keep their size, or only its drawn bounds fitted into the rectangle, cut off at
/// the fill amount from the left; without a picture the rectangle is filled with the colour.
/// </summary>
public sealed class ImagePainter(SpriteTextures textures, IQuadSink quads)
{
    // Columns and rows of a sliced image: place in the rectangle (0–1) and texture coordinate at each cut.
    private readonly float[] columnPlaces = new float[4], columnUvs = new float[4];
    private readonly float[] rowPlaces = new float[4], rowUvs = new float[4];

    public void Paint(UiImage image, in UiDrawItem item)
    {
        var region = TextureRegion.White;
        int cuts;
        if (image.Sprite is { } sprite)
        {
            if (!textures.TryGetArtSize(sprite.Art, out Vector2 artSize)) return;
            float longerSide;
            if (image.FitDrawnBounds)
            {
                if (!textures.TryGetDrawnBounds(sprite.Art, out var part)) return;
                (cuts, longerSide) = (2, FitDrawnBounds(part, item.PixelSize, artSize));
            }
            else (cuts, longerSide) = (Cuts(image, item, artSize), StretchedLongerSide(image, item, artSize));
            if (!textures.TryGet(sprite.Art, longerSide, TextureWrap.Clamp, out region)) return;
        }
        else cuts = Cuts(image, item, Vector2.One);

        var quad = new ScreenQuad(item.Quad);
        float fill = image.FillAmount;
        for (int column = 0; column < cuts - 1; column++)
        {
            float s0 = columnPlaces[column], s1 = columnPlaces[column + 1];
            float u0 = columnUvs[column], u1 = columnUvs[column + 1];
            if (s0 >= fill || s1 <= s0) continue;
            if (s1 > fill)
            {
                u1 = u0 + (u1 - u0) * (fill - s0) / (s1 - s0);
                s1 = fill;
            }
            for (int row = 0; row < cuts - 1; row++)
            {
                float t0 = rowPlaces[row], t1 = rowPlaces[row + 1];
                if (t1 <= t0) continue;
                quads.Quad(region.TextureId, quad.At(s0, t1), quad.At(s1, t1), quad.At(s1, t0), quad.At(s0, t0),
                    region.Map(new Vector2(u0, rowUvs[row])), region.Map(new Vector2(u1, rowUvs[row + 1])), item.Color);
            }
        }
    }

    /// <summary>Fills the cut tables with the drawn bounds placed in the rectangle and says how long to rasterise the art's longer side.</summary>
    private float FitDrawnBounds(DrawnBounds part, Vector2 rectPixels, Vector2 artSize)
    {
        var (placeMin, placeMax, longerSide) = part.FitIn(Vector2.Max(rectPixels, Vector2.One), artSize);
        columnPlaces[0] = placeMin.X;
        columnPlaces[1] = placeMax.X;
        rowPlaces[0] = placeMin.Y;
        rowPlaces[1] = placeMax.Y;
        columnUvs[0] = part.UvMin.X;
        columnUvs[1] = part.UvMax.X;
        rowUvs[0] = part.UvMin.Y;
        rowUvs[1] = part.UvMax.Y;
        return longerSide;
    }

    /// <summary>
    /// Fills the cut tables and says how many cuts each way there are: 2 for a stretched image, 4
    /// for a sliced one. Borders wider than the rectangle shrink together so they still fit.
    /// </summary>
    private int Cuts(UiImage image, in UiDrawItem item, Vector2 artSize)
    {
        columnPlaces[0] = rowPlaces[0] = columnUvs[0] = rowUvs[0] = 0f;
        if (image.Border.IsZero || image.Sprite is null)
        {
            columnPlaces[1] = rowPlaces[1] = columnUvs[1] = rowUvs[1] = 1f;
            return 2;
        }
        UiBorder border = image.Border;
        Vector2 size = Vector2.Max(item.PixelSize, Vector2.One);
        float left = border.Left * item.PixelsPerUnit.X / size.X, right = border.Right * item.PixelsPerUnit.X / size.X;
        float top = border.Top * item.PixelsPerUnit.Y / size.Y, bottom = border.Bottom * item.PixelsPerUnit.Y / size.Y;
        float shrinkAcross = MathF.Min(1f, 1f / MathF.Max(left + right, float.Epsilon));
        float shrinkDown = MathF.Min(1f, 1f / MathF.Max(top + bottom, float.Epsilon));
        Set(columnPlaces, left * shrinkAcross, 1f - right * shrinkAcross);
        Set(rowPlaces, top * shrinkDown, 1f - bottom * shrinkDown);
        Set(columnUvs, border.Left / artSize.X, 1f - border.Right / artSize.X);
        Set(rowUvs, border.Top / artSize.Y, 1f - border.Bottom / artSize.Y);
        return 4;
    }

    private static void Set(float[] cuts, float first, float second)
    {
        cuts[1] = first;
        cuts[2] = second;
        cuts[3] = 1f;
    }

    /// <summary>
    /// How long to rasterise the art's longer side: a stretched picture covers the rectangle both
    /// ways, a sliced one keeps its borders at the canvas's scale.
    /// </summary>
    private static float StretchedLongerSide(UiImage image, in UiDrawItem item, Vector2 artSize) =>
        image.Border.IsZero
            ? FittingLongerSide(item.PixelSize, artSize)
            : MathF.Max(artSize.X, artSize.Y) * MathF.Max(item.PixelsPerUnit.X, item.PixelsPerUnit.Y);

    /// <summary>The longer texture side that covers the rectangle both ways when the art is stretched over it.</summary>
    private static float FittingLongerSide(Vector2 pixels, Vector2 artSize)
    {
        float aspect = artSize.X / artSize.Y;
        return aspect >= 1f ? MathF.Max(pixels.X, pixels.Y * aspect) : MathF.Max(pixels.Y, pixels.X / aspect);
    }
}
