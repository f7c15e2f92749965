using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

/// <summary>
/// An ordinary enemy of a level. So far only what a playable character needs to stomp it: its
/// death countdown, whether it can be defeated at all, and the splash shown where it is stomped.
/// Walking, turning, biting and getting up again come with the enemies' own code.
/// </summary>
public class EnemyCharacter : Character
{
    /// <summary>Death countdown, seconds: above 0 the enemy is down. A stomp sets it to 10.</summary>
    public float death;
    /// <summary>An attack is running.</summary>
    public bool attacking;
    /// <summary>Attacks are suspended (a monkey reloading).</summary>
    public bool cooldown;
    /// <summary>Cannot be defeated: stomps do nothing to it (scene).</summary>
    public bool unkillable;
    /// <summary>Effect copied where the enemy is stomped (scene, optional).</summary>
    public GameObject? splashPrefab;
}
