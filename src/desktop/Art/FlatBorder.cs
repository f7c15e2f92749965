using System.Runtime.InteropServices;
using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Art;

/// <summary>
/// The part of a picture worth keeping as a clamped texture. A picture framed by a wide border of
/// one flat colour (or of nothing but fully transparent pixels) keeps only its middle with a margin
/// of that border: drawn clamped, the texture's edge pixels stretch over the rest, which samples
/// exactly as the border did. The iris cover is the case in point: a screen-filling white square
/// whose only detail is a small round hole.
/// </summary>
/// <remarks>
/// The kept part starts and ends on multiples of <see cref="Margin"/> (or at the picture's edge),
/// so its first mipmap levels average the same pixels as the whole picture's, and every pixel it
/// leaves out lies at least a margin away from anything drawn: down to a 64th of the size each
/// level reads the same, and its clamped edge the border's colour.
/// </remarks>
public static class FlatBorder
{
    /// <summary>Pixels of border kept round the drawn middle, and the step the kept part is aligned to.</summary>
    public const int Margin = 64;

    /// <summary>A cut keeping more than this share of the pixels saves too little to be worth a texture of another shape.</summary>
    private const float MostKept = 0.5f;

    /// <summary>The rectangle of <paramref name="image"/> to keep, or null when it should be kept whole.</summary>
    public static PixelRect? KeptRect(RgbaImage image)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(image.Pixels);
        uint border = pixels[0];
        int left = image.Width, top = image.Height, right = -1, bottom = -1;
        for (int y = 0; y < image.Height; y++)
        {
            ReadOnlySpan<uint> row = pixels.Slice(y * image.Width, image.Width);
            for (int x = 0; x < row.Length; x++)
            {
                if (IsBorder(row[x], border)) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        // Nothing but border: any corner of it samples the same.
        if (right < 0) (left, top, right, bottom) = (0, 0, 0, 0);

        int x0 = AlignedDown(left), y0 = AlignedDown(top);
        int x1 = AlignedUp(right + 1, image.Width), y1 = AlignedUp(bottom + 1, image.Height);
        var kept = new PixelRect(x0, y0, x1 - x0, y1 - y0);
        return (long)kept.Width * kept.Height > MostKept * image.Width * image.Height ? null : kept;
    }

    /// <summary>The pixels of <paramref name="rect"/> of <paramref name="image"/> as a picture of their own.</summary>
    public static RgbaImage Cut(RgbaImage image, PixelRect rect)
    {
        const int bpp = RgbaImage.BytesPerPixel;
        var pixels = new byte[rect.Width * rect.Height * bpp];
        for (int y = 0; y < rect.Height; y++)
            image.Pixels.AsSpan(((rect.Y + y) * image.Width + rect.X) * bpp, rect.Width * bpp).CopyTo(pixels.AsSpan(y * rect.Width * bpp));
        return new RgbaImage(rect.Width, rect.Height, pixels);
    }

    /// <summary>Every fully transparent pixel draws the same nothing, whatever colour bleeding gave it.</summary>
    private static bool IsBorder(uint pixel, uint border)
    {
        const uint alpha = 0xFF000000;
        return pixel == border || ((pixel & alpha) == 0 && (border & alpha) == 0);
    }

    private static int AlignedDown(int drawnFrom) => Math.Max(0, (drawnFrom - Margin) / Margin * Margin);

    private static int AlignedUp(int drawnTo, int side) => Math.Min(side, (drawnTo + 2 * Margin - 1) / Margin * Margin);
}
