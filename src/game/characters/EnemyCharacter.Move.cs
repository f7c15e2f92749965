using System.Numerics;
using Hillhop.Platform.Animation;

namespace Hillhop.Game.Characters;

// Walking and turning: on the ground the enemy walks at its top speed and faces the way it goes; a
// flyer hovers, rising near the ground and sinking above it. A turn mirrors the enemy and stops it.
public partial class EnemyCharacter
{
    /// <summary>Walks with input <paramref name="move"/> (−1 to 1) while grounded; a flyer off the ground only sinks.</summary>
    public void Move(float move)
    {
        var v = body.Velocity;
        if (grounded)
        {
            body.Velocity = new Vector2(maxSpeed * move, flying ? v.Y * HoverKeep + HoverLift : v.Y);
            if ((move > 0f && !facingRight) || (move < 0f && facingRight)) Flip();
        }
        else if (flying) body.Velocity = new Vector2(v.X, v.Y * HoverKeep - HoverSink);
        monster?.SetState(move != 0f && grounded && maxSpeed > 0f ? CharacterAnimationState.Run : CharacterAnimationState.Ready);
    }

    /// <summary>Turns round (never, for one that does not turn): mirrored by its scale x, standing still.</summary>
    public override void Flip()
    {
        if (dontFlip) return;
        fliptime = 0f;
        facingRight = !facingRight;
        Transform.LocalScale = Transform.LocalScale with { X = facingRight ? -sx : sx };
        body.Velocity = Vector2.Zero;
    }
}
