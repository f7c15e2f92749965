using System.Numerics;

namespace Hillhop.Platform.Physics;

/// <summary>A rectangle centred on the object's origin (plus the offset), turning with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    /// <summary>Width and height in the object's own units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetSize(ref size, value);
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        var half = size / 2f;
        ReadOnlySpan<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        builder.Convex(corners, Offset);
    }
}
