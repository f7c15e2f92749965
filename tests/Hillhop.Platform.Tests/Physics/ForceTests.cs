/*
 * Measures how forces and torques change the velocity of a crate that nothing else acts on.
 * Floating builds a new engine with one weightless crate of the given mass; the tests push or turn
 * it, run a few steps where time matters, and compare the speeds with push over mass.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>Pushes and turns on floating bodies of different masses.</summary>
public class ForceTests
{
    static (Engine, Rigidbody2D) Floating(float mass)
    {
        Rigidbody2D body = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            body = PhysicsScene.Crate("crate", 0f, 0f);
            body.GravityScale = 0f;
            body.Mass = mass;
        });
        return (engine, body);
    }

    [Theory]
    [InlineData(ForceMode2D.Impulse, 1f, 6f)]
    [InlineData(ForceMode2D.Impulse, 3f, 2f)]
    [InlineData(ForceMode2D.Force, 1f, 6f * PhysicsScene.StepTime)]
    [InlineData(ForceMode2D.Force, 3f, 2f * PhysicsScene.StepTime)]
    public void APush_ChangesTheVelocityByItsSizeOverTheMass(ForceMode2D mode, float mass, float speed)
    {
        // The push is always 6, so an impulse on mass 3 gives 6 / 3 = 2; a force gives that times
        // the step time.
        var (engine, body) = Floating(mass);

        body.AddForce(new Vector2(6f, 0f), mode);
        if (mode == ForceMode2D.Impulse) Assert.Equal(speed, body.Velocity.X, 0.0001f);
        // Two steps rather than one: a force that lasted into the second would double the speed.
        engine.Steps(2);

        // A force lasts one step; an impulse acts at once.
        Assert.Equal(speed, body.Velocity.X, 0.0001f);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.Equal(0f, body.AngularVelocity);
    }

    [Fact]
    public void ATorqueImpulse_SpinsAHeavierBoxMoreSlowly_AndFreezingStopsIt()
    {
        var (_, light) = Floating(1f);
        light.AddTorque(1f, ForceMode2D.Impulse);
        var (engine, heavy) = Floating(2f);
        heavy.AddTorque(1f, ForceMode2D.Impulse);

        Assert.True(light.AngularVelocity > 0f);
        // The boxes are the same size, so the resistance to turning grows with the mass, and twice
        // the mass gets half the spin.
        Assert.Equal(light.AngularVelocity / 2f, heavy.AngularVelocity, 0.01f);

        // Freezing must both clear the spin already there and ignore the next torque. No step has
        // run before it, so the rotation is still exactly 0.
        heavy.FreezeRotation = true;
        heavy.AddTorque(1f, ForceMode2D.Impulse);
        engine.Steps(5);
        Assert.Equal(0f, heavy.AngularVelocity);
        Assert.Equal(0f, heavy.Rotation);
    }
}
