using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Characters;

/// <summary>
/// A friendly flyer the level escorts: it travels its drawn path once, leaves a trail of gems
/// behind it (one at the middle and one at the end of every segment), and at the path's end
/// reaches its target (a <see cref="SpecialTarget"/>), which shows itself in the inset camera on
/// the last segments and grows heavier when the flyer arrives. It runs its own per-frame step;
/// creation, the step before the first frame and the turn are here, the per-frame step and the
/// gem trail in a file of their own.
/// </summary>
/// <remarks>
/// Template: the root carries the physics body (no collider: it flies through everything and
/// pushes nobody) and optionally the animation kit; children "Body" first (where the gems drop),
/// "Shadow", "GroundCheck", "FrontCheck" and "Path" (the route, ending at the target). The art
/// faces left, so the flyer faces right while its scale x is negative.
/// </remarks>
public partial class SpecialCharacter : Character, IStateFields
{
    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>A gem drops each time the progress along a segment passes another half of it.</summary>
    const float GemSpacing = 0.5f;
    /// <summary>Gems on each segment of the route: at its middle and at its end.</summary>
    public const int GemsPerSegment = 2;

    // ── data ────────────────────────────────────────────────────────────────

    /// <summary>Flies with no gravity (scene).</summary>
    public bool flying = true;
    /// <summary>How far from the "GroundCheck" point something counts as ground under it, units.</summary>
    public float groundedRadius = 0.2f;
    /// <summary>The size of the flyer's scale x, whichever way it faces; taken at creation.</summary>
    public float sx;
    /// <summary>The progress along the segment at which the next gem drops.</summary>
    public float t2 = GemSpacing;
    /// <summary>The progress along the segment in the frame before.</summary>
    public float last_t;
    /// <summary>The gem dropped along the way (scene, optional); its copies come from the level's pool.</summary>
    public GameObject? gem;

    [NonCopied] Rigidbody2D body = null!;

    /// <summary>The visible body, where the gems drop: the first child.</summary>
    Transform BodyPart => Transform.GetChild(BodyChild);

    protected override void Awake()
    {
        lastRotation = Quaternion.Identity;
        float scaleX = Transform.LocalScale.X;
        sx = MathF.Abs(scaleX);
        facingRight = scaleX < 0f;
        groundCheck = Transform.Find("GroundCheck");
        frontCheck = Transform.Find("FrontCheck");
        shadow = Transform.Find("Shadow")?.GameObject;
        groundMask = Layers.GetMask("Ground", "Platform");
        body = GetComponent<Rigidbody2D>()!;
    }

    protected override void Start()
    {
        base.Start();
        oneWay = true;
        if (flying) body.GravityScale = 0f;
        TakePath();
    }

    /// <summary>Turns the flyer around, keeping its size, and stops it until its path sets it going again.</summary>
    public override void Flip()
    {
        fliptime = 0f;
        facingRight = !facingRight;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = facingRight ? -sx : sx };
        body.Velocity = Vector2.Zero;
    }

    /// <summary>
    /// How many gems the flyer drops on its whole route: two a segment. Read while the level is
    /// built, when the route is still its child, so the level can warm that many copies.
    /// </summary>
    public int GemsOnRoute
    {
        get
        {
            var route = path ?? Transform.Find(LevelBuilder.LevelObjectPath.ChildName)?.GameObject.GetComponent<SpriteShapeController>();
            return route == null ? 0 : GemsPerSegment * (route.spline.GetPointCount() - 1);
        }
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(flying)] = flying;
        fields[nameof(t)] = t;
        fields[nameof(t2)] = t2;
        fields[nameof(waypoint_id)] = waypoint_id;
        fields[nameof(grounded)] = grounded;
        fields[nameof(facingRight)] = facingRight;
        fields[nameof(maxSpeed)] = maxSpeed;
        fields["travelling"] = path != null;
        fields[nameof(target)] = (target as Component)?.Name;
        fields[nameof(gem)] = gem?.Name;
    }
}
