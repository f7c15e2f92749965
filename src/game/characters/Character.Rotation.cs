using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

// The tilt of the body along the direction of motion: nose up when rising, a little down when
// falling, more on the ground where speed changes show, and only as much as the speed allows.
public abstract partial class Character
{
    /// <summary>Falling tilts the body this many times less than rising.</summary>
    const float FallTiltDivisor = 1.5f;
    /// <summary>On the ground the vertical motion tilts the body this many times more.</summary>
    const float GroundTiltFactor = 3f;
    /// <summary>Horizontal speed at which the tilt takes the vertical motion in full, units/s.</summary>
    const float FullTiltSpeed = 30f;

    /// <summary>
    /// Tilts the body (first child) along <paramref name="v"/>, moving from <see cref="lastRotation"/>
    /// toward it by <paramref name="value"/> (0 to 1). <paramref name="reversed"/> points the body's
    /// x axis against the motion; <paramref name="use_speed"/> lets the tilt grow with the speed.
    /// </summary>
    public void UpdateRotation(Vector3 v, bool reversed, bool use_speed, float value)
    {
        float vy = v.Y;
        if (vy < 0f) vy /= FallTiltDivisor;
        if (grounded) vy *= GroundTiltFactor;
        float vx = MathF.Abs(v.X);
        if (reversed) vx = -vx;
        if (use_speed) vy *= Math.Clamp(vx / FullTiltSpeed, 0f, 1f);

        // Look along the motion with world up, then turn a quarter about the body's own y so that
        // its x axis (not its z) points along the motion.
        var look = Rotations.LookRotation(new Vector3(vx, vy, v.Z), Vector3.UnitY)
                   * Rotations.Euler(0f, reversed ? 90f : -90f, 0f);
        var body = Transform.GetChild(BodyChild);
        var tilt = Quaternion.Lerp(lastRotation, look, Math.Clamp(value, 0f, 1f));
        body.LocalRotation = tilt;
        lastRotation = body.LocalRotation;
    }

    /// <summary>
    /// The world rotation that draws a part under this character's root turned by <paramref name="turn"/>.
    /// A root turned round by a mirroring scale (x below 0) mirrors the drawing of every part under
    /// it, and a mirrored turn runs the other way; so such a part is given the mirror image of the turn.
    /// </summary>
    protected Quaternion DrawnTurn(Quaternion turn) =>
        Transform.LossyScale.X < 0f ? new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W) : turn;
}
