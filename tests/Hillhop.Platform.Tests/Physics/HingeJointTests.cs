/*
 * Hangs seats from hinge joints and checks that the pin stays where it belongs while the seat
 * swings. Seat adds the body, an optional box and the hinge to an object that already stands in
 * its place; Pin works out where the seat's end of the joint is now, and AssertNear compares that
 * with the hook or the fixed point. The tests differ in where the seat comes from: placed
 * directly, copied from a template, taken twice from the pool, or built by a scene loaded later.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Tests.Core;
using static Hillhop.Platform.Tests.Physics.PhysicsScene;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A seat hung from a hinge: it stays on its pin whatever pushes it, and keeps hanging through
/// copying, the copy pool and a scene load's fresh world.
/// </summary>
public class HingeJointTests
{
    const float RopeLength = 2f;

    /// <summary>A seat whose pin is <see cref="RopeLength"/> above its middle, hung from the world where it stands, or from <paramref name="hook"/>.</summary>
    static HingeJoint2D Seat(GameObject seat, Rigidbody2D? hook = null, bool solid = true)
    {
        seat.AddComponent<Rigidbody2D>();
        if (solid) seat.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 0.2f);
        var hinge = seat.AddComponent<HingeJoint2D>();
        // The anchor is in the seat's own space, so a seat standing at (x, y) unturned has its pin
        // at (x, y + 2). With no hook, that point in the world is what it hangs from.
        hinge.Anchor = new Vector2(0f, RopeLength);
        hinge.ConnectedBody = hook;
        return hinge;
    }

    /// <summary>
    /// Goes through the seat's present position and rotation, so a joint that gives way shows as a
    /// pin drifting from its hook.
    /// </summary>
    static Vector2 Pin(HingeJoint2D hinge)
    {
        var p = hinge.Transform.TransformPoint(new Vector3(hinge.Anchor, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Pushes the seat sideways before every step.</summary>
    sealed class Push : Component
    {
        public Vector2 force;
        protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(force);
    }

    [Fact]
    public void ASeatPinnedToTheWorld_StaysOnItsPin_UnderGravityAndASidewaysForce()
    {
        var engine = PhysicsScene.Create();
        var hinge = Seat(Place("seat", 3f, 5f - RopeLength));
        hinge.GameObject.AddComponent<Push>().force = new Vector2(6f, 0f);

        float furthest = 0f;
        for (int i = 0; i < 150; i++)
        {
            engine.Steps(1);
            // Checked after every step, so a pin that slips and comes back fails as well.
            AssertNear(new Vector2(3f, 5f), Pin(hinge));
            furthest = MathF.Max(furthest, hinge.Position().X - 3f);
        }

        Assert.True(hinge.IsJoined);
        // The test never sets ConnectedAnchor: the hinge found it from where the seat stood, (3,
        // 3) plus the anchor's 2 upwards.
        Assert.Equal(new Vector2(3f, 5f), hinge.ConnectedAnchor);
        // The push swings it out; the rope keeps its length.
        Assert.True(furthest > 0.5f, $"swung out only {furthest}");
        Assert.Equal(RopeLength, Vector2.Distance(new Vector2(3f, 5f), hinge.Position()), 0.02f);
    }

    [Fact]
    public void CopiesOfASwing_HangEachFromTheirOwnHook()
    {
        var template = GameObject.CreateTemplate("swing");
        var hook = template.AddChild("hook").AddComponent<Rigidbody2D>();
        // A kinematic hook is not pulled down by gravity or by the seat, and moves only by the
        // velocity it is given.
        hook.BodyType = RigidbodyType2D.Kinematic;
        var seat = template.AddChild("seat");
        seat.Transform.LocalPosition = new Vector3(0f, -RopeLength, 0f);
        Seat(seat, hook);
        var engine = PhysicsScene.Create();

        var left = Objects.Instantiate(template, new Vector3(-5f, 4f, 0f), Quaternion.Identity);
        var right = Objects.Instantiate(template, new Vector3(5f, 4f, 0f), Quaternion.Identity);
        var leftHinge = left.GetComponentInChildren<HingeJoint2D>()!;
        var rightHinge = right.GetComponentInChildren<HingeJoint2D>()!;
        var leftHook = left.Transform.GetChild(0).GameObject.GetComponent<Rigidbody2D>()!;
        // The template's hinge points at the template's hook; in the copy that reference must lead
        // to the copy's own hook, or both swings would hang from one body.
        Assert.Same(leftHook, leftHinge.ConnectedBody);
        // One hook moves; its seat follows it, the other stays.
        leftHook.Velocity = new Vector2(1f, 0f);
        engine.Steps(100);

        Assert.True(leftHook.Position().X > -4f);
        // The left pin is compared with where the hook is now, the right one with the place it was
        // copied to.
        AssertNear(leftHook.Position(), Pin(leftHinge), 0.02f);
        AssertNear(new Vector2(5f, 4f), Pin(rightHinge), 0.02f);
    }

    [Fact]
    public void APooledSeatTakenAgain_HangsFromItsNewPlace()
    {
        var template = GameObject.CreateTemplate("seat");
        // Colliders are not reusable (a pooled copy with one is remade), so this seat has none.
        Seat(template, solid: false);
        var engine = PhysicsScene.Create();
        Objects.Prewarm(template, 1);

        var first = Objects.InstantiatePooled(template, new Vector3(-4f, 0f, 0f), Quaternion.Identity);
        engine.Steps(20);
        Objects.Destroy(first);
        engine.Steps(1);
        var again = Objects.InstantiatePooled(template, new Vector3(6f, 1f, 0f), Quaternion.Identity);
        var hinge = again.GetComponent<HingeJoint2D>()!;
        // The sideways speed sets the seat swinging, so the joint has to hold a moving body.
        again.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(3f, 0f);
        engine.Steps(60);

        // It must be the very same object, or the test would say nothing about reuse.
        Assert.Same(first, again);
        Assert.True(hinge.IsJoined);
        // The pin has to belong to the second place, (6, 3); a joint kept from the first use would
        // pull it towards (-4, 2).
        AssertNear(new Vector2(6f, 1f + RopeLength), Pin(hinge), 0.02f);
    }

    [Fact]
    public void ASeatInASceneLoadedLater_HangsInTheFreshWorld()
    {
        HingeJoint2D? hinge = null;
        // The first scene has a hinged seat of its own, so a joint already exists in the world
        // that the load replaces.
        var engine = TestEngine.Create(_ => Seat(Place("first seat", 0f, 0f)), "first");
        engine.Scenes.Register("second", _ => hinge = Seat(Place("second seat", 2f, 1f)));
        engine.Steps(10);
        engine.Scenes.LoadScene("second");
        engine.Steps(1);
        // The hinge is assigned only when the second scene is built, so it is not touched until
        // the load and a step are done.
        hinge!.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(-3f, 0f);
        engine.Steps(60);

        Assert.True(hinge.IsJoined);
        AssertNear(new Vector2(2f, 1f + RopeLength), Pin(hinge), 0.02f);
    }

    /// <summary>
    /// Compares by distance, so the tolerance is a circle around the expected point and not a limit
    /// for each axis.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
