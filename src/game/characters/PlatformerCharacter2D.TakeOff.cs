using System.Numerics;
using Hillhop.Platform.Core;
using static Hillhop.Game.Characters.MovementTuning;

namespace Hillhop.Game.Characters;

// Leaving the ground: the jump sound and the puff of dust at the feet on the take-off step, and
// the upward kick at the end of the steering step.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Volume of the jump sound for the hero and the first friend, and for the others.</summary>
    const float LeadJumpVolume = 0.3f, OtherJumpVolume = 0.15f;
    /// <summary>The shadow lying less than this far below the feet (units, negative) means the ground is right there.</summary>
    const float PuffGroundGap = -0.5f;
    /// <summary>Where a puff sits from the character's position, along its own axes, units; a running puff lies behind by this much per unit of input.</summary>
    const float PuffDrop = 0.7f, PuffBehind = 1.2f;
    /// <summary>Size of a standing take-off's puff and of a running one's.</summary>
    const float StandingPuffScale = 0.5f, RunningPuffScale = 0.4f;
    /// <summary>How long a puff lasts, seconds.</summary>
    const float PuffLife = 0.5f;

    void TakeOff(float m)
    {
        jumping = true;
        PlaySound(jump_sound, id <= 1 ? LeadJumpVolume : OtherJumpVolume);
        if (shadow == null || groundCheck == null) return;
        if (shadow.Transform.Position.Y - groundCheck.Position.Y <= PuffGroundGap) return;

        var main = Main;
        var position = Transform.Position;
        GameObject puff;
        if (m == 0f)
        {
            puff = Objects.InstantiatePooled(main.takeOff2Prefab, position, bodyPart.Rotation, main.Transform);
            Translate(puff.Transform, new Vector3(0f, -PuffDrop, 0f));
            puff.Transform.LocalScale = new Vector3(StandingPuffScale, StandingPuffScale, 0f);
        }
        else
        {
            // Mirrored by the sign of the input, so the puff trails behind the running character.
            puff = Objects.InstantiatePooled(main.takeOffPrefab, position, Transform.Rotation, main.Transform);
            Translate(puff.Transform, new Vector3(-PuffBehind * m, -PuffDrop, 0f));
            puff.Transform.LocalScale = new Vector3(RunningPuffScale * m, RunningPuffScale, 0f);
        }
        puff.Transform.Rotation = angle;
        Objects.Destroy(puff, PuffLife);
    }

    /// <summary>The upward kick of a jump from the ground, unless the character already rises fast.</summary>
    void Launch(bool j)
    {
        if (!j || !grounded || body.Velocity.Y >= jumpForce / RisingDivisor) return;
        grounded = false;
        body.Velocity = new Vector2(body.Velocity.X, jumpForce / TakeOffDivisor);
    }
}
