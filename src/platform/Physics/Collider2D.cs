using Hillhop.Platform.Core;

namespace Hillhop.Platform.Physics;

/// <summary>Base of every 2D collider shape. Its layer is the layer of its object.</summary>
public abstract class Collider2D : Component
{
    /// <summary>A trigger reports overlaps but does not push bodies apart.</summary>
    public bool IsTrigger { get; set; }
}
