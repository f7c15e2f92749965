namespace Hillhop.Game.Characters;

/// <summary>
/// How every character moves, in one place: the numbers that the movement files of
/// <c>PlatformerCharacter2D</c> share (<c>.Move.cs</c>, <c>.Steering.cs</c>, <c>.TakeOff.cs</c>,
/// <c>.Landing.cs</c>, <c>.Balloon.cs</c>). Units are world units and seconds; a frame is 1/60 s.
/// </summary>
/// <remarks>
/// What differs per character lives beside its looks in <c>scenes/level/LevelCast.cs</c>
/// (<c>CastMember</c>): top speed <c>MaxSpeed</c> (units/s: hero 10, bird 9, hen 8, bear 7), jump
/// strength <c>JumpForce</c> (take-off speed is this over <see cref="TakeOffDivisor"/>: 400, 400,
/// 380, 450) and <c>AirControl</c> (steering in the air; the bear has none).
/// </remarks>
internal static class MovementTuning
{
    /// <summary>Seconds after a jump before another may start.</summary>
    internal const float JumpCooldown = 0.3f;
    /// <summary>Acceleration at full deflection, units/s²: top speed 10 is reached in a third of a second.</summary>
    internal const float RunAcceleration = 30f;
    /// <summary>A rising character accelerates by its rising speed divided by this, units/s per frame.</summary>
    internal const float RiseAccelerationDivisor = 200f;
    /// <summary>Braking without input on the ground and in the air, units/s².</summary>
    internal const float GroundBrake = 60f, AirBrake = 30f;
    /// <summary>Rising slower than this, units/s, counts as standing still for the stop rule.</summary>
    internal const float StillVerticalSpeed = 0.1f;
    /// <summary>Steering control given by a jump; it runs down by <see cref="GroundBrake"/> per second without input.</summary>
    internal const float JumpControl = 60f;
    /// <summary>Seconds a released jump keeps rising unchanged before it is cut.</summary>
    internal const float JumpHold = 0.1f;
    /// <summary>Extra loss of upward speed of a cut jump, units/s².</summary>
    internal const float JumpCut = 60f;
    /// <summary>Hanging from a balloon allows this much more speed; the acceleration grows with its square.</summary>
    internal const float BalloonSpeedFactor = 1.2f;
    /// <summary>Take-off speed is jumpForce divided by this, units/s…</summary>
    internal const float TakeOffDivisor = 50f;
    /// <summary>…and is not given while already rising at jumpForce divided by this or more.</summary>
    internal const float RisingDivisor = 80f;
    /// <summary>Falling faster than this, units/s (negative), counts as landing.</summary>
    internal const float LandingSpeed = -0.5f;
}
