using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Pickups;

/// <summary>
/// How a pick-up notices who touches it: once a frame it asks the physics engine for the first
/// collider on the characters' layer within reach of its origin. Pick-ups never wait for contact
/// events, so one that a character stands inside, or one that has no collider at all, is found
/// just the same.
/// </summary>
internal static class PickupTouch
{
    /// <summary>How close a character's collider must come to a pick-up's origin, units.</summary>
    const float Reach = 1f;

    static readonly int charactersMask = Layers.GetMask("Characters");

    /// <summary>The layer mask pick-ups look for: the playable characters' contact circles.</summary>
    public static int CharactersMask() => charactersMask;

    /// <summary>The first collider in <paramref name="mask"/> within reach of <paramref name="item"/>, or none.</summary>
    public static Collider2D? Touching(Transform item, int mask)
    {
        var at = item.Position;
        return Physics2D.OverlapCircle(new Vector2(at.X, at.Y), Reach, mask);
    }

    /// <summary>
    /// The playable character that touches <paramref name="item"/>, or none when the collider found
    /// first is a knocked-out character's or nobody's: only the first collider is asked, so a
    /// knocked-out character lying on a gem keeps it from a friend standing beside it.
    /// </summary>
    public static PlatformerCharacter2D? LiveFinder(Transform item, int mask) =>
        Touching(item, mask)?.GetComponent<PlatformerCharacter2D>() is { dead: false } finder ? finder : null;
}
