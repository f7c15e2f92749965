using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Where the solid base of a picture begins: the fraction of its height, from the top, below which
/// every row is fully opaque from edge to edge (a range of hills from its lowest valley down). Such a
/// part hides whatever was drawn behind it completely, whatever the blending.
/// </summary>
public static class OpaqueBase
{
    /// <summary>No solid base: nothing of the picture hides what is behind it.</summary>
    public const float None = 1f;

    /// <summary>
    /// Rows of the measured picture given up at the base's top edge, where filtering and the smaller
    /// mipmap levels blend the opaque rows with the ragged ones above: measured on a picture a 256th of
    /// the art, two rows are more than the blur of the fourth mipmap level.
    /// </summary>
    private const int EdgeRows = 2;

    /// <summary>The top of the solid base of <paramref name="image"/>, 0 (all solid) … 1 (<see cref="None"/>).</summary>
    public static float TopOf(RgbaImage image)
    {
        int row = image.Height;
        while (row > 0 && RowIsOpaque(image, row - 1)) row--;
        if (row == image.Height) return None;
        return Math.Min(None, (row + EdgeRows) / (float)image.Height);
    }

    /// <summary>Whether every pixel of <paramref name="image"/> is fully opaque.</summary>
    public static bool IsWhole(RgbaImage image)
    {
        for (int row = 0; row < image.Height; row++)
            if (!RowIsOpaque(image, row)) return false;
        return true;
    }

    private static bool RowIsOpaque(RgbaImage image, int row)
    {
        ReadOnlySpan<byte> pixels = image.Pixels.AsSpan(row * image.Width * RgbaImage.BytesPerPixel, image.Width * RgbaImage.BytesPerPixel);
        for (int i = RgbaImage.BytesPerPixel - 1; i < pixels.Length; i += RgbaImage.BytesPerPixel)
            if (pixels[i] != byte.MaxValue) return false;
        return true;
    }
}
