using Hillhop.Game.Level;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

/// <summary>
/// An enemy of a level: a walker that turns at ledges and obstacles and toward a character behind
/// it, a flyer that hovers above the ground, or either travelling a drawn path. It bites a playable
/// character it meets head-on, and goes down for a while when stomped or met by a character's
/// skill; it cannot get up while a character stands on it. It runs its own per-frame step. This
/// file holds the data and the tuning; creation, the per-frame step, going down and getting up,
/// walking and turning, the bite and the after-frame step each have a file of their own.
/// </summary>
/// <remarks>
/// Template: the root carries the physics body, the body collider, the animation kit and
/// optionally an audio source; children "GroundCheck" (at the feet, or below a flyer's body),
/// "FrontCheck" (in front of the body), "Shadow" and optionally "Path" (a sprite shape to travel).
/// The first child is the body, which tilts with the slope. The art faces left, so the enemy
/// faces right while its scale x is negative.
/// </remarks>
public partial class EnemyCharacter : Character
{
    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>Radius of the probes in front, behind and at the ground ahead, units.</summary>
    const float ProbeRadius = 0.2f;
    /// <summary>A character this close to a downed enemy's position stands on it, units.</summary>
    const float StandingReach = 0.2f;
    /// <summary>A character doing its skill this close to the front probe knocks the enemy down, units.</summary>
    const float SkillReach = 2f;
    /// <summary>How long a stomp or a skill keeps the enemy down, seconds.</summary>
    public const float DownTime = 10f;
    /// <summary>A character standing on a downed enemy keeps it down for at least this long after it leaves, seconds.</summary>
    const float HeldDownTime = 1f;
    /// <summary>The death countdown stops here once the enemy is up again, seconds.</summary>
    const float RestingDeath = -1f;
    /// <summary>The body follows the slope again from this point of the countdown on: a moment after getting up, seconds.</summary>
    const float TiltAgainAt = -0.3f;
    /// <summary>Share of the way to the slope the body turns each frame.</summary>
    const float TiltSmoothing = 0.1f;
    /// <summary>A walker turns at an obstacle at most once in this long, seconds, so it does not shake against it.</summary>
    const float ObstacleTurnTime = 1f;
    /// <summary>
    /// A flyer's hover, applied each frame: its rising speed keeps two thirds of itself and gains 2
    /// while its ground probe touches something, or loses 1 while it does not; so it rises toward
    /// 6 units/s near the ground and sinks toward −3 above it.
    /// </summary>
    const float HoverKeep = 2f / 3f, HoverLift = 2f, HoverSink = 1f;
    /// <summary>The bite: seconds from the lunge to the bite's picture, to the bite itself, and from the bite to the next attack.</summary>
    const float BiteShowDelay = 0.1f, BiteDelay = 0.3f, AttackEndDelay = 0.3f;
    /// <summary>How long the bite's picture lasts, seconds.</summary>
    const float BiteLife = 1f;
    /// <summary>Volume of the bite sound.</summary>
    const float BiteVolume = 1f;

    // ── data ────────────────────────────────────────────────────────────────

    /// <summary>Hovers with no gravity while up, and turns neither at ledges nor at obstacles (scene).</summary>
    public bool flying;
    /// <summary>Never turns round (scene).</summary>
    public bool dontFlip;
    /// <summary>An attack is running.</summary>
    public bool attacking;
    /// <summary>Attacks are suspended (a monkey reloading).</summary>
    public bool cooldown;
    /// <summary>How far from the "GroundCheck" point something counts as ground under the feet, units.</summary>
    public float groundedRadius = 0.2f;
    /// <summary>Death countdown, seconds: above 0 the enemy is down. It counts down to −1 and rests there.</summary>
    public float death;
    /// <summary>The size of the enemy's scale x, whichever way it faces; taken before the first frame.</summary>
    public float sx;
    /// <summary>The layer the probe behind looks on: the playable characters'.</summary>
    public int backMask;
    /// <summary>The layers the probes in front and at the ground ahead look on: all but gems and the characters' bodies.</summary>
    public int frontMask;
    /// <summary>Layer numbers of the playable characters, of standing enemies and of downed ones.</summary>
    public int character_layer, enemies_layer, dead_layer;
    /// <summary>Cannot be defeated: stomps and skills do nothing to it (scene).</summary>
    public bool unkillable;
    /// <summary>Effect copied where the enemy is stomped (scene, optional).</summary>
    public GameObject? splashPrefab;
    /// <summary>Effect copied where the enemy bites (scene, optional).</summary>
    public GameObject? bitePrefab;

    // Parts of the template, found at creation.
    [NonCopied] Rigidbody2D body = null!;
    [NonCopied] AudioSource? voice;

    /// <summary>The body, which tilts with the slope: the first child.</summary>
    Transform BodyPart => Transform.GetChild(BodyChild);

    static TumoMain Main => TumoMain.instance!;
}
