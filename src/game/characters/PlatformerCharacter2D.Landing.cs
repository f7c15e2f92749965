using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using static Hillhop.Game.Characters.MovementTuning;

namespace Hillhop.Game.Characters;

// Landing on something while falling: on a bigger character (climbing on), on an enemy (stomping
// it, with a bounce), or on a closed wooden chest (opening it, with a bounce).
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Volume of the stomp's sound for the hero and the first friend, and for the others; and of a chest's bounce.</summary>
    const float LeadStompVolume = 1f, OtherStompVolume = 0.5f, ChestVolume = 0.5f;
    /// <summary>How long a stomp's splash lasts, seconds.</summary>
    const float SplashLife = 0.5f;
    /// <summary>The chests a character opens by landing on them carry this name.</summary>
    const string ChestName = "WoodenChest";

    void LandOnSomething(TumoMain main)
    {
        var found = FoundCollider;
        if (!grounded || guestOf != null || found == null || body.Velocity.Y >= LandingSpeed) return;
        var thing = OwnerOf(found);
        if (groundCheck!.Position.Y <= thing.Transform.Position.Y) return;

        if (thing.GetComponent<PlatformerCharacter2D>() is { } host) ClimbOn(main, host);
        if (thing.GetComponent<EnemyCharacter>() is { unkillable: false } enemy) Stomp(main, enemy);
        if (thing.Name == ChestName && thing.GetComponent<IOpenedByLanding>() is { Opened: false } chest)
        {
            chest.Open();
            Move(0f, true);
            jumping = false;
            PlaySound(jump_sound, ChestVolume);
        }
    }

    void Stomp(TumoMain main, EnemyCharacter enemy)
    {
        enemy.KnockDown();
        Move(0f, true);
        jumping = false;
        PlaySound(main.stomp_sound, id <= 1 ? LeadStompVolume : OtherStompVolume);
        if (enemy.splashPrefab == null) return;
        var at = enemy.Transform;
        Objects.Destroy(Objects.InstantiatePooled(enemy.splashPrefab, at.Position, at.Rotation, main.Transform), SplashLife);
    }
}
