using System.Numerics;
using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The size of each piece of art in its own pixels (the SVG's width and height or view box), which
/// sliced interface images need: their borders are measured in those pixels. Learnt once per file,
/// from the art cache when it knows it: parsing an SVG only to read its size costs a start much time.
/// </summary>
/// <param name="cache">Where sizes are kept between runs; null parses every file each run.</param>
/// <param name="log">Where to report a cache that cannot be written; the sizes are still found.</param>
public sealed class ArtSizes(string artRoot, ArtCache? cache = null, Action<string>? log = null)
{
    private readonly ArtPaths paths = new();
    private readonly Dictionary<string, Vector2> sizes = new(StringComparer.Ordinal);
    private ArtCache? cache = cache;

    public Vector2 Of(string artName)
    {
        if (sizes.TryGetValue(artName, out var size)) return size;
        string path = ArtFile.PathIn(artRoot, paths.FileOf(artName));
        byte[] svg = ArtFile.Read(path);
        string key = ArtCache.SizeKeyFor(svg);
        if (cache?.TryReadSize(key) is { } known) size = new Vector2(known.Width, known.Height);
        else
        {
            using (var drawing = new SvgDrawing(svg, path))
                size = new Vector2(drawing.Bounds.Width, drawing.Bounds.Height);
            Store(key, size);
        }
        sizes[artName] = size;
        return size;
    }

    /// <summary>A cache that cannot be written only costs start-up time, so it is reported once and then left alone.</summary>
    private void Store(string key, Vector2 size)
    {
        if (cache is null) return;
        try
        {
            cache.WriteSize(key, size.X, size.Y);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (log ?? Console.Error.WriteLine)($"Art cache '{cache.Directory}' cannot be written, reading art sizes afresh each start: {e.Message}");
            cache = null;
        }
    }
}
