namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Which art dresses a sprite shape. A shape material's name is an art name: the fill tiles that
/// picture, and the edge material names an edge-sprite set, a folder holding one picture per
/// sprite index ("0.svg", "1.svg", …; an index without a picture of its own uses "0.svg"). An edge
/// material that names a single picture dresses every segment with it.
/// </summary>
public sealed class ShapeArt(string artRoot)
{
    private readonly Dictionary<(string Set, int Index), string> edgeArt = [];

    public string EdgeArt(string set, int spriteIndex)
    {
        if (edgeArt.TryGetValue((set, spriteIndex), out var art)) return art;
        art = Resolve(set, spriteIndex);
        edgeArt[(set, spriteIndex)] = art;
        return art;
    }

    private string Resolve(string set, int spriteIndex)
    {
        if (!Directory.Exists(Path.Combine(artRoot, set))) return set;
        string own = $"{set}/{spriteIndex}";
        return File.Exists(Path.Combine(artRoot, own + ArtPaths.Extension)) ? own : $"{set}/0";
    }
}
