using System.Numerics;

namespace Hillhop.Desktop.Art;

/// <summary>
/// A picture's full chain of mipmap levels made on the CPU, level after level in one buffer as
/// Raylib uploads them: each level half the one before (at least one pixel), each pixel the mean
/// of the two by two pixels under it. Asking the software OpenGL driver to make them instead costs
/// it a few milliseconds even for a tiny picture, and start-up uploads dozens.
/// </summary>
public static class MipChain
{
    /// <summary>Pixels of a level a thread makes at the least; below this, sharing the work out costs more than it saves.</summary>
    private const int PixelsPerBand = 64 * 1024;

    /// <summary>Levels of a full chain, the picture itself included.</summary>
    public static int Levels(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>Bytes the whole chain of a <paramref name="width"/> × <paramref name="height"/> picture takes.</summary>
    public static int Bytes(int width, int height)
    {
        int total = 0, levels = Levels(width, height);
        for (int level = 0; level < levels; level++)
        {
            total += width * height * RgbaImage.BytesPerPixel;
            (width, height) = Half(width, height);
        }
        return total;
    }

    /// <summary>Writes the chain of <paramref name="image"/> into <paramref name="chain"/>, which holds at least <see cref="Bytes"/>.</summary>
    public static void Build(RgbaImage image, Span<byte> chain)
    {
        int width = image.Width, height = image.Height;
        image.Pixels.CopyTo(chain);
        int source = 0, levels = Levels(width, height);
        for (int level = 1; level < levels; level++)
        {
            int size = width * height * RgbaImage.BytesPerPixel;
            var (halfWidth, halfHeight) = Half(width, height);
            Downsample(chain.Slice(source, size), width, height, chain.Slice(source + size), halfWidth, halfHeight);
            source += size;
            (width, height) = (halfWidth, halfHeight);
        }
    }

    private static (int, int) Half(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static unsafe void Downsample(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int halfWidth, int halfHeight)
    {
        // Rows are made on their own, so a large level is shared out among threads in bands.
        int bands = Math.Clamp(halfWidth * halfHeight / PixelsPerBand, 1, halfHeight);
        if (bands == 1)
        {
            DownsampleRows(from, width, height, to, halfWidth, 0, halfHeight);
            return;
        }
        fixed (byte* fromStart = from)
        fixed (byte* toStart = to)
        {
            nint source = (nint)fromStart, target = (nint)toStart;
            int sourceLength = from.Length, targetLength = to.Length;
            Parallel.For(0, bands, band => DownsampleRows(new ReadOnlySpan<byte>((byte*)source, sourceLength), width, height,
                new Span<byte>((byte*)target, targetLength), halfWidth, band * halfHeight / bands, (band + 1) * halfHeight / bands));
        }
    }

    private static void DownsampleRows(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int halfWidth, int firstRow, int endRow)
    {
        const int bpp = RgbaImage.BytesPerPixel;
        for (int y = firstRow; y < endRow; y++)
        {
            int top = Math.Min(2 * y, height - 1) * width, bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (int x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1), right = Math.Min(2 * x + 1, width - 1);
                int a = (top + left) * bpp, b = (top + right) * bpp, c = (bottom + left) * bpp, d = (bottom + right) * bpp;
                int o = (y * halfWidth + x) * bpp;
                for (int channel = 0; channel < bpp; channel++)
                    to[o + channel] = (byte)((from[a + channel] + from[b + channel] + from[c + channel] + from[d + channel] + 2) >> 2);
            }
        }
    }
}
