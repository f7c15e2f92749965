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
        var pixels = new byte[width * height * bpp];
        for (int y = 0; y < height; y++)
        {
            int sourceY = Math.Clamp(y - gutter, 0, image.Height - 1);
            for (int x = 0; x < width; x++)
            {
                int sourceX = Math.Clamp(x - gutter, 0, image.Width - 1);
                Buffer.BlockCopy(image.Pixels, (sourceY * image.Width + sourceX) * bpp, pixels, (y * width + x) * bpp, bpp);
            }
        }
        return pixels;
    }
}
