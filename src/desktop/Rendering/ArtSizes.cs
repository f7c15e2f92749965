using System.Numerics;
using Hillhop.Desktop.Art;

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
        string path = ArtFile.PathIn(artRoot, _paths.FileOf(artName));
        using (var drawing = new SvgDrawing(ArtFile.Read(path), path))
            size = new Vector2(drawing.Bounds.Width, drawing.Bounds.Height);
        _sizes[artName] = size;
        return size;
    }
}
