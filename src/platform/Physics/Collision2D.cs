namespace Hillhop.Platform.Physics;

/// <summary>What a contact callback is told: the collider it concerns and the one it touched.</summary>
public sealed class Collision2D
{
    public Collider2D Collider { get; internal set; } = null!;
    public Collider2D OtherCollider { get; internal set; } = null!;
}
