using Hillhop.Game.Characters;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// Whom a hazard's query found. Every collider on the layer "Characters" belongs to a playable
/// character and every one on "Enemies" to an enemy; the character or enemy is read from the
/// object of the body that carries the collider. A collider without one hurts nobody and is
/// nobody's, and so is no collider at all. Hazards look only at the first collider a query finds.
/// </summary>
internal static class HazardVictims
{
    /// <summary>The playable character <paramref name="found"/> belongs to, if it can be hurt now; otherwise none.</summary>
    public static PlatformerCharacter2D? Vulnerable(Collider2D? found) =>
        Character.PlayableOwnerOf(found) is { IsFullyAlive: true } character ? character : null;

    /// <summary>The enemy <paramref name="found"/> belongs to, or none.</summary>
    public static EnemyCharacter? Enemy(Collider2D? found) =>
        found == null ? null : Character.OwnerOf(found).GetComponent<EnemyCharacter>();
}
