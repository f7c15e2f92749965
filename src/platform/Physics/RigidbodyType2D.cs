namespace Hillhop.Platform.Physics;

/// <summary>How a body moves.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity; pushes dynamic bodies but nothing pushes it.</summary>
    Kinematic,
    /// <summary>Never moves by itself; colliders without a body behave like this.</summary>
    Static,
}
