using System.Numerics;
using Hillhop.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Base of every 2D collider shape. A collider belongs to the nearest enabled
/// <see cref="Rigidbody2D"/> on its object or a parent; without one it stands still on its own
/// static body. Its layer is the layer of its object and follows it. It collides while it is
/// enabled and its object shown, and is gone from queries and contacts otherwise.
/// </summary>
public abstract class Collider2D : Component
{
    Vector2 offset;
    bool isTrigger;
    float friction = PhysicsTuning.DefaultFriction;
    float bounciness;

    /// <summary>The body that carries the collider while it collides.</summary>
    [NonCopied] internal PhysicsBody? Body;
    [NonCopied] internal readonly List<Fixture> Fixtures = new();
    /// <summary>The collider-to-body frame its fixtures were built with.</summary>
    [NonCopied] internal Matrix3x2 Frame;
    /// <summary>The object's parent when it was bound; another parent may mean another body.</summary>
    [NonCopied] internal Transform? BoundParent;
    /// <summary>How thin the collider is after scaling, in units (see <see cref="PhysicsTuning.ContinuousCollisionShare"/>).</summary>
    [NonCopied] internal float Thickness = float.PositiveInfinity;
    /// <summary>Order of first enabling in its world; queries list colliders by it.</summary>
    [NonCopied] internal int Id;
    [NonCopied] internal int QueryStamp;
    /// <summary>The collider's pieces in the query index, and the layer tree that holds them (−1: none).</summary>
    [NonCopied] internal readonly List<int> QueryIds = new();
    [NonCopied] internal int QueryLayer = -1;
    /// <summary>Switched off since the last step: gone from queries, its fixtures go before the next step (see <see cref="PhysicsWorld.Detach"/>).</summary>
    [NonCopied] internal bool Leaving;
    [NonCopied] Action<GameObject>? layerChanged;

    /// <summary>Shift of the shape from the object's origin, in the object's own units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps but does not push bodies apart.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            foreach (var fixture in Fixtures) fixture.IsSensor = value;
        }
    }

    /// <summary>0 slides like ice, 1 grips like rubber; two touching colliders use the square root of the product.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            foreach (var fixture in Fixtures) fixture.Friction = value;
        }
    }

    /// <summary>0 stops dead, 1 bounces back at full speed; two touching colliders use the larger.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            foreach (var fixture in Fixtures) fixture.Restitution = value;
        }
    }

    /// <summary>The body that moves the collider; null while it stands on its own or is not colliding.</summary>
    public Rigidbody2D? AttachedRigidbody => Leaving ? null : Body?.Rigidbody;

    /// <summary>Whether the two colliders touched in the last physics step (triggers included).</summary>
    public bool IsTouching(Collider2D other) => Body != null && Body.World.Contacts.AreTouching(this, other);

    /// <summary>Whether the collider touched any collider on the layers of <paramref name="layerMask"/> in the last physics step.</summary>
    public bool IsTouchingLayers(int layerMask = Layers.Everything) =>
        Body != null && Body.World.Contacts.IsTouchingLayers(this, layerMask);

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders that overlap this one now and pass
    /// <paramref name="filter"/>, in the order they were first enabled; colliders of its own body
    /// are left out. Returns how many there are.
    /// </summary>
    public int Overlap(ContactFilter2D filter, List<Collider2D> results)
    {
        results.Clear();
        return Body == null ? 0 : Body.World.Queries.Overlap(this, filter, results);
    }

    /// <summary>Adds the collider's shapes, in its object's own space, to <paramref name="builder"/>.</summary>
    internal abstract void BuildShapes(FixtureBuilder builder);

    /// <summary>Rebuilds the fixtures after a change of shape; what the collider touched stays touched.</summary>
    protected void ShapeChanged() => Body?.World.Reshape(this);

    /// <summary>Sets a width-and-height field of a shape, refusing sizes that are not positive, and reshapes on a change.</summary>
    protected void SetSize(ref Vector2 size, Vector2 value)
    {
        OutlineCheck.PositiveSize(this, "width", value.X);
        OutlineCheck.PositiveSize(this, "height", value.Y);
        if (size == value) return;
        size = value;
        ShapeChanged();
    }

    protected internal sealed override void OnEnable()
    {
        layerChanged ??= _ => Body?.World.Refilter(this);
        GameObject.LayerChanged += layerChanged;
        PhysicsWorld.Current.Attach(this);
    }

    protected internal sealed override void OnDisable()
    {
        GameObject.LayerChanged -= layerChanged;
        Body?.World.Detach(this);
    }
}
