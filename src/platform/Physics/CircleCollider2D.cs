namespace Hillhop.Platform.Physics;

/// <summary>A circle around the object's origin (plus the offset).</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    /// <summary>The radius in the object's own units; the larger axis of the object's scale scales it.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            OutlineCheck.PositiveSize(this, "radius", value);
            if (radius == value) return;
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder) => builder.Circle(Offset, radius);
}
