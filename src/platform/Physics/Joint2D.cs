using System.Numerics;
using Hillhop.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Joins the <see cref="Rigidbody2D"/> on its object to another body, or to a fixed point in the
/// world when it has none. Anchors are in their objects' own units; the connected anchor is in the
/// connected body's, or in world units without one. The kind of joint is the subclass's.
/// </summary>
/// <remarks>
/// The Aether joint is made at the start of the first physics step in which both bodies are in
/// the world and dropped as soon as either leaves it, or the joint is switched off or hidden; it
/// follows the bodies through everything that remakes them (switching them off and on, copying,
/// the copy pool, a scene load's fresh Aether world) because the world checks, before each step,
/// that the joint it has still joins the bodies there are. A change of setting takes effect by
/// joining afresh at the next step. Copying a tree remaps a connected body inside it to the
/// copy's; a pooled copy keeps the connected body it was copied with.
/// </remarks>
public abstract class Joint2D : Component, IReusableComponent
{
    Rigidbody2D? connectedBody;
    Vector2 anchor;
    Vector2 connectedAnchor;
    bool autoConfigureConnectedAnchor = true;

    [NonCopied] Joint? joint;
    // The bodies the joint was made between; a body remade since is another one.
    [NonCopied] PhysicsBody? joinedBody, joinedTo;
    [NonCopied] PhysicsWorld? world;
    /// <summary>Place in the world's joint list, for removal without a search.</summary>
    [NonCopied] internal int Slot = -1;

    /// <summary>The body this one is joined to; none joins it to <see cref="ConnectedAnchor"/> in the world.</summary>
    public Rigidbody2D? ConnectedBody
    {
        get => connectedBody;
        set => Change(ref connectedBody, value);
    }

    /// <summary>The joint's point on this body, in its object's own units.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set => Change(ref anchor, value);
    }

    /// <summary>
    /// The joint's point on the connected body, in its object's units, or in world units without
    /// one. While <see cref="AutoConfigureConnectedAnchor"/> holds it is worked out when the joint
    /// is made: wherever <see cref="Anchor"/> then is, so the body stays joined where it was put.
    /// </summary>
    public Vector2 ConnectedAnchor
    {
        get => connectedAnchor;
        set => Change(ref connectedAnchor, value);
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => Change(ref autoConfigureConnectedAnchor, value);
    }

    /// <summary>The joint is in the simulation now.</summary>
    public bool IsJoined => joint != null;

    /// <summary>The Aether joint while joined.</summary>
    protected Joint? Joined => joint;

    /// <summary>
    /// The Aether joint between <paramref name="other"/> (the connected body, or the world's still
    /// ground body) and <paramref name="own"/>, with the anchors in each body's space in world units.
    /// </summary>
    protected abstract Joint Make(Body other, Body own, Vector2 otherAnchor, Vector2 ownAnchor);

    /// <summary>Copies the subclass's own settings from the template it was pooled from.</summary>
    protected abstract void ResetSettings(Joint2D template);

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.Current;
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        Release();
        world?.Remove(this);
    }

    /// <summary>Before a step: drops a joint whose bodies are gone or remade, and joins the bodies there are.</summary>
    internal void Keep(PhysicsWorld physics)
    {
        var own = GetComponent<Rigidbody2D>()?.Physics;
        var to = connectedBody?.Physics;
        if (joint != null && (joint.World != physics.Aether || own != joinedBody || to != joinedTo)) Release();
        if (joint != null || own == null || (connectedBody != null && to == null) || to == own) return;
        Join(physics, own, to);
    }

    void Join(PhysicsWorld physics, PhysicsBody own, PhysicsBody? to)
    {
        var ownAnchor = Scaled(anchor, own.Owner);
        var onOther = connectedAnchor;
        if (autoConfigureConnectedAnchor)
        {
            var pin = own.Body.GetWorldPoint(ownAnchor.ToAether()).ToNumerics();
            onOther = to == null ? pin : Unscaled(to.Body.GetLocalPoint(pin.ToAether()).ToNumerics(), to.Owner);
            connectedAnchor = onOther;
        }
        var other = to?.Body ?? physics.GroundBody;
        var otherAnchor = to == null ? onOther : Scaled(onOther, to.Owner);
        joint = Make(other, own.Body, otherAnchor, ownAnchor);
        physics.Aether.Add(joint);
        joinedBody = own;
        joinedTo = to;
    }

    void Release()
    {
        if (joint?.World is { } aether) aether.Remove(joint);
        joint = null;
        joinedBody = joinedTo = null;
    }

    /// <summary>Sets a setting; the joint is made afresh with it at the next step.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Release();
    }

    // Bodies work in world units: a point of an object's own space is scaled as its colliders are.
    static Vector2 Scaled(Vector2 point, GameObject owner)
    {
        var scale = owner.Transform.LossyScale;
        return new Vector2(point.X * scale.X, point.Y * scale.Y);
    }

    static Vector2 Unscaled(Vector2 point, GameObject owner)
    {
        var scale = owner.Transform.LossyScale;
        return new Vector2(point.X / scale.X, point.Y / scale.Y);
    }

    void IReusableComponent.ResetToTemplate(Component template)
    {
        var source = (Joint2D)template;
        anchor = source.anchor;
        connectedAnchor = source.connectedAnchor;
        autoConfigureConnectedAnchor = source.autoConfigureConnectedAnchor;
        ResetSettings(source);
    }
}
