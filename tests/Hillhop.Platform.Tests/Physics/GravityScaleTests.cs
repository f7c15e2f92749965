using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A body in free fall follows the world's gravity times its gravity scale.</summary>
public class GravityScaleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(-1f)]
    public void Free_fall_follows_the_scaled_gravity(float scale)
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
}
