using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

// What a character finds around it. A probe never finds the prober's own colliders: they are left
// out of the answers rather than switched off for the query, which would rebuild their physics
// shapes every time.
public abstract partial class Character
{
    /// <summary>What the circle probes found; reused every frame.</summary>
    [NonCopied] readonly List<Collider2D> circleHits = new();

    /// <summary>The first solid collider on <paramref name="mask"/> within <paramref name="radius"/> of <paramref name="centre"/> that is not this character's own, or none.</summary>
    protected Collider2D? OtherInCircle(Vector3 centre, float radius, int mask)
    {
        Physics2D.OverlapCircleAll(new Vector2(centre.X, centre.Y), radius, circleHits, mask, includeTriggers: false);
        for (int i = 0; i < circleHits.Count; i++)
            if (!IsOwn(circleHits[i])) return circleHits[i];
        return null;
    }

    /// <summary>The collider moves with this character's own body.</summary>
    protected bool IsOwn(Collider2D collider) => collider.AttachedRigidbody?.GameObject == GameObject;

    /// <summary>
    /// The object a collider stands for: the one whose physics body carries it (a character's body
    /// capsule stands for the character), or its own object when it has no body.
    /// </summary>
    internal static GameObject OwnerOf(Collider2D collider) => collider.AttachedRigidbody?.GameObject ?? collider.GameObject;

    /// <summary>The playable character a collider belongs to, or none.</summary>
    internal static PlatformerCharacter2D? PlayableOwnerOf(Collider2D? collider) =>
        collider == null ? null : OwnerOf(collider).GetComponent<PlatformerCharacter2D>();
}
