using System.Numerics;

namespace Hillhop.Platform.Rendering;

public enum MaterialKind
{
    /// <summary>The sprite drawn as it is, tinted by the renderer's colour.</summary>
    Default,
    /// <summary>The texture scrolls inside the sprite by <see cref="Material.TextureOffset"/> (waterfalls).</summary>
    ScrollingTexture,
    /// <summary>Drawn flat in one colour: marks a faulty shape in the level builder.</summary>
    Error,
}

/// <summary>
/// How a renderer draws its sprite or shape: the kind, a tint and a texture offset. A material is
/// shared by every renderer that holds it, so changing its offset scrolls all of them.
/// </summary>
public sealed class Material(string name, MaterialKind kind = MaterialKind.Default)
{
    public string Name { get; } = name;
    public MaterialKind Kind { get; } = kind;
    public Color Tint { get; set; } = Color.White;

    /// <summary>Offset of the main texture in texture widths and heights.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times a scrolling texture repeats across the sprite, along its width and height (a tall waterfall tiles its water).</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public override string ToString() => Name;
}
