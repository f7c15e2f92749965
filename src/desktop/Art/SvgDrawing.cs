using SkiaSharp;
using Svg.Skia;

namespace Hillhop.Desktop.Art;

/// <summary>
/// An SVG turned into a Skia picture, through <see cref="SvgMarkup"/> first so the library only ever
/// sees checked markup. Every way the art can fail becomes an <see cref="ArtException"/> naming it.
/// </summary>
public sealed class SvgDrawing : IDisposable
{
    private readonly SKSvg document = new();

    /// <param name="sourceName">Only names the art in errors.</param>
    public SvgDrawing(byte[] svg, string sourceName)
    {
        byte[] markup = SvgMarkup.Checked(svg, sourceName);
        try
        {
            using var stream = new MemoryStream(markup, writable: false);
            Picture = document.Load(stream) ?? throw new ArtException(sourceName, "is not an SVG drawing.");
        }
        catch (Exception e) when (e is not ArtException)
        {
            document.Dispose();
            // The markup is well-formed by now, so what the library still stumbles on is in the drawing itself.
            throw new ArtException(sourceName, $"cannot be drawn: {e.Message}", e);
        }
    }

    /// <summary>The drawing; it lives as long as this object.</summary>
    public SKPicture Picture { get; }

    /// <summary>The drawing's own size and place: its width and height or view box.</summary>
    public SKRect Bounds => Picture.CullRect;

    public void Dispose() => document.Dispose();
}
