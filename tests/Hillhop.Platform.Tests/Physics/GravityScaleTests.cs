using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A body in free fall follows the world's gravity times its gravity scale, and the air's drag caps its speed.</summary>
public class GravityScaleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(-1f)]
    public void FreeFall_FollowsTheScaledGravity(float scale)
    {
        Rigidbody2D body = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            body = PhysicsScene.Ball("ball", 0f, 0f);
            body.GravityScale = scale;
        });
        const int steps = 50;

        engine.Steps(steps);

        // The solver adds the step's gravity to the velocity, then moves by the new velocity.
        float g = -9.81f * scale, dt = PhysicsScene.StepTime;
        Assert.Equal(g * dt * steps, body.Velocity.Y, 0.001f);
        Assert.Equal(g * dt * dt * steps * (steps + 1) / 2f, body.Position().Y, 0.001f);
        Assert.Equal(0f, body.Position().X);
    }

    [Theory]
    // Gravity through Aether's own solver…
    [InlineData(1f)]
    // …and as the force of a gravity scale (a balloon's lift).
    [InlineData(-1f)]
    public void LinearDamping_CapsAFall_AtGravityOverTheDamping(float scale)
    {
        Rigidbody2D body = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            body = PhysicsScene.Ball("ball", 0f, 0f);
            body.GravityScale = scale;
            body.LinearDamping = 2.5f;
        });

        engine.Steps(500);

        // Each step adds g·dt and then keeps 1 − dt·damping of the speed, which settles a step's share under g / damping.
        float g = -9.81f * scale, dt = PhysicsScene.StepTime;
        Assert.Equal(g * (1f - dt * 2.5f) / 2.5f, body.Velocity.Y, 0.01f);
    }
}
