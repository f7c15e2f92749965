using Hillhop.Platform.Core;

namespace Hillhop.Platform.Physics;

/// <summary>
/// What a contact callback is told: the collider it concerns and the one it touched. The physics
/// layer hands the same instance to every callback, so keep the colliders, not the collision.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D() { }

    /// <summary>The collider of the object being told.</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The collider it touched.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The body the other collider belongs to; null for a collider without one.</summary>
    public Rigidbody2D? OtherRigidbody { get; private set; }

    /// <summary>The object of the other collider.</summary>
    public GameObject GameObject => OtherCollider.GameObject;

    internal void Set(Collider2D collider, Collider2D other, Rigidbody2D? otherRigidbody)
    {
        Collider = collider;
        OtherCollider = other;
        OtherRigidbody = otherRigidbody;
    }
}
