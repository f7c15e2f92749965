/*
 * Changes the physics world from inside contact callbacks and checks that the simulation carries
 * on correctly. Each test builds a scene whose ContactLog records callbacks and runs an extra
 * action from one of them: disabling and adding bodies, destroying one, or resizing a collider.
 * The steps then run, and the recorded lines show whether contacts began and ended as they should.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A ball lands on a trapdoor; its landing callback opens the trapdoor and drops a second ball.
/// Callbacks run after the step, so both changes take effect before the next one.
/// </summary>
public class CallbackChangeTests
{
    [Fact]
    public void BodiesAndCollidersChangedInACallback_TakePartFromTheNextStep()
    {
        Rigidbody2D ball = null!, dropped = null!;
        BoxCollider2D trapdoor = null!;
        int landings = 0;
        var engine = PhysicsScene.Create(_ =>
        {
            trapdoor = PhysicsScene.Ground("trapdoor", 0f, -0.5f, 4f, 1f);
            PhysicsScene.Ground("floor", 0f, -10.5f, 20f, 1f);
            ball = PhysicsScene.Ball("ball", 0f, 2f);
            ball.GameObject.AddComponent<ContactLog>().onEnter = collision =>
            {
                // The ball lands a second time, on the floor; without this check that landing
                // would count too and drop another ball.
                if (collision.OtherCollider != trapdoor) return;
                landings++;
                trapdoor.Enabled = false;
                dropped = PhysicsScene.Ball("dropped", 3f, 2f);
                dropped.Velocity = new Vector2(0f, -1f);
            };
        });

        engine.Steps(200);

        Assert.Equal(1, landings);
        // The floor's top is at -10.5 + 0.5 = -10, and a ball of radius 0.5 rests with its middle
        // at -9.5.
        Assert.Equal(-9.5f, ball.Position().Y, 0.05f);
        Assert.Equal(-9.5f, dropped.Position().Y, 0.05f);
        // Disabling the trapdoor must still report an exit, although the ball never moved off it
        // by itself.
        Assert.Equal(["enter trapdoor", "exit trapdoor", "enter floor"], ball.GetComponent<ContactLog>()!.Changes);
    }

    [Fact]
    public void DestroyingABodyFromACallback_EndsItsContacts()
    {
        Rigidbody2D crate = null!;
        ContactLog groundLog = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            var ground = PhysicsScene.Ground("ground", 0f, -0.5f, 4f, 1f);
            groundLog = ground.GameObject.AddComponent<ContactLog>();
            crate = PhysicsScene.Crate("crate", 0f, 1f);
            groundLog.onEnter = collision => Objects.DestroyImmediate(collision.OtherCollider.GameObject);
        });

        engine.Steps(60);

        Assert.True(crate.IsDestroyed);
        // All lines are compared, stays included: the exit follows the enter directly, and it can
        // still name the destroyed crate.
        Assert.Equal(["enter crate", "exit crate"], groundLog.lines);
        Assert.Null(Physics2D.OverlapBox(new Vector2(0f, 1.5f), new Vector2(3f, 1f), 0f));
    }

    [Fact]
    public void AColliderReshapedInItsOwnCallback_KeepsTouching()
    {
        Rigidbody2D ball = null!;
        ContactLog log = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            PhysicsScene.Ground("ground", 0f, -0.5f, 10f, 1f);
            ball = PhysicsScene.Ball("ball", 0f, 0.5f);
            // Keep it awake, so that the stays go on.
            ball.GravityScale = 1.01f;
            var circle = ball.GetComponent<CircleCollider2D>()!;
            log = ball.GameObject.AddComponent<ContactLog>();
            // Each stay switches the radius between 0.5 and 0.502, so the shape changes again and
            // again while it touches. A contact that was dropped and remade would show up as an
            // extra exit and enter in Changes.
            log.onStay = _ => circle.Radius = circle.Radius == 0.5f ? 0.502f : 0.5f;
        });

        engine.Steps(30);

        Assert.Equal(["enter ground"], log.Changes);
        Assert.True(log.lines.Count > 20, "the stays went on");
    }
}
