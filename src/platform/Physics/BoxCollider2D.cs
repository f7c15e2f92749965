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
        set
        {
            OutlineCheck.PositiveSize(this, "width", value.X);
            OutlineCheck.PositiveSize(this, "height", value.Y);
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        var half = size / 2f;
        ReadOnlySpan<Vector2> corners = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        builder.Convex(corners, Offset);
    }
}
