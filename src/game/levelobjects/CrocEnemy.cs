using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A crocodile lying in water, fixed where it is put, snapping at a playable character that comes
/// close to its jaws. A fully alive character within <see cref="WarnReach"/> of the jaws starts a
/// snap: the jaws open, the camera shows the character and the bite sounds. Only what is still
/// within <see cref="CatchReach"/> <see cref="CatchDelay"/> later is caught, and only if it is fully
/// alive and not doing its skill; so the open jaws warn, and a character that turns back in time
/// gets away. A new snap can start <see cref="EndDelay"/> after the catch.
/// </summary>
/// <remarks>
/// The object carries a <see cref="StateAnimator"/> with the state <see cref="SnapState"/>, and the
/// child <see cref="FrontCheckName"/>, the point at its jaws that both reaches are measured from.
/// </remarks>
public sealed class CrocEnemy : Component, IStateFields
{
    /// <summary>The child at the jaws, and the animator's state of one snap.</summary>
    public const string FrontCheckName = "FrontCheck", SnapState = "snap_in_water";

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>How near the jaws a character starts a snap, and how near it must still be to be caught, units.</summary>
    public const float WarnReach = 2f, CatchReach = 1f;
    /// <summary>Seconds from the snap's start to the catch, and from the catch to the end of the snap.</summary>
    public const float CatchDelay = 0.3f, EndDelay = 0.3f;
    /// <summary>The bite's loudness, as the walking enemies' bite.</summary>
    const float BiteVolume = 1f;

    /// <summary>The point at the jaws (found before the first frame).</summary>
    [NonCopied] public Transform? frontCheck;
    /// <summary>The layers a snap looks at: the playable characters' alone.</summary>
    public int frontMask;
    /// <summary>The layer number of the playable characters.</summary>
    public int character_layer;
    /// <summary>A snap is running.</summary>
    public bool attacking;

    [NonCopied] StateAnimator animator = null!;

    protected override void Start()
    {
        frontCheck = Transform.Find(FrontCheckName);
        character_layer = Layers.NameToLayer("Characters");
        frontMask = 1 << character_layer;
        animator = GetComponent<StateAnimator>()!;
    }

    protected override void Update()
    {
        if (attacking) return;
        var found = Physics2D.OverlapCircle(JawsAt, WarnReach, frontMask);
        if (HazardVictims.Vulnerable(found) is not { } victim) return;
        attacking = true;
        Invoke(nameof(Demage), CatchDelay);
        animator.Play(SnapState);
        var main = TumoMain.instance!;
        main.CloseUp(victim.GameObject);
        main.PlaySound(main.bite_sound, BiteVolume);
    }

    /// <summary>The catch (called by name): it knocks out the character still right at the jaws.</summary>
    public void Demage()
    {
        Invoke(nameof(EndAttack), EndDelay);
        var caught = HazardVictims.Vulnerable(Physics2D.OverlapCircle(JawsAt, CatchReach, frontMask));
        if (caught is { doingSkill: false }) caught.KnockOut();
    }

    /// <summary>The snap is over (called by name): the crocodile may snap again.</summary>
    public void EndAttack() => attacking = false;

    Vector2 JawsAt => new(frontCheck!.Position.X, frontCheck.Position.Y);

    public void WriteState(JsonObject fields) => fields[nameof(attacking)] = attacking;
}
