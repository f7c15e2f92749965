using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Characters;

/// <summary>
/// A playable character: the hero, or a friend met in the level. One or two are steered by the
/// players through <see cref="Move"/>; the others stand still, follow or mirror the steered one,
/// or ride on a bigger character. The level controller runs <see cref="UpdateCharacter"/> for
/// every character each frame; the character's own after-frame step only moves its picture and
/// shadow. This file holds the data; creation, steering, the per-frame update and its pieces each
/// have a file of their own.
/// </summary>
/// <remarks>
/// Template: the root carries the physics body and a circle collider (its contact with the level;
/// off while riding), children "GroundCheck", "FrontCheck", "CameraTarget", optionally "skill" and
/// the seats "guest1" and "guest2". The first child is the body, with the capsule collider others
/// stand on, the animation kit, the "Shadow" and, as its first child, the picture root: the dress
/// anchor first, then the part that wobbles, then the two parts that swing with the body in the air.
/// </remarks>
public sealed partial class PlatformerCharacter2D : Character
{
    /// <summary>
    /// The child layout under the body (see <c>Scenes.Cast.CharacterFigure</c>): the picture, and
    /// in it the dress anchor (the body picture with its dress slots), the loose part that
    /// wobbles, then the two limbs that swing.
    /// </summary>
    public const int PictureChild = 0, DressAnchorChild = 0, TuftChild = 1, FrontLimbChild = 2, BackLimbChild = 3;

    /// <summary>Jump strength: the take-off speed is jumpForce / 50 units/s (scene).</summary>
    public float jumpForce = 400f;
    /// <summary>Steering also works in the air (scene).</summary>
    public bool airControl;
    /// <summary>The character this one follows or mirrors; none when free.</summary>
    public PlatformerCharacter2D? follow;
    /// <summary>With <see cref="follow"/>: copy the leader's steering mirrored instead of walking after it.</summary>
    public bool mirrorMode;
    /// <summary>Half height and half width of the ground-test box, units; the width also spaces the wall probes and the mirror distance.</summary>
    public float groundedHeight = 0.5f, groundedWidth = 0.6f;
    /// <summary>Offset of the ground-test box from the "GroundCheck" point, units (x and y used).</summary>
    public Vector3 groundedOffset = new(0f, 0.2f, 0f);
    /// <summary>The character this one rides on, or none.</summary>
    public GameObject? guestOf;
    /// <summary>The characters riding in this one's first and second seat.</summary>
    public GameObject? guest1, guest2;
    /// <summary>The grab point of the balloon this character hangs from (the balloon sets it).</summary>
    public GameObject? grab;
    /// <summary>Index in the level controller's characters; numbered before the first frame.</summary>
    public int id;
    /// <summary>Carrying size: a character rides only on one with a larger space (scene).</summary>
    public int space = 1;
    /// <summary>
    /// Death countdown, seconds: above 0 knocked out; between <see cref="TumoMain.resurrect_time"/>
    /// and 0 recovering; at or below it fully alive.
    /// </summary>
    public float death = TumoMain.resurrect_time;
    /// <summary>The character was knocked out at its last update.</summary>
    public bool dead;
    /// <summary>The character has been found and can be selected.</summary>
    public bool unlocked;
    /// <summary>The horizontal speed steering keeps up, units/s.</summary>
    public float vx;
    /// <summary>Steering control: at or below 0 the physics engine's horizontal motion stands; above 0 on the ground, <see cref="vx"/> drives it.</summary>
    public float move_control;
    /// <summary>The steering input of the latest <see cref="Move"/> (mirroring characters read it).</summary>
    public float move_x;
    /// <summary>A wall is close on the left, on the right.</summary>
    public bool left_wall, right_wall;
    /// <summary>The egg-laying rise is running, and for how long it has, seconds.</summary>
    public bool layEgg;
    public float layingEgg;
    /// <summary>Remaining jump cooldown, seconds.</summary>
    public float jumped;
    /// <summary>The jump is held: the jump button is, or a flight holds it up while it lasts.</summary>
    public bool jumping;
    /// <summary>The jump button itself is held (see <see cref="HoldJumpButton"/>).</summary>
    public bool jumpButtonHeld;
    /// <summary>Seconds left before a released jump is cut.</summary>
    public float keepJumping;
    /// <summary>
    /// Flying from a throw (<see cref="Hit"/>, a mushroom's catapult) until the character next lands:
    /// the rise is the throw's, not a jump of its own, so steering in the air never cuts it short.
    /// </summary>
    public bool thrown;
    /// <summary>A skill is active (the skill button sets it).</summary>
    public bool doingSkill;
    /// <summary>A skill may be started.</summary>
    public bool skillReady = true;
    /// <summary>Seconds since the active skill started.</summary>
    public float skillUsed;
    /// <summary>Volume factor of this character's own sounds (scene).</summary>
    public float masterVolume = 1f;
    public AudioClip? jump_sound, turn_sound, die_sound, resurrect_sound, skill_sound;
    /// <summary>The child "skill", shown while a skill is active; may be absent.</summary>
    public GameObject? skillObj;
    /// <summary>The current hold of the jump button has already produced its jump.</summary>
    public bool hadJump;

    // Parts of the template, found at creation.
    [NonCopied] Rigidbody2D body = null!;
    [NonCopied] CircleCollider2D? contactCollider;
    [NonCopied] CapsuleCollider2D? bodyCollider;
    [NonCopied] CharacterAnimationKit? bodyKit;
    [NonCopied] Transform bodyPart = null!, picture = null!;
    [NonCopied] Transform? seat1, seat2;

    /// <summary>The physics body on the root.</summary>
    public Rigidbody2D Body => body;

    static TumoMain Main => TumoMain.instance!;

    /// <summary>Moves <paramref name="t"/> by <paramref name="offset"/> along its own axes (not scaled by them).</summary>
    static void Translate(Transform t, Vector3 offset) => t.Position += t.TransformDirection(offset);
}
