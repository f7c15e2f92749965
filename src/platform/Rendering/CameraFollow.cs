using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Rendering;

/// <summary>
/// Moves its object (a camera) after a target in smoothed steps, looking a little ahead in the
/// direction the target last moved sideways. It has no per-frame step of its own: the game calls
/// <see cref="FollowStep"/> from its frame loop, so the camera moves exactly once per frame and
/// after the target did. <see cref="Reset"/> forgets the look-ahead (a new target then glides
/// in); <see cref="Refresh"/> jumps onto the target at once.
/// </summary>
/// <remarks>
/// The camera keeps its distance from the level plane: targets stand on the plane (depth 0), and
/// the depth offset is the depth the scene gave the camera, taken when it first wakes. With
/// <see cref="antiShake"/> the camera takes only half of every small move of its target, so a
/// target that jitters (a balloon on its string) does not shake the picture, while a real move is
/// followed in full.
/// </remarks>
public sealed class CameraFollow : Component
{
    /// <summary>Below this target move per step, units, anti-shake halves the move.</summary>
    public const float ShakeDistance = 2f;

    /// <summary>The object followed; without one the camera stands still.</summary>
    public Transform? target;

    /// <summary>Smoothing time, seconds: roughly how long the camera takes to catch up.</summary>
    public float damping = 0.4f;

    /// <summary>Halve small moves of the target.</summary>
    public bool antiShake;

    /// <summary>Where the camera looks above the target, units.</summary>
    public float offsetY;

    /// <summary>How far ahead of the target the camera looks once it moves sideways, units.</summary>
    public float lookAheadFactor = 3f;

    /// <summary>How fast the look-ahead returns to the target once it stops, units/s.</summary>
    public float lookAheadReturnSpeed = 0.5f;

    /// <summary>A sideways move of the target per step larger than this, units, counts as moving.</summary>
    public float lookAheadMoveThreshold = 0.1f;

    /// <summary>The camera's depth relative to its target's, units (negative: in front of the level).</summary>
    public float depthOffset;

    Vector3 lastTargetPosition, lookAhead, velocity;

    protected internal override void Awake() => depthOffset = Transform.Position.Z;

    /// <summary>Forgets the look-ahead and takes the target's current position as the last known one.</summary>
    public void Reset()
    {
        lookAhead = Vector3.Zero;
        if (target != null) lastTargetPosition = target.Position;
    }

    /// <summary>Resets, then puts the camera over the target at once, keeping its depth.</summary>
    public void Refresh()
    {
        Reset();
        velocity = Vector3.Zero;
        if (target == null) return;
        var position = Transform.Position;
        var aim = target.Position;
        Transform.Position = new Vector3(aim.X, aim.Y, position.Z);
    }

    /// <summary>One smoothing step toward the target, plus the look-ahead, the vertical offset and the depth offset.</summary>
    public void FollowStep()
    {
        if (target == null) return;
        float dt = Time.DeltaTime;
        var targetPosition = target.Position;
        var move = targetPosition - lastTargetPosition;
        // Half of a small move: the lag behind the target changes by half as much as the target moved.
        var seen = antiShake && move.Length() < ShakeDistance ? lastTargetPosition + move * 0.5f : targetPosition;

        if (MathF.Abs(move.X) > lookAheadMoveThreshold) lookAhead = new Vector3(lookAheadFactor * MathF.Sign(move.X), 0f, 0f);
        else lookAhead = MoveTowards(lookAhead, Vector3.Zero, lookAheadReturnSpeed * dt);

        var aim = seen + lookAhead + new Vector3(0f, offsetY, depthOffset);
        Transform.Position = SmoothDamp(Transform.Position, aim, ref velocity, damping, dt);
        lastTargetPosition = targetPosition;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        float length = gap.Length();
        return length <= maxStep || length == 0f ? to : from + gap / length * maxStep;
    }

    /// <summary>
    /// A critically damped spring step toward <paramref name="to"/> with smoothing time
    /// <paramref name="smoothTime"/>, carrying <paramref name="speed"/> between steps; it never
    /// overshoots the point it aims at.
    /// </summary>
    static Vector3 SmoothDamp(Vector3 from, Vector3 to, ref Vector3 speed, float smoothTime, float dt)
    {
        if (dt <= 0f) return from;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A close fit of e^−x that stays stable for any step.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var gap = from - to;
        var pull = (speed + omega * gap) * dt;
        speed = (speed - omega * pull) * decay;
        var next = to + (gap + pull) * decay;
        if (Vector3.Dot(to - from, next - to) > 0f)
        {
            next = to;
            speed = Vector3.Zero;
        }
        return next;
    }
}
