using System.Numerics;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// What baking a sprite shape produces: plain arrays in the shape's local plane, for a renderer
/// (fill and edge) and for the physics layer (collider loop) to consume. No graphics types.
/// </summary>
public sealed class SpriteShapeMesh
{
    /// <summary>The spline sampled into a polygon; also the fill mesh's vertices.</summary>
    public required Vector2[] Outline { get; init; }

    /// <summary>Counter-clockwise fill triangles, three indices into <see cref="Outline"/> each. Empty for an open spline.</summary>
    public required int[] FillIndices { get; init; }

    /// <summary>
    /// Two vertices per outline sample: at 2s the sample pushed along the outline's left normal,
    /// at 2s + 1 pushed to the right, each by half the edge width there.
    /// </summary>
    public required Vector2[] EdgeVertices { get; init; }

    /// <summary>Edge triangles, six indices per quad; quad s joins samples s and s + 1.</summary>
    public required int[] EdgeIndices { get; init; }

    /// <summary>Per quad, the sprite index of the spline point whose segment the quad belongs to.</summary>
    public required int[] EdgeSpriteIndices { get; init; }

    /// <summary>Per outline sample, the distance along the outline from the first sample (units), for tiling edge sprites.</summary>
    public required float[] EdgeDistances { get; init; }

    /// <summary>The closed loop the physics layer turns into a ground collider; empty unless asked for.</summary>
    public required Vector2[] ColliderLoop { get; init; }
}
