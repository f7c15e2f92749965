using System.Numerics;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Characters;

/// <summary>
/// What everything that walks, runs or flies under its own will shares: facing and turning, the
/// grounded flag and the two probe points at the feet and in front, the drop shadow that lies on
/// the ground below and measures its slope, the tilt of the body along the motion, and travel
/// along a drawn path. It has no per-frame step of its own; the subclasses call these from theirs.
/// </summary>
/// <remarks>
/// A template provides a physics body on the root, children "GroundCheck" and "FrontCheck", a
/// shadow sprite object (the subclass finds it) and a first child that is the visible body. The
/// shadow, the tilt and the path each have a file of their own.
/// </remarks>
public abstract partial class Character : Component
{
    /// <summary>The root's child that is the visible body.</summary>
    public const int BodyChild = 0;

    /// <summary>Top speed, units/s: along a path, an enemy's walk, a playable character's run (scene).</summary>
    public float maxSpeed = 10f;
    /// <summary>Progress (0 to 1) along the current path segment.</summary>
    public float t;
    /// <summary>Seconds since the last turn (enemies keep it).</summary>
    public float fliptime;
    public bool facingRight = true;
    /// <summary>The shadow sprite object; the subclass finds it at creation.</summary>
    public GameObject? shadow;
    /// <summary>Current opacity of the shadow.</summary>
    public float shadow_alpha = 1f;
    /// <summary>The body rotation applied last: where the next smoothing step of the tilt starts.</summary>
    public Quaternion lastRotation = Quaternion.Identity;
    /// <summary>Slope of the ground under the character, as the shadow measured it.</summary>
    public Quaternion angle = Quaternion.Identity;
    /// <summary>Layers the shadow rays hit.</summary>
    public int groundMask;
    /// <summary>The character stands on something (each subclass has its own test).</summary>
    public bool grounded;
    /// <summary>The point at the feet ("GroundCheck") and the point in front ("FrontCheck").</summary>
    public Transform? groundCheck, frontCheck;
    /// <summary>The path being travelled, or none.</summary>
    public SpriteShapeController? path;
    /// <summary>Index of the path point at which the current segment starts.</summary>
    public int waypoint_id;
    /// <summary>+1 toward higher point indices, −1 toward lower ones.</summary>
    public int way_direction = 1;
    /// <summary>At the far end of an open path, stop for good instead of turning back.</summary>
    public bool oneWay;
    /// <summary>Told when the end of the path nears and when it is reached (scene).</summary>
    public IPathTarget? target;
    /// <summary>The animation kit on the character's own object, if it has one.</summary>
    public CharacterAnimationKit? monster;

    protected override void Start() => monster = GetComponent<CharacterAnimationKit>();

    /// <summary>Turns the character around: the root's scale x becomes +1 facing right, −1 facing left.</summary>
    public virtual void Flip()
    {
        facingRight = !facingRight;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = facingRight ? 1f : -1f };
    }
}
