/*
 * Writes to transforms between physics steps and checks that the physics follows: a body goes on
 * from its new place with the velocity it was given, and a static collider blocks there and no
 * longer where it was.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>Game code moves objects by their transforms: a resting crate and the shelf under another one are put elsewhere.</summary>
public class TeleportTests
{
    [Fact]
    public void AMovedBody_GoesOnFromItsNewPlace_WithItsVelocity()
    {
        Rigidbody2D crate = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            PhysicsScene.Ground("ground", 0f, -0.5f, 10f, 1f);
            crate = PhysicsScene.Crate("crate", 0f, 0.5f);
        });
        engine.Steps(60);

        // The ground ends at x = 5, so nothing holds the crate up here. Depth plays no part in 2D
        // physics, and the step must leave it at 3.
        crate.Transform.Position = new Vector3(20f, 10f, 3f);
        crate.Transform.Rotation = Rotations.AboutZ(30f);
        crate.Velocity = new Vector2(2f, 0f);
        engine.Steps(1);

        Assert.Equal(20f + 2f * PhysicsScene.StepTime, crate.Position().X, 0.001f);
        Assert.True(crate.Position().Y < 10f, "it falls from there, no ground below");
        Assert.Equal(30f, crate.Rotation, 0.01f);
        Assert.Equal(3f, crate.Transform.Position.Z);
    }

    [Fact]
    public void AMovedStaticCollider_CatchesWhatFallsWhereItNowIs()
    {
        BoxCollider2D shelf = null!;
        Rigidbody2D crate = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            shelf = PhysicsScene.Ground("shelf", 0f, 0f, 2f, 1f);
            crate = PhysicsScene.Crate("crate", 5f, 3f);
        });

        shelf.Transform.Position = new Vector3(5f, 0f, 0f);
        engine.Steps(100);

        // The shelf's top is at 0.5 and the crate is half a unit from centre to base, so it rests
        // at 1.
        Assert.Equal(1f, crate.Position().Y, 0.03f);
        Assert.Same(shelf, Physics2D.OverlapPoint(new Vector2(5f, 0f)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
    }
}
