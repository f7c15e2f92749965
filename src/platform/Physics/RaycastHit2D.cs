using System.Numerics;

namespace Hillhop.Platform.Physics;

/// <summary>
/// The nearest collider a ray or line cast met. A cast that meets nothing returns the default
/// value: <see cref="Collider"/> is null and <see cref="Point"/> is (0, 0), which callers test.
/// </summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    public Collider2D? Collider { get; }

    /// <summary>Where the cast met the collider's surface, in world units.</summary>
    public Vector2 Point { get; }

    /// <summary>The surface's outward unit normal at <see cref="Point"/>.</summary>
    public Vector2 Normal { get; }

    /// <summary>How far from the cast's start the hit lies, in world units.</summary>
    public float Distance { get; }

    /// <summary>The hit's share of the cast's length, from 0 at its start to 1 at its end.</summary>
    public float Fraction { get; }
}
