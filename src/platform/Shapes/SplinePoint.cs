using System.Numerics;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// One control point of a sprite-shape spline. Tangents are offsets from <see cref="Position"/>,
/// not absolute positions: the Bézier control point after this point is Position + RightTangent.
/// </summary>
public struct SplinePoint
{
    /// <summary>Edge width factor a freshly inserted point gets: the edge sprite at its natural width.</summary>
    public const float DefaultHeight = 1f;

    public Vector3 Position;
    public Vector3 LeftTangent;
    public Vector3 RightTangent;
    public TangentMode Mode;

    /// <summary>Scales the width of the edge strip at this point.</summary>
    public float Height;

    /// <summary>Which sprite of the shape's edge-sprite set dresses the segment that starts here.</summary>
    public int SpriteIndex;

    /// <summary>Whether the renderer may put a corner sprite at this point.</summary>
    public bool Corner;

    /// <summary>A point as the spline creates it on insertion: straight, full height, sprite 0, corner allowed.</summary>
    public static SplinePoint At(Vector3 position) => new()
    {
        Position = position,
        Mode = TangentMode.Linear,
        Height = DefaultHeight,
        Corner = true,
    };
}
