using System.Runtime.InteropServices;
using Hillhop.Game.LevelBuilder;
using SkiaSharp;

namespace Hillhop.LevelPng;

/// <summary>
/// Level drawings as PNG files. Pixels are read exactly as stored (no colour management, no
/// premultiplied alpha), since the green byte is a code, not a colour; the picture's top row is
/// the drawing's last row, as the builder counts rows upward.
/// </summary>
public sealed class DrawingPng : IDrawingCodec
{
    /// <summary>The codec to hand to whatever reads or writes level folders.</summary>
    public static readonly DrawingPng Codec = new();

    DrawingPng() { }

    LevelDrawing IDrawingCodec.ReadDrawing(string path) => Read(path);

    byte[] IDrawingCodec.EncodeDrawing(LevelDrawing drawing) => Encode(drawing);

    /// <summary>The eight bytes every PNG file starts with. Skia decodes other formats too, but only a PNG keeps every code exact.</summary>
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <exception cref="LevelSourceException">The file is missing, is not a PNG or cannot be decoded.</exception>
    public static LevelDrawing Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelSourceException(path, null, $"the drawing cannot be read: {e.Message}", e);
        }
        if (!bytes.AsSpan().StartsWith(Signature))
            throw new LevelSourceException(path, null, "the drawing is not a PNG picture: its first bytes are not a PNG signature (save it as PNG, since other formats may change the codes)");
        using var codec = SKCodec.Create(new SKMemoryStream(bytes))
            ?? throw new LevelSourceException(path, null, "the drawing is not a PNG picture (or is damaged)");
        int width = codec.Info.Width, height = codec.Info.Height;
        var rgba = new byte[checked(width * height * 4)];
        SKCodecResult result;
        unsafe
        {
            fixed (byte* target = rgba) result = codec.GetPixels(Layout(width, height), (IntPtr)target);
        }
        if (result == SKCodecResult.IncompleteInput)
            throw new LevelSourceException(path, null, "the drawing is cut short: the file ends before its last row");
        if (result != SKCodecResult.Success)
            throw new LevelSourceException(path, null, $"the drawing's pixels cannot be decoded ({result})");

        var drawing = new LevelDrawing(width, height);
        for (int row = 0; row < height; row++)
        {
            int source = (height - 1 - row) * width * 4;
            for (int x = 0; x < width; x++, source += 4)
                drawing.Pixels[row * width + x] = new Rgba32(rgba[source], rgba[source + 1], rgba[source + 2], rgba[source + 3]);
        }
        return drawing;
    }

    static unsafe Span<byte> PixelsOf(SKBitmap bitmap) => new((void*)bitmap.GetPixels(), bitmap.ByteCount);

    public static byte[] Encode(LevelDrawing drawing)
    {
        int width = drawing.Width, height = drawing.Height;
        using var bitmap = new SKBitmap(Layout(width, height));
        if (bitmap.RowBytes != width * 4) throw new InvalidOperationException("Skia laid the picture out with padded rows.");
        Span<Rgba32> target = MemoryMarshal.Cast<byte, Rgba32>(PixelsOf(bitmap));
        for (int row = 0; row < height; row++)
            drawing.Pixels.AsSpan(row * width, width).CopyTo(target.Slice((height - 1 - row) * width, width));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }
}
