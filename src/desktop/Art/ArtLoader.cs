namespace Hillhop.Desktop.Art;

/// <summary>
/// Loads SVG art from the art folder as pixels, from the disk cache when it has them and by rasterising
/// otherwise. Needs no window, so the slow part of loading can run before one opens.
/// </summary>
/// <param name="artRoot">Folder the art paths are relative to, normally <c>assets/art</c>.</param>
/// <param name="cache">Where drawn art is kept between runs; null draws every time.</param>
/// <param name="log">Where to report a cache that cannot be written; the art still loads.</param>
public sealed class ArtLoader(string artRoot, ArtCache? cache, Action<string>? log = null)
{
    private readonly Action<string> log = log ?? Console.Error.WriteLine;
    private ArtCache? cache = cache;

    /// <summary>Loads served from the disk cache since this loader was made.</summary>
    public int CacheHits { get; private set; }

    /// <summary>Loads that had to draw the SVG since this loader was made.</summary>
    public int Rasterised { get; private set; }

    /// <summary>
    /// The art at <paramref name="relativePath"/> fitted inside <paramref name="box"/>. Throws
    /// <see cref="ArtException"/> naming the file when it is missing or not a drawable SVG.
    /// </summary>
    public RgbaImage Load(string relativePath, PixelBox box)
    {
        string path = ArtFile.PathIn(artRoot, relativePath);
        byte[] svg = ArtFile.Read(path);
        string key = ArtCache.KeyFor(svg, box);
        if (cache?.TryRead(key) is { } cached)
        {
            CacheHits++;
            return cached;
        }

        RgbaImage image = SvgRasteriser.Rasterise(svg, path, box);
        Rasterised++;
        Store(key, image);
        return image;
    }

    /// <summary>A cache that cannot be written only costs start-up time, so it is reported once and then left alone.</summary>
    private void Store(string key, RgbaImage image)
    {
        if (cache is null) return;
        try
        {
            cache.Write(key, image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Art cache '{cache.Directory}' cannot be written, drawing art afresh each start: {e.Message}");
            cache = null;
        }
    }
}
