using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A balloon a character grabs and rides up until it pops. Idle it sways where it was put; the
/// first living character that reaches its grab point takes it, and it rises with the rider (the
/// rider's own code pins it to the grab point and steers the balloon sideways), with the inset's
/// close-up on the rider all the way. Above <see cref="maxHeight"/> it pops: the balloon gives way
/// to its burst and falls with the rider until it sinks below <see cref="SinkHeight"/>, where it
/// lets go and is gone. A rider may jump off a whole balloon; it rises on without one, and after
/// <see cref="RetakeDelay"/> anyone who reaches the grab point takes it over. A balloon that
/// strays from where it was put drifts back toward it.
/// </summary>
/// <remarks>
/// The child layout (see <c>Scenes.Templates.BalloonTemplates</c>): child <see cref="StringChild"/> holds the
/// string, and the grab point is the first child of the first child of the string; children
/// <see cref="FirstBurstChild"/> and <see cref="SecondBurstChild"/> are the burst, hidden until it
/// pops. The object itself carries the body and the balloon's picture.
/// </remarks>
public sealed class BalloonObj : Component, IStateFields
{
    // ── layout ──────────────────────────────────────────────────────────────
    internal const int StringChild = 0, FirstBurstChild = 1, SecondBurstChild = 2;
    /// <summary>The string's end, and the grab point hanging from it.</summary>
    internal const int StringEndChild = 0, GrabPointChild = 0;

    /// <summary>The balloon's object above a grab point: the grab point hangs at the string's end, three levels down.</summary>
    internal static GameObject? OfGrabPoint(GameObject? grab) => grab?.Transform.Parent?.Parent?.Parent?.GameObject;

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>How close a character's collider must come to the grab point to take it, units.</summary>
    const float GrabReach = 0.3f;
    /// <summary>Volume of the chime as a character takes the balloon, and of the pop.</summary>
    const float GrabVolume = 0.3f, PopVolume = 1f;
    /// <summary>Gravity scale of a carried balloon (it rises against the world's gravity) and of a burst one.</summary>
    const float RisingGravity = -1f, PoppedGravity = 1f;
    /// <summary>Seconds after a jump-off before anyone can take the balloon again.</summary>
    const float RetakeDelay = 0.5f;
    /// <summary>A burst balloon sinking below this world height lets its rider go and is gone, units.</summary>
    public const float SinkHeight = 20f;
    /// <summary>
    /// How far sideways from where it was put a rider may take the balloon freely, units; beyond,
    /// each frame a tenth of the overshoot (units/s) pulls it back.
    /// </summary>
    const float DriftHalfWidth = 15f, DriftPullDivisor = -10f;
    /// <summary>The rise swirls sideways with the height: frequency per unit of height, and the share of the vertical speed.</summary>
    const float SwirlFrequency = 0.5f, SwirlShare = 0.01f;
    /// <summary>The idle sway: its turn (rate per second, degrees), its bob (rate per second, height units).</summary>
    const float SwayTurnRate = 4f, SwayBobRate = 3f, SwayBobHeight = 1f / 3f;
    /// <summary>How much the start's height shifts the sway's phase: balloons put side by side sway out of step.</summary>
    const float SwayPhasePerHeight = 1f / 3f;

    /// <summary>World height at which the balloon pops, units (scene).</summary>
    public float maxHeight = 200f;
    /// <summary>The balloon has burst and falls with its rider.</summary>
    public bool popped;
    /// <summary>Its holder jumped off; after a moment any character may take it over.</summary>
    public bool jumped_off;
    /// <summary>Seconds since the holder jumped off.</summary>
    public float jump_time;

    int mask;
    /// <summary>Where it was put: its turn about z (degrees) and position in its parent, for the sway.</summary>
    float rot;
    Vector3 pos;
    /// <summary>Where it was put in the world: the drift's middle, whatever the level's placement.</summary>
    Vector2 start;
    /// <summary>Seconds of swaying.</summary>
    float idle;
    /// <summary>The character that holds, or last held, the balloon.</summary>
    PlatformerCharacter2D? target;
    [NonCopied] Rigidbody2D body = null!;
    [NonCopied] SpriteRenderer picture = null!;
    [NonCopied] GameObject grabPoint = null!;

    protected override void Start()
    {
        mask = Layers.GetMask("Characters");
        body = GetComponent<Rigidbody2D>()!;
        picture = GetComponent<SpriteRenderer>()!;
        grabPoint = Transform.GetChild(StringChild).GetChild(StringEndChild).GetChild(GrabPointChild).GameObject;
        rot = Rotations.ToEuler(Transform.LocalRotation).Z;
        pos = Transform.LocalPosition;
        var world = Transform.Position;
        start = new Vector2(world.X, world.Y);
    }

    protected override void Update()
    {
        if (jumped_off) jump_time += Time.DeltaTime;
        if ((target == null || (jumped_off && jump_time > RetakeDelay)) && !TryGrab()) return;
        if (target == null)
        {
            Sway();
            return;
        }
        if (popped) Sink(target);
        else Rise(target);
        Drift(target);
    }

    /// <summary>Hands the grab point to a character in reach; false when a knocked-out one lies there, which holds the balloon still this frame.</summary>
    bool TryGrab()
    {
        var at = grabPoint.Transform.Position;
        if (Character.PlayableOwnerOf(Physics2D.OverlapCircle(new Vector2(at.X, at.Y), GrabReach, mask)) is not { } taker) return true;
        if (taker.dead) return false;
        target = taker;
        taker.grab = grabPoint;
        var main = TumoMain.instance!;
        if (!popped) main.PlaySound(main.special_sound, GrabVolume);
        body.GravityScale = RisingGravity;
        jumped_off = false;
        jump_time = 0f;
        return true;
    }

    /// <summary>Unheld, the balloon bobs and turns gently about where it was put.</summary>
    void Sway()
    {
        Transform.LocalRotation = Rotations.AboutZ(rot + MathF.Sin(idle * SwayTurnRate + pos.X + pos.Y * SwayPhasePerHeight));
        float bob = MathF.Sin(pos.Y * SwayPhasePerHeight + pos.X + idle * SwayBobRate) * SwayBobHeight;
        Transform.LocalPosition = new Vector3(pos.X, pos.Y + bob, pos.Z);
        idle += Time.DeltaTime;
    }

    /// <summary>Rising: leans against its sideways motion, keeps the close-up on its rider, and pops above its height.</summary>
    void Rise(PlatformerCharacter2D rider)
    {
        TumoMain.instance!.CloseUp(rider.GameObject);
        Transform.LocalRotation = Rotations.AboutZ(-body.Velocity.X);
        if (Transform.Position.Y > maxHeight) Pop();
    }

    void Pop()
    {
        popped = true;
        picture.Enabled = false;
        Transform.GetChild(StringChild).GameObject.SetActive(false);
        Transform.GetChild(FirstBurstChild).GameObject.SetActive(true);
        Transform.GetChild(SecondBurstChild).GameObject.SetActive(true);
        var main = TumoMain.instance!;
        main.PlaySound(main.pop_sound, PopVolume);
    }

    /// <summary>Burst: falls leaning with its motion; gone once it has sunk low enough (letting go of its rider) or its rider has let go.</summary>
    void Sink(PlatformerCharacter2D rider)
    {
        body.GravityScale = PoppedGravity;
        Transform.LocalRotation = Rotations.AboutZ(body.Velocity.X);
        // The rider may have let go and taken another balloon since; only this one's grab point is ours to empty.
        bool held = rider.grab == grabPoint;
        if (Transform.Position.Y < SinkHeight && held)
        {
            rider.grab = null;
            held = false;
        }
        if (!held) GameObject.SetActive(false);
    }

    /// <summary>Pulls the balloon back toward where it was put once its rider strays too far sideways, and swirls the rise.</summary>
    void Drift(PlatformerCharacter2D rider)
    {
        var p = rider.Transform.Position;
        var v = body.Velocity;
        if (p.X < start.X - DriftHalfWidth) v.X += (p.X - (start.X - DriftHalfWidth)) / DriftPullDivisor;
        if (p.X > start.X + DriftHalfWidth) v.X += (p.X - (start.X + DriftHalfWidth)) / DriftPullDivisor;
        v.X += MathF.Sin(p.Y * SwirlFrequency) * v.Y * SwirlShare;
        body.Velocity = v;
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(maxHeight)] = maxHeight;
        fields[nameof(popped)] = popped;
        fields[nameof(jumped_off)] = jumped_off;
        fields[nameof(jump_time)] = jump_time;
        fields[nameof(target)] = target?.Name;
    }
}
