using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Animation;

/// <summary>
/// A scale pulse: the object's scale springs from <c>from</c> toward <c>to</c>, overshoots, and
/// settles back at <c>from</c>. Speed is the spring's stiffness, damping how fast it calms down.
/// </summary>
public sealed class ScaleSpring : Component, IReusableComponent
{
    /// <summary>Below this the spring counts as settled and stops.</summary>
    const float RestThreshold = 0.0005f;

    float from = 1f, velocity, scale = 1f, speed, damping;
    bool running;

    public bool IsRunning => running;

    /// <summary>Starts a pulse: an impulse toward <paramref name="to"/> on a spring whose rest is <paramref name="from"/>.</summary>
    public void Pulse(float from, float to, float speed, float damping)
    {
        this.from = from;
        this.speed = speed;
        this.damping = damping;
        scale = from;
        velocity = KickFor(to - from, MathF.Sqrt(Stiffness), damping);
        running = true;
    }

    float Stiffness => speed * speed * 4f;

    void IReusableComponent.ResetToTemplate(Component template)
    {
        var source = (ScaleSpring)template;
        from = source.from;
        velocity = source.velocity;
        scale = source.scale;
        speed = source.speed;
        damping = source.damping;
        running = source.running;
    }

    /// <summary>The starting velocity whose first swing peaks exactly <paramref name="amplitude"/> away from rest.</summary>
    static float KickFor(float amplitude, float omega, float damping)
    {
        float zeta = damping / (2f * omega);
        if (zeta >= 1f) return amplitude * omega * MathF.E; // (nearly) critically damped: peak at t = 1/ω
        float omegaD = omega * MathF.Sqrt(1f - zeta * zeta);
        float peakTime = MathF.Atan2(omegaD, zeta * omega) / omegaD;
        return amplitude * omegaD / (MathF.Exp(-zeta * omega * peakTime) * MathF.Sin(omegaD * peakTime));
    }

    protected internal override void Update()
    {
        if (!running) return;
        float dt = Time.DeltaTime;
        float acceleration = -Stiffness * (scale - from) - damping * velocity;
        velocity += acceleration * dt;
        scale += velocity * dt;
        if (MathF.Abs(scale - from) < RestThreshold && MathF.Abs(velocity) < RestThreshold * 10f)
        {
            scale = from;
            running = false;
        }
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
