using System.Numerics;
using Hillhop.Desktop.Art;
using Svg.Skia;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The size of each piece of art in its own pixels (the SVG's width and height or view box), which
/// sliced interface images need: their borders are measured in those pixels. Read once per file.
/// </summary>
public sealed class ArtSizes(string artRoot)
{
    private readonly ArtPaths _paths = new();
    private readonly Dictionary<string, Vector2> _sizes = new(StringComparer.Ordinal);

    public Vector2 Of(string artName)
    {
        if (_sizes.TryGetValue(artName, out var size)) return size;
        string path = Path.Combine(artRoot, _paths.FileOf(artName));
        try
        {
            using var svg = new SKSvg();
            var bounds = svg.Load(path)?.CullRect ?? throw new ArtException(path, "is not an SVG drawing.");
            size = new Vector2(bounds.Width, bounds.Height);
        }
        catch (Exception e) when (e is IOException or System.Xml.XmlException)
        {
            throw new ArtException(path, $"cannot be measured: {e.Message}", e);
        }
        _sizes[artName] = size;
        return size;
    }
}
