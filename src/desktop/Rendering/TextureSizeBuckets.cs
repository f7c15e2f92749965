using System.Numerics;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The few texture sizes art is rasterised at: powers of two between <see cref="SmallestSide"/>
/// and <see cref="LargestSide"/>. Rounding the drawn size up to one of them lets every sprite
/// drawn at about the same size share a texture (and a disk-cache entry); mipmaps cover the rest.
/// </summary>
public static class TextureSizeBuckets
{
    /// <summary>Smallest texture side in pixels; anything drawn smaller is a speck the mipmaps handle.</summary>
    public const int SmallestSide = 32;

    /// <summary>Largest texture side in pixels: a full-screen picture on a 1440p monitor, far below every GL limit.</summary>
    public const int LargestSide = 2048;

    /// <summary>The bucket for art whose longer side is drawn <paramref name="pixels"/> pixels long.</summary>
    public static int For(float pixels)
    {
        if (!(pixels > SmallestSide)) return SmallestSide;
        if (pixels >= LargestSide) return LargestSide;
        return (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(pixels));
    }
}
