using SkiaSharp;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Turns SVG bytes into an <see cref="RgbaImage"/> with Svg.Skia, on the CPU, with no window or GPU, so it
/// can run in tests and before the window opens. SVG text draws nothing: the Skia build we ship has no access
/// to system fonts, so lettering in art must be converted to paths.
/// </summary>
public static class SvgRasteriser
{
    /// <summary>Pixels a thread turns to straight alpha at the least; below this, sharing the work out costs more than it saves.</summary>
    private const int PixelsPerBand = 128 * 1024;

    /// <summary>A drawing with a little of everything the art uses: a path, a gradient, a see-through fill.</summary>
    private static readonly byte[] WarmUpDrawing =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><defs><linearGradient id="g"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-color="#000" stop-opacity="0.5"/></linearGradient></defs><path d="M0 0 L4 0 L2 4 Z" fill="url(#g)"/><circle cx="2" cy="2" r="1" fill="#f00" opacity="0.5"/></svg>"""u8.ToArray();

    /// <summary>
    /// Draws a tiny picture and throws it away. The first drawing of a run costs the SVG and Skia
    /// libraries' own start (a tenth of a second), so a start that will draw art does this on a worker
    /// thread while the window opens, rather than in its first frame.
    /// </summary>
    public static void WarmUp() => Rasterise(WarmUpDrawing, "the warm-up drawing", new PixelBox(4, 4));

    /// <summary>
    /// Draws <paramref name="svg"/> scaled to fit <paramref name="box"/>. <paramref name="sourceName"/> only
    /// names the art in errors. Throws <see cref="ArtException"/> for bytes that are not a drawable SVG.
    /// </summary>
    public static RgbaImage Rasterise(byte[] svg, string sourceName, PixelBox box)
    {
        using var drawing = new SvgDrawing(svg, sourceName);
        return Rasterise(drawing, sourceName, box);
    }

    /// <summary>Draws the already read <paramref name="drawing"/> scaled to fit <paramref name="box"/>; <paramref name="sourceName"/> only names it in errors.</summary>
    public static unsafe RgbaImage Rasterise(SvgDrawing drawing, string sourceName, PixelBox box)
    {
        SKRect bounds = drawing.Bounds;
        if (!(bounds.Width > 0 && bounds.Height > 0))
            throw new ArtException(sourceName, "has no size: give its <svg> element a width and height or a viewBox.");

        var (width, height) = box.Fit(bounds.Width, bounds.Height);
        // Skia only draws into premultiplied surfaces; the pixels are turned to straight alpha as they are copied out.
        var drawInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(drawInfo)
            ?? throw new ArtException(sourceName, $"could not get a {width}×{height} drawing surface.");
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / bounds.Width, height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(drawing.Picture);

        var pixels = new byte[width * height * RgbaImage.BytesPerPixel];
        using SKPixmap drawn = surface.PeekPixels()
            ?? throw new ArtException(sourceName, "could not be read back after drawing.");
        nint drawnPixels = drawn.GetPixels();
        int drawnRowBytes = drawn.RowBytes, rowBytes = width * RgbaImage.BytesPerPixel;
        // Rows are converted on their own, so a large picture is shared out among threads in bands.
        int bands = Math.Clamp(width * height / PixelsPerBand, 1, height);
        Parallel.For(0, bands, band =>
        {
            for (int y = band * height / bands; y < (band + 1) * height / bands; y++)
                Unpremultiply.Convert(new ReadOnlySpan<byte>((byte*)drawnPixels + (long)y * drawnRowBytes, rowBytes), pixels.AsSpan(y * rowBytes, rowBytes));
        });
        AlphaBleed.Apply(pixels, width, height);
        return new RgbaImage(width, height, pixels);
    }
}
