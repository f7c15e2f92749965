using System.Numerics;
using static Hillhop.Game.Characters.MovementTuning;

namespace Hillhop.Game.Characters;

// The steering proper: acceleration toward the top speed, braking, the stop rule, the steering
// control that decides whether steering or the physics engine moves the character, walls in the
// air, the jump's hold and cut-off, and turning to face the input.
public sealed partial class PlatformerCharacter2D
{
    /// <summary>The steering proper, once steering applies (on the ground, or in the air with air control); returns the input as the skills left it.</summary>
    float Steer(float m, bool j, float dt)
    {
        float airBrakeStep = AirBrake * dt, groundBrakeStep = GroundBrake * dt;
        float vy = body.Velocity.Y;
        float f = grab != null ? BalloonSpeedFactor : 1f;
        skillObj?.SetActive(doingSkill);
        if (doingSkill) SkillMotion(ref m, ref f, ref vy);

        if (!(grounded && move_control > 0f)) vx = body.Velocity.X;

        bool takeOff = j && grounded;
        if (!takeOff)
        {
            // The stop rule: on the ground with no input and almost no speed, steering lets go at once
            // and leaves the last of the motion to the ground's friction.
            if (!j && vy <= StillVerticalSpeed && m == 0f && move_control > 0f && grounded && MathF.Abs(vx) < airBrakeStep)
            {
                vx = 0f;
                move_control = 0f;
            }

            // The cap is tested before adding, so vx may end one step above it.
            float a = MathF.Max(0f, vy) / RiseAccelerationDivisor + MathF.Abs(m) * RunAcceleration * dt * f * f;
            if (m > 0f && vx < f * maxSpeed) vx += a;
            if (m < 0f && vx > -f * maxSpeed) vx -= a;

            // Steering against the motion both accelerates and brakes.
            float b = grounded ? groundBrakeStep : airBrakeStep;
            if (m <= 0f && vx > 0f) vx = MathF.Max(0f, vx - b);
            if (m >= 0f && vx < 0f) vx = MathF.Min(0f, vx + b);

            if (j || jumping) move_control = JumpControl;
            if (m == 0f)
            {
                if (move_control > 0f) move_control -= groundBrakeStep;
            }
            else if (move_control < maxSpeed) move_control += a;
        }

        // Walls stop the character in the air and on the take-off step, never while it runs on the
        // ground: a take-off still pushing into a side would be held back by the friction there.
        if (!grounded || takeOff) StopAtWalls();
        if (takeOff) TakeOff(m);

        HoldOrCutJump(ref vy, dt);
        if (move_control <= 0f) vx = body.Velocity.X;
        body.Velocity = new Vector2(vx, vy);
        if ((m > 0f && !facingRight) || (m < 0f && facingRight)) Flip();
        return m;
    }

    /// <summary>Moving into a wall stops the horizontal speed, unless walls are close on both sides.</summary>
    void StopAtWalls()
    {
        if (vx > 0f && right_wall && !left_wall) vx = 0f;
        if (vx < 0f && left_wall && !right_wall) vx = 0f;
    }

    /// <summary>A held jump rises unchanged; once released, after a moment its rise is cut. A throw is never cut.</summary>
    void HoldOrCutJump(ref float vy, float dt)
    {
        // Thrown, the character is still on the ground for the step it leaves, and lands with no upward speed.
        if (thrown && grounded && vy <= 0f) thrown = false;
        if (jumping)
        {
            keepJumping = JumpHold;
            return;
        }
        if (keepJumping > 0f) keepJumping -= dt;
        if (vy > 0f && keepJumping <= 0f && move_control > 0f && !thrown) vy -= JumpCut * dt;
    }
}
