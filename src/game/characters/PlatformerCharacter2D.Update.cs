using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

// The per-frame update the level controller runs for every character, from the last index down:
// everything about a character that is not steering, in a fixed order.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>Below this horizontal speed, units/s, the body stops tilting with the motion and straightens up.</summary>
    const float TiltSpeed = 0.01f;
    /// <summary>Share of the way the body tilts, or straightens, each frame.</summary>
    const float TiltSmoothing = 0.1f;

    /// <summary>
    /// One frame of the character's state: ground and wall tests, the death countdown, riding,
    /// landing on hosts, enemies and chests, following or mirroring, gravity, the egg-laying rise
    /// and hanging. Does nothing while the character is hidden.
    /// </summary>
    public void UpdateCharacter()
    {
        if (!GameObject.ActiveInHierarchy) return;
        var main = Main;
        float dt = Time.DeltaTime;

        TestSurroundings(main);
        if (death > TumoMain.resurrect_time) death -= dt;
        Blink();
        if (death > 0f)
        {
            BeKnockedOut(main);
            return;
        }
        if (dead) Recover();

        Tilt();
        MoveUpSeats();
        LandOnSomething(main);
        if (guestOf != null) Ride();
        else if (follow != null && mirrorMode) Mirror(main, follow);
        else if (follow != null) FollowLeader(follow);
        // Nobody steers it: it stands.
        else if (id != main.active && id != main.active2) Move(0f, false);
        ApplyGravity();
        RiseToLayEgg(dt);
        Hang();
    }

    /// <summary>The body leans along the motion while the character moves sideways, and straightens up when it stops.</summary>
    void Tilt()
    {
        var v = body.Velocity;
        if (MathF.Abs(v.X) > TiltSpeed) UpdateRotation(new Vector3(v.X, v.Y, 0f), false, true, TiltSmoothing);
        else bodyPart.LocalRotation = Quaternion.Lerp(bodyPart.LocalRotation, Quaternion.Identity, TiltSmoothing);
    }
}
