using System.Numerics;
using Hillhop.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Puts its object under the physics simulation: gravity, forces and contacts move it, and the
/// colliders on it and its children (down to the next body) are its shape. The body is in the
/// world while the component is enabled and its object shown; moving the object's transform
/// teleports it. Angles are degrees, as everywhere in the game.
/// </summary>
public sealed class Rigidbody2D : Component, IReusableComponent
{
    RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    float gravityScale = 1f;
    float mass = PhysicsTuning.DefaultMass;
    bool freezeRotation;
    float angularDamping;
    float linearDamping;
    bool simulated = true;
    // Motion given while the body is not in the world; it starts with it.
    [NonCopied] Vector2 velocity;
    [NonCopied] float angularVelocity;
    // Where MovePosition asked the body to be after the next step.
    [NonCopied] Vector2 moveTarget;
    [NonCopied] bool moving;

    [NonCopied] internal PhysicsBody? Physics;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Physics == null) return;
            Physics.Body.BodyType = ToAether(value);
            Configure(Physics.Body);
        }
    }

    /// <summary>
    /// Multiplies the world's gravity for this body: 0 floats, −1 falls upwards. Aether has no such
    /// setting, so a body with a scale other than 1 ignores Aether's gravity and gets its scaled
    /// gravity as a force before each step. A change wakes the body.
    /// </summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (gravityScale == value) return;
            gravityScale = value;
            if (Physics == null) return;
            Physics.Body.IgnoreGravity = value != 1f;
            // Aether moves only awake bodies and wakes them only for forces, velocities and
            // contacts: a body that fell asleep floating would hang in the air with its gravity back.
            if (Physics.Body.BodyType == AetherBodyType.Dynamic) Physics.Body.Awake = true;
        }
    }

    /// <summary>In kilograms; the colliders' areas only spread it, so that a body turns about its middle.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The body of \"{Name}\" needs a positive mass.");
            mass = value;
            if (Physics != null) ApplyMass(Physics.Body);
        }
    }

    /// <summary>
    /// How fast the body's turning dies away by itself, per second (0 keeps it turning): for a
    /// body that rolls on its rim this is its rolling resistance, which brings it to rest on flat ground.
    /// </summary>
    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The body of \"{Name}\" needs an angular damping of 0 or more.");
            angularDamping = value;
            if (Physics != null) Physics.Body.AngularDamping = value;
        }
    }

    /// <summary>
    /// How fast the body's motion dies away by itself, per second (0 keeps it moving): the drag of
    /// the air, which gives a body under gravity a top speed of about its gravity over this, or the
    /// friction in a swing's joints, which settles it into a steady sway rather than ringing on.
    /// </summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The body of \"{Name}\" needs a linear damping of 0 or more.");
            linearDamping = value;
            if (Physics != null) Physics.Body.LinearDamping = value;
        }
    }

    /// <summary>Keeps the body upright whatever hits it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Physics == null) return;
            Physics.Body.FixedRotation = value;
            ApplyMass(Physics.Body);
        }
    }

    /// <summary>Off: the body stays where it is, takes part in no contact and no query, until it is switched on again.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            Physics?.World.SetSimulated(Physics, value);
        }
    }

    /// <summary>In units per second.</summary>
    public Vector2 Velocity
    {
        get => Physics?.Body.LinearVelocity.ToNumerics() ?? velocity;
        set
        {
            if (Physics != null) Physics.Body.LinearVelocity = value.ToAether();
            else velocity = value;
        }
    }

    /// <summary>In degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Physics != null ? Physics.Body.AngularVelocity * PhysicsConvert.RadiansToDegrees : angularVelocity;
        set
        {
            if (Physics != null) Physics.Body.AngularVelocity = value * PhysicsConvert.DegreesToRadians;
            else angularVelocity = value;
        }
    }

    /// <summary>Where the body is, in world units: its object's position as of the last physics step.</summary>
    public Vector2 Position => Physics?.Body.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>The body's turn in degrees, counter-clockwise.</summary>
    public float Rotation => (Physics?.Body.Rotation ?? PhysicsConvert.AngleAboutZ(Transform.Rotation)) * PhysicsConvert.RadiansToDegrees;

    /// <summary>
    /// Pushes the body through its centre of mass: a <see cref="ForceMode2D.Force"/> (newtons) acts
    /// through the next physics step, an <see cref="ForceMode2D.Impulse"/> (newton-seconds) changes
    /// the velocity at once. Only dynamic bodies in the world respond.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Physics == null) return;
        var body = Physics.Body;
        var f = force.ToAether();
        if (mode == ForceMode2D.Impulse)
        {
            body.ApplyLinearImpulse(ref f);
            return;
        }
        var centre = body.WorldCenter;
        body.ApplyForce(ref f, ref centre);
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> (world units) over the next physics step by
    /// giving it the velocity that gets it there, rather than teleporting it: a kinematic body so
    /// moved carries what stands on it by friction and pushes what is in its way, and wakes what
    /// touches it. The velocity lasts that one step; ask again each step to keep going. A body not
    /// in the world is simply put there.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        if (Physics == null)
        {
            Transform.Position = new Vector3(position, Transform.Position.Z);
            return;
        }
        moveTarget = position;
        moving = true;
    }

    /// <summary>Hands the step the place <see cref="MovePosition"/> asked for, once.</summary>
    internal bool TakeMoveTarget(out Vector2 target)
    {
        target = moveTarget;
        if (!moving) return false;
        moving = false;
        return true;
    }

    /// <summary>Turns the body counter-clockwise: a torque (newton-metres) through the next step, or an angular impulse at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Physics == null) return;
        if (mode == ForceMode2D.Impulse) Physics.Body.ApplyAngularImpulse(torque);
        else Physics.Body.ApplyTorque(torque);
    }

    protected internal override void OnEnable() => PhysicsWorld.Current.Add(this);

    protected internal override void OnDisable()
    {
        Physics?.World.Remove(this);
        moving = false;
        velocity = default;
        angularVelocity = 0f;
    }

    // Hidden in its pool, the copy has no Aether body: the settings are only remembered.
    void IReusableComponent.ResetToTemplate(Component template)
    {
        var source = (Rigidbody2D)template;
        bodyType = source.bodyType;
        gravityScale = source.gravityScale;
        mass = source.mass;
        freezeRotation = source.freezeRotation;
        angularDamping = source.angularDamping;
        linearDamping = source.linearDamping;
        simulated = source.simulated;
        moving = false;
        velocity = default;
        angularVelocity = 0f;
    }

    /// <summary>Gives a new Aether body this component's settings and the motion it was given meanwhile.</summary>
    internal void Configure(Body body)
    {
        body.FixedRotation = freezeRotation;
        body.AngularDamping = angularDamping;
        body.LinearDamping = linearDamping;
        body.IgnoreGravity = gravityScale != 1f;
        // Continuous collision is chosen per step for fast dynamic bodies; the others never need it.
        body.IgnoreCCD = bodyType != RigidbodyType2D.Dynamic;
        if (velocity != default) body.LinearVelocity = velocity.ToAether();
        if (angularVelocity != 0f) body.AngularVelocity = angularVelocity * PhysicsConvert.DegreesToRadians;
        velocity = default;
        angularVelocity = 0f;
        body.Enabled = simulated;
        ApplyMass(body);
    }

    /// <summary>
    /// Sets the body's mass, keeping the rotational inertia that Aether worked out from the
    /// colliders' areas in proportion, so that the shape still decides how the body turns.
    /// </summary>
    internal void ApplyMass(Body body)
    {
        if (body.BodyType != AetherBodyType.Dynamic) return;
        body.ResetMassData();
        float areaMass = body.Mass;
        var centre = body.LocalCenter;
        float offCentre = Vector2.Dot(centre.ToNumerics(), centre.ToNumerics());
        float centralInertia = body.Inertia - areaMass * offCentre;
        body.Mass = mass;
        if (centralInertia > 0f) body.Inertia = centralInertia * (mass / areaMass) + mass * offCentre;
    }

    internal static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
