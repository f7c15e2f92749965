using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using static Hillhop.Game.Characters.MovementTuning;

namespace Hillhop.Game.Characters;

// One steering step: the jump request with its cooldown, the skill clock, getting off a host,
// and then (on the ground, or in the air with air control) running, braking, the jump and its
// cut-off, walls and the skills' motion. Runs at frame rate: the pad calls it every frame for a
// steered character, the jump button when pressed, and the per-frame update for the others.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>
    /// Steers with horizontal input <paramref name="move"/> (−1 to 1); <paramref name="jump"/> asks
    /// for a jump. Does nothing while the character is knocked out.
    /// </summary>
    public void Move(float move, bool jump)
    {
        float dt = Time.DeltaTime;
        move_x = move;
        if (dead) return;

        FollowBalloon();
        jump = RequestJump(jump, dt);
        RunSkillClock(dt);
        if (guestOf != null)
        {
            // A rider does not steer; a jump gets it off, and the same step may take off from the host.
            if (!jump) return;
            GetOff();
        }

        // In the air without air control the physics engine alone moves the character.
        if (grounded || airControl) move = Steer(move, jump, dt);

        bodyKit?.SetState(move == 0f || !grounded ? CharacterAnimationState.Ready : CharacterAnimationState.Run);
        Launch(jump);
        SteerBalloon(jump);
    }

    /// <summary>The steering player's jump button goes down or up; the jump is held as long as the button is.</summary>
    public void HoldJumpButton(bool held) => jumping = jumpButtonHeld = held;

    /// <summary>
    /// The jump request. A press on the ground jumps at once and starts the cooldown; a press in
    /// the air only starts the cooldown, and if the button is still held when the character lands
    /// after it, the character jumps then. Holding the button gives one jump per press.
    /// </summary>
    bool RequestJump(bool jump, float dt)
    {
        if (jumped > 0f)
        {
            jumped -= dt;
            jump = false;
        }
        else if (grounded && jumping && !hadJump)
        {
            hadJump = true;
            jump = true;
        }
        if (!jumping) hadJump = false;
        if (jump) jumped = JumpCooldown;
        return jump;
    }
}
