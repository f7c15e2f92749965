using System.Numerics;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Characters;

// The bite: the enemy stops and lunges, the camera shows it and the bite sounds; a moment later
// its picture snaps, and a moment after that the character still in front is knocked out, unless
// it is no longer fully alive, is doing its skill, or has walked away. The steps come by name on
// the game clock.
public partial class EnemyCharacter
{
    /// <summary>Starts a bite at the character whose collider <paramref name="front"/> the front probe found.</summary>
    void Attack(Collider2D front)
    {
        var main = Main;
        Move(0f);
        monster?.SetState(CharacterAnimationState.Attack);
        attacking = true;
        Invoke(nameof(Bite), BiteShowDelay);
        Invoke(nameof(Demage), BiteDelay);
        body.Velocity = Vector2.Zero;
        main.CloseUp(front.GameObject);
        main.PlaySound(main.bite_sound, BiteVolume);
    }

    /// <summary>The bite's picture, turned with the body (called by name).</summary>
    public virtual void Bite()
    {
        // An enemy knocked down since it lunged bites nothing.
        if (bitePrefab == null || IsDown) return;
        var snap = Objects.InstantiatePooled(bitePrefab, Transform.Position, Transform.Rotation, Main.Transform);
        Objects.Destroy(snap, BiteLife);
        if (snap.GetComponentInChildren<ParticleEmitter>() is { } emitter) emitter.StartRotation = Rotations.ToEuler(DrawnTurn(BodyPart.Rotation)).Z;
    }

    /// <summary>The bite itself (called by name): it knocks out the character still right in front.</summary>
    public virtual void Demage()
    {
        Invoke(nameof(EndAttack), AttackEndDelay);
        if (IsDown) return;
        var bitten = PlayableOwnerOf(OtherInCircle(frontCheck!.Position, ProbeRadius, backMask));
        if (bitten is { IsFullyAlive: true, doingSkill: false }) bitten.KnockOut();
    }

    /// <summary>The bite is over (called by name): the enemy may walk and bite again.</summary>
    public void EndAttack() => attacking = false;
}
