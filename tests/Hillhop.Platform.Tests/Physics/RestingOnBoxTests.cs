/*
 * Drops a circle, a box or a capsule from height 4 and looks twice: after 20 steps it must be
 * falling, after 200 it must lie still on the ground, whose top is at 0. Each shape reaches 0.5
 * below its centre, so they share one resting height.
 */
using System.Numerics;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A body dropped onto a static box falls, lands and comes to rest on the box's top.</summary>
public class RestingOnBoxTests
{
    [Theory]
    [InlineData("circle", 0.5f)]
    [InlineData("box", 0.5f)]
    [InlineData("capsule", 0.5f)]
    public void ADroppedBody_RestsOnTheBoxTop(string shape, float restingHeight)
    {
        Rigidbody2D body = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            PhysicsScene.Ground("ground", 0f, -0.5f, 10f, 1f);
            var obj = PhysicsScene.Place("faller", 0.3f, 4f);
            body = obj.AddComponent<Rigidbody2D>();
            switch (shape)
            {
                case "circle": obj.AddComponent<CircleCollider2D>().Radius = 0.5f; break;
                case "box": obj.AddComponent<BoxCollider2D>().Size = Vector2.One; break;
                default: obj.AddComponent<CapsuleCollider2D>().Size = new Vector2(0.6f, 1f); break;
            }
        });

        engine.Steps(20);
        Assert.True(body.Position().Y < 3.5f, "the body falls");
        engine.Steps(180);

        Assert.Equal(restingHeight, body.Position().Y, 0.03f);
        // The drop is straight down, so a sideways shift would mean the body rolled or toppled.
        Assert.Equal(0.3f, body.Position().X, 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f, $"at rest, still moving at {body.Velocity}");
    }
}
