using Hillhop.Platform.Core;

namespace Hillhop.Platform.Physics;

/// <summary>
/// What a collider overlap query counts: colliders on the layers of <paramref name="LayerMask"/>,
/// and trigger colliders only when <paramref name="IncludeTriggers"/> is set. The default value
/// has an empty mask and so counts nothing; start from <see cref="Everything"/>.
/// </summary>
public readonly record struct ContactFilter2D(int LayerMask, bool IncludeTriggers = true)
{
    /// <summary>Every layer but the one queries ignore, triggers included.</summary>
    public static ContactFilter2D Everything => new(Layers.Everything);

    internal bool Accepts(Collider2D collider) =>
        (LayerMask & (1 << collider.GameObject.Layer)) != 0 && (IncludeTriggers || !collider.IsTrigger);
}
