/*
 * Runs a small physics scene built in the PhysicsScene.Create callback, then asks its colliders
 * which others they touch, from both sides and by layer mask, before and after the ball is moved
 * away.
 */
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A ball rests on the ground inside a trigger zone; touching tests report both, until the ball is lifted away.</summary>
public class TouchingTests
{
    [Fact]
    public void Touching_FollowsTheLastStep()
    {
        Collider2D ground = null!, zone = null!;
        Rigidbody2D ball = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            ground = PhysicsScene.Ground("ground", 0f, -0.5f, 10f, 1f, Layers.NameToLayer("Ground"));
            zone = PhysicsScene.Ground("zone", 0f, 1f, 2f, 2f);
            zone.IsTrigger = true;
            ball = PhysicsScene.Ball("ball", 0f, 1f, layer: Layers.NameToLayer("Characters"));
        });
        var ballCollider = ball.GetComponent<Collider2D>()!;

        // Contacts come from steps, so the ball gets sixty of them to settle before anything is
        // asked.
        engine.Steps(60);

        Assert.True(ballCollider.IsTouching(ground));
        Assert.True(ground.IsTouching(ballCollider));
        Assert.True(zone.IsTouching(ballCollider));
        Assert.True(ballCollider.IsTouchingLayers(Layers.GetMask("Ground")));
        Assert.False(ballCollider.IsTouchingLayers(Layers.GetMask("Platform")));
        Assert.True(ground.IsTouchingLayers(Layers.GetMask("Characters")));
        // The ball touches both, but touching is not passed on from one to the other.
        Assert.False(zone.IsTouching(ground));

        ball.Transform.Position = new(20f, 20f, 0f);
        Assert.True(ballCollider.IsTouching(ground), "until the next step, the last step's contacts stand");
        // This step drops the old contacts, since the ball is now far from both shapes.
        engine.Steps(1);

        Assert.False(ballCollider.IsTouching(ground));
        Assert.False(zone.IsTouchingLayers());
    }
}
