using System.Numerics;

namespace Hillhop.Platform.Rendering;

/// <summary>
/// A picture to draw: an SVG file under <c>assets/art</c>, the size it covers in world units and
/// its pivot (0–1 from the bottom-left). The desktop renderer rasterises the art at the pixel
/// size it is drawn at; headless runs only carry the reference.
/// </summary>
public sealed record Sprite(string Art, float Width, float Height)
{
    /// <summary>Where the object's origin sits on the picture: (0.5, 0.5) is the centre, (0.5, 0) the bottom middle.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>A name to tell sprites apart in logs and tests; the art path unless set.</summary>
    public string Name { get; init; } = Art;

    public Vector2 Size => new(Width, Height);

    public override string ToString() => Name;
}
