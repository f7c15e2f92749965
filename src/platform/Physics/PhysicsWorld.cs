using Hillhop.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// The engine's one physics world over Aether, made when the first body or collider appears. In
/// each fixed step, right after the components' per-physics-step calls, it teleports the bodies
/// whose objects game code moved, steps Aether, writes the result back to the transforms and then
/// delivers the contact callbacks. The callbacks run after Aether's step, when the world is
/// unlocked, so whatever they add, remove or switch takes effect at once, before the next step.
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    readonly List<PhysicsBody> bodies = new();
    readonly List<Joint2D> joints = new();
    readonly Dictionary<GameObject, PhysicsBody> staticBodies = new(ReferenceEqualityComparer.Instance);
    readonly List<Collider2D> scratchColliders = new();
    readonly List<Collider2D> leaving = new();
    readonly FixtureBuilder builder = new();
    readonly Engine engine;
    SolverIterations iterations = PhysicsTuning.Iterations;
    int lastColliderId;
    /// <summary>The Aether world has held a body, so it carries the history <see cref="StartAfresh"/> clears.</summary>
    bool aetherUsed;
    Body? groundBody;

    // The world of the engine asked for last: queries ask many times a frame.
    static Engine? cachedEngine;
    static PhysicsWorld? cachedWorld;

    PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Aether = new World(PhysicsTuning.Gravity.ToAether());
        Contacts = new ContactTracker(engine, Aether.ContactManager);
        Index = new QueryIndex();
        Queries = new PhysicsQueries(Index);
        LayerCollisions = new LayerCollisionMatrix();
        LayerCollisions.Changed += RefilterAll;
        engine.AddFixedStepSystem(this);
    }

    /// <summary>The physics world of <paramref name="engine"/>, made on first use.</summary>
    public static PhysicsWorld For(Engine engine)
    {
        if (cachedEngine == engine) return cachedWorld!;
        var world = engine.GetSystem(static e => new PhysicsWorld(e));
        cachedEngine = engine;
        cachedWorld = world;
        return world;
    }

    /// <summary>The physics world of the running engine.</summary>
    public static PhysicsWorld Current => For(Engine.Running);

    /// <summary>In units per second squared; (0, −9.81) to begin with.</summary>
    public Vector2 Gravity
    {
        get => Aether.Gravity.ToNumerics();
        set => Aether.Gravity = value.ToAether();
    }

    public LayerCollisionMatrix LayerCollisions { get; }

    internal World Aether { get; private set; }
    internal ContactTracker Contacts { get; private set; }
    internal PhysicsQueries Queries { get; }
    internal QueryIndex Index { get; }

    /// <summary>
    /// Bytes the physics allocated since the world was made: inside <see cref="Step"/> (the contact
    /// callbacks it calls, and the joint a hinge gets when its bodies are first both in the world, included), and while a body switched on gets its Aether body (a lost gem's
    /// skull taken from the level's pool) or a collider its Aether fixtures (a character's body
    /// capsule at every recovery from a knock-out). The benchmarks tell the physics share of a
    /// frame's garbage by it.
    /// </summary>
    internal long AllocatedBytes { get; private set; }

    /// <summary>One fixed physics step of <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        RemoveLeavers();
        // By index: a collider whose object changed parent may make or drop a static body meanwhile.
        for (int i = 0; i < bodies.Count; i++) bodies[i].PrepareStep(deltaTime);
        // After the teleports: a joint made now pins the bodies where game code put them.
        for (int i = 0; i < joints.Count; i++) joints[i].Keep(this);
        Aether.Step(deltaTime, ref iterations);
        for (int i = 0; i < bodies.Count; i++) bodies[i].FinishStep();
        Contacts.Deliver();
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    }

    // ── bodies ──────────────────────────────────────────────────────────────

    internal void Add(Rigidbody2D rigidbody)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var physics = CreateBody(rigidbody.GameObject, rigidbody);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        rigidbody.Physics = physics;
        rigidbody.Configure(physics.Body);
        // Colliders below it that stood on their own, or on a body further up, now belong to it.
        scratchColliders.Clear();
        rigidbody.GameObject.GetComponentsInChildren(scratchColliders);
        foreach (var collider in scratchColliders)
            if (collider.Body != null && collider.Body != physics && OwnerOf(collider) == physics) Move(collider, physics);
    }

    internal void Remove(Rigidbody2D rigidbody)
    {
        var physics = rigidbody.Physics!;
        rigidbody.Physics = null;
        scratchColliders.Clear();
        scratchColliders.AddRange(physics.Colliders);
        foreach (var collider in scratchColliders)
        {
            // Colliders that stay in the game go to the next body up, or stand on their own.
            if (collider.GameObject.IsLive && collider.IsActiveAndEnabled) Move(collider, OwnerOf(collider) ?? StaticBodyOf(collider.GameObject));
            else Unbind(collider);
        }
        DestroyBody(physics);
    }

    internal void SetSimulated(PhysicsBody physics, bool simulated)
    {
        if (simulated)
        {
            // It may have been carried around while off: it starts again from where its object is.
            physics.FollowTransform();
            physics.Body.Enabled = true;
            Index.Add(physics);
        }
        else
        {
            Index.Remove(physics);
            physics.Body.Enabled = false;
        }
    }

    PhysicsBody CreateBody(GameObject owner, Rigidbody2D? rigidbody)
    {
        if (bodies.Count == 0) StartAfresh();
        var t = owner.Transform;
        var type = rigidbody == null ? BodyType.Static : Rigidbody2D.ToAether(rigidbody.BodyType);
        var body = Aether.CreateBody(t.Position.ToAether(), PhysicsConvert.AngleAboutZ(t.Rotation), type);
        if (rigidbody == null) body.IgnoreCCD = true;
        aetherUsed = true;
        var physics = new PhysicsBody(this, body, owner, rigidbody) { Slot = bodies.Count };
        bodies.Add(physics);
        return physics;
    }

    /// <summary>
    /// An emptied world (the scene it simulated has gone) begins again as a new Aether world. Aether
    /// hands out its broad-phase proxies and pooled contacts in an order left by everything it held
    /// before, and that order decides the order contacts are solved in: a level loaded after
    /// another would play a hair differently from the same level started fresh, and a recording of
    /// it would not replay the same.
    /// </summary>
    void StartAfresh()
    {
        if (!aetherUsed || !Contacts.IsIdle) return;
        Aether = new World(Aether.Gravity);
        Contacts = new ContactTracker(engine, Aether.ContactManager);
        groundBody = null;
        aetherUsed = false;
    }

    /// <summary>A still body at the world's origin with no shape, which joints without a connected body are joined to.</summary>
    internal Body GroundBody => groundBody ??= Aether.CreateBody(default, 0f, BodyType.Static);

    // ── joints ──────────────────────────────────────────────────────────────

    internal void Add(Joint2D joint)
    {
        joint.Slot = joints.Count;
        joints.Add(joint);
    }

    /// <summary>Forgets a joint switched off; it has dropped its Aether joint already.</summary>
    internal void Remove(Joint2D joint)
    {
        if (joint.Slot < 0) return;
        var last = joints[^1];
        joints[joint.Slot] = last;
        last.Slot = joint.Slot;
        joints.RemoveAt(joints.Count - 1);
        joint.Slot = -1;
    }

    void DestroyBody(PhysicsBody physics)
    {
        Aether.Remove(physics.Body);
        var last = bodies[^1];
        bodies[physics.Slot] = last;
        last.Slot = physics.Slot;
        bodies.RemoveAt(bodies.Count - 1);
        if (physics.Rigidbody == null) staticBodies.Remove(physics.Owner);
    }

    /// <summary>The body of the nearest enabled <see cref="Rigidbody2D"/> on the collider's object or a parent.</summary>
    static PhysicsBody? OwnerOf(Collider2D collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var physics = t.GameObject.GetComponent<Rigidbody2D>()?.Physics;
            if (physics != null) return physics;
        }
        return null;
    }

    PhysicsBody StaticBodyOf(GameObject obj)
    {
        if (!staticBodies.TryGetValue(obj, out var physics))
        {
            physics = CreateBody(obj, null);
            staticBodies.Add(obj, physics);
        }
        return physics;
    }

    // ── colliders ───────────────────────────────────────────────────────────

    internal void Attach(Collider2D collider)
    {
        if (collider.Id == 0) collider.Id = ++lastColliderId;
        var owner = OwnerOf(collider) ?? StaticBodyOf(collider.GameObject);
        if (!collider.Leaving)
        {
            Bind(collider, owner);
            return;
        }
        // Back before the step that would have removed it: it keeps its fixtures and contacts.
        collider.Leaving = false;
        if (owner != collider.Body) Move(collider, owner);
        else
        {
            Refilter(collider);
            if (owner.Body.Enabled) Index.Add(collider);
        }
    }

    /// <summary>
    /// Takes a collider out of the queries at once and out of the simulation before the next step;
    /// what it touched gets its exit callbacks after that step. Switched back on before then, as
    /// the characters' body colliders are around their own ground tests every frame, it keeps its
    /// contacts, so nothing standing on it notices.
    /// </summary>
    internal void Detach(Collider2D collider)
    {
        Index.Remove(collider);
        collider.Leaving = true;
        leaving.Add(collider);
    }

    void RemoveLeavers()
    {
        foreach (var collider in leaving)
        {
            if (!collider.Leaving) continue;
            var physics = collider.Body!;
            Unbind(collider);
            DropIfEmpty(physics);
        }
        leaving.Clear();
    }

    /// <summary>
    /// Gives a collider its new shape; contacts it had are kept, not ended and begun again. The
    /// shapes are written into its fixtures where they still have the same pieces (a tilted or
    /// resized collider, every frame for the characters' body capsules), so nothing is made; the
    /// fixtures are rebuilt only when the pieces differ.
    /// </summary>
    internal void Reshape(Collider2D collider)
    {
        var physics = collider.Body!;
        var frame = physics.FrameOf(collider);
        builder.BeginRewrite(collider, frame);
        collider.BuildShapes(builder);
        if (builder.Rewritten)
        {
            collider.Frame = frame;
            collider.Thickness = builder.Thickness;
            physics.FixturesRewritten(collider);
            Index.Refresh(collider);
        }
        else
        {
            using var keep = Contacts.KeepTouching(collider);
            RemoveFixtures(collider);
            BuildFixtures(collider, physics);
        }
        physics.ShapesChanged();
    }

    /// <summary>Puts a collider whose object changed parent on the body it now belongs to.</summary>
    internal void Rebind(Collider2D collider)
    {
        collider.BoundParent = collider.Transform.Parent;
        var target = OwnerOf(collider) ?? StaticBodyOf(collider.GameObject);
        if (target == collider.Body) Reshape(collider);
        else Move(collider, target);
    }

    /// <summary>Brings a collider's fixtures to its object's current layer.</summary>
    internal void Refilter(Collider2D collider)
    {
        if (collider.QueryLayer >= 0)
        {
            Index.Remove(collider);
            Index.Add(collider);
        }
        int layer = collider.GameObject.Layer;
        foreach (var fixture in collider.Fixtures)
        {
            fixture.CollisionCategories = (Category)(1 << layer);
            fixture.CollidesWith = (Category)LayerCollisions.MaskFor(layer);
        }
    }

    void RefilterAll()
    {
        foreach (var physics in bodies)
            foreach (var collider in physics.Colliders) Refilter(collider);
    }

    void Move(Collider2D collider, PhysicsBody target)
    {
        var from = collider.Body!;
        using (Contacts.KeepTouching(collider))
        {
            Unbind(collider);
            Bind(collider, target);
        }
        DropIfEmpty(from);
    }

    /// <summary>A static body lasts as long as its object has colliders on it.</summary>
    void DropIfEmpty(PhysicsBody physics)
    {
        if (physics.Rigidbody == null && physics.Colliders.Count == 0) DestroyBody(physics);
    }

    void Bind(Collider2D collider, PhysicsBody physics)
    {
        collider.Body = physics;
        collider.BoundParent = collider.Transform.Parent;
        physics.Colliders.Add(collider);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        BuildFixtures(collider, physics);
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        physics.ShapesChanged();
    }

    void Unbind(Collider2D collider)
    {
        var physics = collider.Body!;
        collider.Leaving = false;
        RemoveFixtures(collider);
        physics.Colliders.Remove(collider);
        collider.Body = null;
        physics.ShapesChanged();
    }

    void BuildFixtures(Collider2D collider, PhysicsBody physics)
    {
        int layer = collider.GameObject.Layer;
        collider.Frame = physics.FrameOf(collider);
        builder.Begin(collider, physics.Body, collider.Frame, 1 << layer, LayerCollisions.MaskFor(layer));
        collider.BuildShapes(builder);
        collider.Thickness = builder.Thickness;
        if (physics.Body.Enabled) Index.Add(collider);
    }

    void RemoveFixtures(Collider2D collider)
    {
        Index.Remove(collider);
        var body = collider.Body!.Body;
        foreach (var fixture in collider.Fixtures) body.Remove(fixture);
        collider.Fixtures.Clear();
    }
}
