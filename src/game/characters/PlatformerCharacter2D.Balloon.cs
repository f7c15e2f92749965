using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using static Hillhop.Game.Characters.MovementTuning;

namespace Hillhop.Game.Characters;

// Hanging from a balloon: the character moves with the balloon, steers it sideways, and lets go
// with a jump that adds to the balloon's rise while it has not burst.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>The object of the balloon the character hangs from, if any.</summary>
    GameObject? Balloon => BalloonObj.OfGrabPoint(grab);

    /// <summary>A hanging character starts each steering step with the balloon's motion.</summary>
    void FollowBalloon()
    {
        if (Balloon?.GetComponent<Rigidbody2D>() is { } balloonBody) body.Velocity = balloonBody.Velocity;
    }

    /// <summary>The character's sideways speed steers the balloon; a jump lets go of it.</summary>
    void SteerBalloon(bool j)
    {
        var balloon = Balloon;
        if (balloon == null) return;
        var balloonBody = balloon.GetComponent<Rigidbody2D>();
        if (balloonBody != null) balloonBody.Velocity = new Vector2(body.Velocity.X, balloonBody.Velocity.Y);
        if (!j) return;
        grab = null;
        if (balloon.GetComponent<BalloonObj>() is not { popped: false } held) return;
        held.jumped_off = true;
        float rise = balloonBody?.Velocity.Y ?? 0f;
        body.Velocity = new Vector2(body.Velocity.X, rise + jumpForce / TakeOffDivisor);
    }

    /// <summary>Hangs from the grab point, weightless, whatever the steering computed.</summary>
    void Hang()
    {
        if (grab == null) return;
        body.GravityScale = 0f;
        Transform.Position = grab.Transform.Position;
        body.Velocity = Vector2.Zero;
    }
}
