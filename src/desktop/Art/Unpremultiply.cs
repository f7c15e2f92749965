using SkiaSharp;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Turns Skia's premultiplied RGBA pixels into straight alpha by table, a byte per channel and alpha.
/// The table is Skia's own conversion of every channel value at every alpha, so the pixels are the
/// very ones Skia's reading back with straight alpha gives; that path computes each pixel afresh and
/// takes most of the time of drawing a large picture.
/// </summary>
public static class Unpremultiply
{
    private const int Values = 256;

    /// <summary>The straight value of each premultiplied channel value, at index alpha × 256 + value.</summary>
    private static readonly Lazy<byte[]> Table = new(SkiaConversion);

    /// <summary>Writes the straight-alpha form of <paramref name="premultiplied"/> into <paramref name="straight"/>, which is as long.</summary>
    public static void Convert(ReadOnlySpan<byte> premultiplied, Span<byte> straight)
    {
        if (straight.Length != premultiplied.Length) throw new ArgumentException("Both pictures need the same size.", nameof(straight));
        ReadOnlySpan<byte> table = Table.Value;
        for (int i = 0; i + RgbaImage.BytesPerPixel <= premultiplied.Length; i += RgbaImage.BytesPerPixel)
        {
            byte alpha = premultiplied[i + 3];
            ReadOnlySpan<byte> row = table.Slice(alpha * Values, Values);
            straight[i] = row[premultiplied[i]];
            straight[i + 1] = row[premultiplied[i + 1]];
            straight[i + 2] = row[premultiplied[i + 2]];
            straight[i + 3] = alpha;
        }
    }

    /// <summary>A 256 × 256 picture holding every value (across) at every alpha (down), read back by Skia with straight alpha.</summary>
    private static unsafe byte[] SkiaConversion()
    {
        var premultiplied = new byte[Values * Values * RgbaImage.BytesPerPixel];
        for (int alpha = 0; alpha < Values; alpha++)
        for (int value = 0; value < Values; value++)
        {
            int i = (alpha * Values + value) * RgbaImage.BytesPerPixel;
            premultiplied[i] = premultiplied[i + 1] = premultiplied[i + 2] = (byte)value;
            premultiplied[i + 3] = (byte)alpha;
        }
        var info = new SKImageInfo(Values, Values, SKColorType.Rgba8888, SKAlphaType.Premul);
        var straight = new byte[premultiplied.Length];
        fixed (byte* from = premultiplied)
        fixed (byte* to = straight)
        {
            using var pixmap = new SKPixmap(info, (IntPtr)from, info.RowBytes);
            var readInfo = info.WithAlphaType(SKAlphaType.Unpremul);
            if (!pixmap.ReadPixels(readInfo, (IntPtr)to, readInfo.RowBytes))
                throw new InvalidOperationException("Skia could not convert premultiplied pixels to straight alpha.");
        }
        var table = new byte[Values * Values];
        for (int i = 0; i < table.Length; i++) table[i] = straight[i * RgbaImage.BytesPerPixel];
        return table;
    }
}
