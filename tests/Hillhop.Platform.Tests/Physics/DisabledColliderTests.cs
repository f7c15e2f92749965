/*
 * Switches a collider off and on and checks what contacts and queries make of it. The first test
 * leaves a ledge off while steps run, by either the collider's Enabled or the object's active
 * state, so a crate falls through and later lands. The second turns a host off and on again
 * between two steps, which queries must notice but the resting contact must not.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A ledge that is switched off, or hidden, neither stops a falling crate nor answers queries; switched back on it does both.</summary>
public class DisabledColliderTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwitchedOffLedge_IsGoneForContactsAndQueries(bool hideObject)
    {
        BoxCollider2D ledge = null!;
        Rigidbody2D crate = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            ledge = PhysicsScene.Ground("ledge", 0f, 0f, 4f, 0.5f);
            crate = PhysicsScene.Crate("crate", 0f, 2f);
        });
        void Switch(bool on)
        {
            if (hideObject) ledge.GameObject.SetActive(on);
            else ledge.Enabled = on;
        }

        Switch(false);
        // No step has run since the switch, so queries must follow it at once.
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.Raycast(new Vector2(0f, 1f), -Vector2.UnitY, 5f, includeTriggers: false).Collider);
        engine.Steps(50);
        Assert.True(crate.Position().Y < -1f, "the crate falls through where the ledge was");

        Switch(true);
        Assert.Same(ledge, Physics2D.OverlapPoint(Vector2.Zero));
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        // The crate has picked up speed in its fall; putting it back without clearing that would
        // start the second drop at full speed.
        crate.Velocity = Vector2.Zero;
        engine.Steps(80);
        // The ledge's top is at 0.25 and the crate's middle half a unit above it.
        Assert.Equal(0.75f, crate.Position().Y, 0.03f);
    }

    [Fact]
    public void SwitchedOffAndOnBetweenSteps_ItHidesFromQueries_ButKeepsItsContacts()
    {
        BoxCollider2D host = null!;
        Rigidbody2D rider = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            host = PhysicsScene.Ground("host", 0f, 0f, 2f, 1f);
            rider = PhysicsScene.Crate("rider", 0f, 1f);
            rider.GameObject.AddComponent<ContactLog>();
        });
        engine.Steps(30);

        for (int frame = 0; frame < 30; frame++)
        {
            // As a character does around its own ground test.
            host.Enabled = false;
            Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
            Assert.False(host.IsTouching(rider.GetComponent<Collider2D>()!));
            host.Enabled = true;
            engine.Steps(1);
        }

        // A single enter after 30 rounds of off and on: a contact ended by the switch would have
        // logged an exit and a new enter.
        Assert.Equal(["enter host"], rider.GetComponent<ContactLog>()!.Changes);
        Assert.Equal(1f, rider.Position().Y, 0.03f);
    }
}
