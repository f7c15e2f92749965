using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A bouncy ball drops through a trigger zone onto the ground and bounces: the callbacks come in the order things happened, to both sides.</summary>
public class ContactOrderTests
{
    [Fact]
    public void EntersAndExits_AlternateInTheOrderTheyHappen()
    {
        Rigidbody2D ball = null!;
        ContactLog ballLog = null!, groundLog = null!;
        bool placedBeforeCallbacks = true;
        var engine = PhysicsScene.Create(_ =>
        {
            var ground = PhysicsScene.Ground("ground", 0f, -0.5f, 10f, 1f);
            groundLog = ground.GameObject.AddComponent<ContactLog>();
            var zone = PhysicsScene.Ground("zone", 0f, 2.5f, 4f, 1f);
            zone.IsTrigger = true;
            ball = PhysicsScene.Ball("ball", 0f, 4f, 0.25f);
            ball.GetComponent<Collider2D>()!.Bounciness = 0.6f;
            ballLog = ball.GameObject.AddComponent<ContactLog>();
            // The step's result is on the transforms before any callback runs.
            ballLog.onEnter = _ => placedBeforeCallbacks &= ball.Position().Y == ball.Position.Y;
        });

        engine.Steps(300);

        Assert.Equal(["trigger enter zone", "trigger exit zone", "enter ground", "exit ground", "enter ground", "exit ground"], ballLog.Changes.Take(6));
        Assert.Contains("trigger stay zone", ballLog.lines);
        Assert.Equal(ballLog.lines.Where(l => !l.StartsWith("trigger")).Select(l => l.Replace("ground", "ball")), groundLog.lines);
        Assert.Equal("stay ground", ballLog.lines[^1]);
        Assert.True(placedBeforeCallbacks);
    }
}
