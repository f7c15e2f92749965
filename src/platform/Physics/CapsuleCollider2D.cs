using System.Numerics;

namespace Hillhop.Platform.Physics;

/// <summary>
/// A rounded bar that fits its size: the ends are half circles as wide as the bar, so a character
/// slides over ledges instead of catching on corners. When the bar is no longer than it is wide it
/// is a plain circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    Vector2 size = new(0.5f, 1f);
    CapsuleDirection2D direction = CapsuleDirection2D.Vertical;

    /// <summary>Width and height of the box the capsule fits, in the object's own units.</summary>
    public Vector2 Size
    {
        get => size;
        set => SetSize(ref size, value);
    }

    /// <summary>The axis along which the capsule is long.</summary>
    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            if (direction == value) return;
            direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        var half = size / 2f;
        if (direction == CapsuleDirection2D.Vertical) builder.Capsule(Offset, new Vector2(0f, half.Y), new Vector2(half.X, 0f));
        else builder.Capsule(Offset, new Vector2(half.X, 0f), new Vector2(0f, half.Y));
    }
}
