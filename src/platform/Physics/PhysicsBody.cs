using System.Numerics;
using Hillhop.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;

namespace Hillhop.Platform.Physics;

/// <summary>
/// One Aether body and the object it moves: the object of a <see cref="Rigidbody2D"/>, or an
/// object whose colliders have no body above them (then the body is static). Keeps body and
/// transform in step: a transform that game code moved teleports the body before the step, and
/// the step's result is written back to the transform after it.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsWorld world, Body body, GameObject owner, Rigidbody2D? rigidbody)
    {
        World = world;
        Body = body;
        Owner = owner;
        Rigidbody = rigidbody;
        body.Tag = this;
        Remember();
    }

    public PhysicsWorld World { get; }
    public Body Body { get; }
    public GameObject Owner { get; }
    public Rigidbody2D? Rigidbody { get; }
    public List<Collider2D> Colliders { get; } = new();

    /// <summary>Place in the world's body list, for removal without a search.</summary>
    public int Slot { get; set; }

    // The transform as it stood when body and transform last agreed.
    Vector3 seenPosition;
    Quaternion seenRotation;
    float writtenAngle;
    bool movedThisStep;
    /// <summary>This step's velocity came from <see cref="Rigidbody2D.MovePosition"/> and ends with the step.</summary>
    bool drivenThisStep;
    Vector2 positionBeforeStep;
    float thickness = float.PositiveInfinity;

    /// <summary>
    /// Brings the body in step with its transform before a physics step: teleports it when game
    /// code moved the object, rebuilds colliders whose place on the body changed, and applies the
    /// gravity scale and the continuous-collision choice.
    /// </summary>
    public void PrepareStep(float deltaTime)
    {
        movedThisStep = false;
        drivenThisStep = false;
        if (!Body.Enabled) return;
        FollowTransform();
        if (Rigidbody != null && Rigidbody.TakeMoveTarget(out var target)) DriveTo(target, deltaTime);
        // Backwards: a collider whose object moved to another parent may leave for another body.
        for (int i = Colliders.Count - 1; i >= 0; i--)
        {
            var collider = Colliders[i];
            if (collider.Transform.Parent != collider.BoundParent) World.Rebind(collider);
            else if (FrameOf(collider) != collider.Frame) World.Reshape(collider);
        }
        if (Body.BodyType == BodyType.Static || !Body.Awake) return;
        movedThisStep = true;
        positionBeforeStep = Body.Position.ToNumerics();
        if (Body.BodyType != BodyType.Dynamic) return;
        float gravityScale = Rigidbody!.GravityScale;
        if (gravityScale != 1f)
        {
            // Aether's own gravity is off for this body (see Rigidbody2D.GravityScale).
            var force = World.Aether.Gravity * (gravityScale * Body.Mass);
            var centre = Body.WorldCenter;
            Body.ApplyForce(ref force, ref centre);
        }
        Body.IsBullet = Body.LinearVelocity.Length() * deltaTime > PhysicsTuning.ContinuousCollisionShare * thickness;
    }

    /// <summary>
    /// Gives the body the velocity that takes it to <paramref name="target"/> in this step, and wakes
    /// the bodies touching it: Aether would leave a crate asleep on a platform that starts to move.
    /// </summary>
    void DriveTo(Vector2 target, float deltaTime)
    {
        var velocity = (target - Body.Position.ToNumerics()) / deltaTime;
        Body.LinearVelocity = velocity.ToAether();
        drivenThisStep = true;
        if (velocity == Vector2.Zero) return;
        Body.Awake = true;
        for (var edge = Body.ContactList; edge != null; edge = edge.Next)
            if (edge.Contact.IsTouching) edge.Other.Awake = true;
    }

    /// <summary>Writes the step's result to the transform of a body that moved.</summary>
    public void FinishStep()
    {
        if (drivenThisStep) Body.LinearVelocity = default;
        if (!movedThisStep) return;
        var t = Owner.Transform;
        var p = Body.Position;
        t.Position = new Vector3(p.X, p.Y, seenPosition.Z);
        float angle = Body.Rotation;
        if (angle != writtenAngle) t.Rotation = PhysicsConvert.RotationAboutZ(angle);
        Remember();
        World.Index.Move(this, p.ToNumerics() - positionBeforeStep);
    }

    /// <summary>Teleports the body to where its object stands, if the object moved since body and transform last agreed.</summary>
    public void FollowTransform()
    {
        var t = Owner.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (position.X == seenPosition.X && position.Y == seenPosition.Y && rotation == seenRotation) return;
        Body.SetTransform(position.ToAether(), PhysicsConvert.AngleAboutZ(rotation));
        // A sleeping body moved by hand should fall from its new place.
        if (Body.BodyType == BodyType.Dynamic) Body.Awake = true;
        Remember();
        // A jump, not a motion: no point stretching the query bounds along it.
        World.Index.Move(this, Vector2.Zero);
    }

    void Remember()
    {
        var t = Owner.Transform;
        seenPosition = t.Position;
        seenRotation = t.Rotation;
        writtenAngle = Body.Rotation;
    }

    /// <summary>
    /// The frame that maps a collider's own space into this body's: the local transforms from the
    /// collider's object up to the body's object, then the body object's scale. Built from local
    /// values only, so it does not jitter while the body moves.
    /// </summary>
    public Matrix3x2 FrameOf(Collider2D collider)
    {
        var frame = Matrix3x2.Identity;
        var ownerTransform = Owner.Transform;
        for (Transform? t = collider.Transform; t != null && t != ownerTransform; t = t.Parent)
        {
            var scale = t.LocalScale;
            var position = t.LocalPosition;
            frame *= Matrix3x2.CreateScale(scale.X, scale.Y)
                     * Matrix3x2.CreateRotation(PhysicsConvert.AngleAboutZ(t.LocalRotation))
                     * Matrix3x2.CreateTranslation(position.X, position.Y);
        }
        var ownerScale = ownerTransform.LossyScale;
        return frame * Matrix3x2.CreateScale(ownerScale.X, ownerScale.Y);
    }

    /// <summary>
    /// After a collider's shapes were rewritten in its fixtures: Aether's broad phase takes their
    /// new bounds, and the bodies at both ends of the collider's contacts wake, as new fixtures'
    /// contacts would wake them.
    /// </summary>
    public void FixturesRewritten(Collider2D collider)
    {
        // Setting the body where it already is refreshes every fixture's bounds and pairs them
        // with whatever they now overlap, before the step, as a new fixture would be paired.
        var position = Body.Position;
        Body.SetTransform(ref position, Body.Rotation);
        for (var edge = Body.ContactList; edge != null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (contact.FixtureA.Tag != collider && contact.FixtureB.Tag != collider) continue;
            if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) continue;
            contact.FixtureA.Body.Awake = true;
            contact.FixtureB.Body.Awake = true;
        }
    }

    /// <summary>Called after colliders were added, removed or rebuilt: the mass and the thinnest shape follow them.</summary>
    public void ShapesChanged()
    {
        thickness = float.PositiveInfinity;
        foreach (var collider in Colliders) thickness = MathF.Min(thickness, collider.Thickness);
        Rigidbody?.ApplyMass(Body);
    }
}
