using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// A picture with its edge pixels repeated outwards into a gutter, for placing in an atlas: a sample
/// that strays past the picture's edge (filtering, smaller mipmap levels) then reads the picture's
/// own edge instead of its neighbour on the page, and no dark fringe appears around sprites.
/// </summary>
public static class GutteredImage
{
    public static byte[] Build(RgbaImage image, int gutter)
    {
        const int bpp = RgbaImage.BytesPerPixel;
        int width = image.Width + 2 * gutter, height = image.Height + 2 * gutter;
        int sourceRowBytes = image.Width * bpp, rowBytes = width * bpp;
        var pixels = new byte[width * height * bpp];
        for (int y = 0; y < height; y++)
        {
            int sourceY = Math.Clamp(y - gutter, 0, image.Height - 1);
            ReadOnlySpan<byte> source = image.Pixels.AsSpan(sourceY * sourceRowBytes, sourceRowBytes);
            Span<byte> row = pixels.AsSpan(y * rowBytes, rowBytes);
            source.CopyTo(row[(gutter * bpp)..]);
            // The gutter repeats the row's first and last pixel.
            for (int x = 0; x < gutter; x++)
            {
                source[..bpp].CopyTo(row[(x * bpp)..]);
                source[^bpp..].CopyTo(row[((gutter + image.Width + x) * bpp)..]);
            }
        }
        return pixels;
    }
}
