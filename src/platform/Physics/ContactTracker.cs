using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hillhop.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Turns Aether's contact begin and end events into the game's enter, stay and exit callbacks
/// per pair of colliders. Aether raises its events inside its locked step (and when a fixture or
/// body goes away), one per touching piece: a body resting on two edges of a terrain outline has
/// two contacts with it. This class only counts them there; <see cref="Deliver"/> calls the
/// components afterwards, in the order the touches began and ended, then the stays.
/// </summary>
internal sealed class ContactTracker
{
    struct Pair
    {
        public Collider2D First, Second;
        /// <summary>The bodies that carried the colliders when they last began touching.</summary>
        public PhysicsBody FirstBody, SecondBody;
        /// <summary>Aether contacts between the two that touch now.</summary>
        public int Touches;
        /// <summary>Lost its touches while a collider was rebuilt; ends only if the next step does not restore them.</summary>
        public bool Held;
        /// <summary>The step that may restore a held pair.</summary>
        public int HeldFor;
        public int EnteredAt;
    }

    readonly record struct Event(Collider2D First, PhysicsBody FirstBody, Collider2D Second, PhysicsBody SecondBody, bool Enter);

    readonly Engine engine;
    readonly Dictionary<long, Pair> pairs = new(PhysicsTuning.TouchingPairCapacity);
    readonly List<Event> events = new(PhysicsTuning.TouchingPairCapacity);
    readonly List<long> finished = new(PhysicsTuning.TouchingPairCapacity);
    readonly Collision2D collision = new();
    Collider2D? rebuilding;
    /// <summary>Physics steps delivered so far; the one under way while <see cref="delivering"/>.</summary>
    int step;
    bool delivering;

    public ContactTracker(Engine engine, ContactManager contacts)
    {
        this.engine = engine;
        contacts.BeginContact = OnBegin;
        contacts.EndContact = OnEnd;
    }

    /// <summary>No pair touches and no callback waits to be delivered.</summary>
    public bool IsIdle => pairs.Count == 0 && events.Count == 0;

    public bool AreTouching(Collider2D a, Collider2D b)
    {
        if (a.Leaving || b.Leaving) return false;
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, Key(a, b));
        return !Unsafe.IsNullRef(ref pair) && (pair.Touches > 0 || pair.Held);
    }

    public bool IsTouchingLayers(Collider2D collider, int layerMask)
    {
        if (collider.Leaving) return false;
        foreach (var (_, pair) in pairs)
        {
            if (pair.Touches == 0 && !pair.Held) continue;
            var other = pair.First == collider ? pair.Second : pair.Second == collider ? pair.First : null;
            if (other is { Leaving: false } && (layerMask & (1 << other.GameObject.Layer)) != 0) return true;
        }
        return false;
    }

    /// <summary>While the returned scope lasts, contacts of <paramref name="collider"/> that Aether ends are held, not ended.</summary>
    public RebuildScope KeepTouching(Collider2D collider)
    {
        rebuilding = collider;
        return new RebuildScope(this);
    }

    public readonly struct RebuildScope(ContactTracker tracker) : IDisposable
    {
        public void Dispose() => tracker.rebuilding = null;
    }

    bool OnBegin(Contact contact)
    {
        var (a, b) = Colliders(contact);
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(a, b), out bool known);
        if (!known)
        {
            bool aFirst = a.Id < b.Id;
            pair.First = aFirst ? a : b;
            pair.Second = aFirst ? b : a;
        }
        // A collider may have moved to another body since the pair began.
        pair.FirstBody = BodyOf(contact, pair.First);
        pair.SecondBody = BodyOf(contact, pair.Second);
        if (pair.Touches++ > 0) return true;
        if (pair.Held) pair.Held = false;
        else
        {
            pair.EnteredAt = step;
            events.Add(new Event(pair.First, pair.FirstBody, pair.Second, pair.SecondBody, Enter: true));
        }
        return true;
    }

    void OnEnd(Contact contact)
    {
        var (a, b) = Colliders(contact);
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, Key(a, b));
        if (Unsafe.IsNullRef(ref pair) || --pair.Touches > 0) return;
        if (a == rebuilding || b == rebuilding)
        {
            pair.Held = true;
            // A collider rebuilt by a callback of this step has only the next step to touch again.
            pair.HeldFor = delivering ? step + 1 : step;
        }
        else events.Add(new Event(pair.First, pair.FirstBody, pair.Second, pair.SecondBody, Enter: false));
    }

    /// <summary>Calls the components: the enters and exits in the order they happened, then a stay for every pair still touching.</summary>
    public void Deliver()
    {
        delivering = true;
        int next = DeliverEvents(0);
        foreach (var (_, pair) in pairs)
            if (pair.Touches > 0 && pair.EnteredAt != step && (Moving(pair.FirstBody) || Moving(pair.SecondBody)))
                Notify(pair.First, pair.FirstBody, pair.Second, pair.SecondBody, Phase.Stay);
        // Callbacks may have switched colliders off, which ends their touches.
        next = DeliverEvents(next);

        finished.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Touches > 0 || (pair.Held && pair.HeldFor > step)) continue;
            // A held pair whose rebuilt collider did not touch again has ended after all.
            if (pair.Held) events.Add(new Event(pair.First, pair.FirstBody, pair.Second, pair.SecondBody, Enter: false));
            finished.Add(key);
        }
        foreach (var key in finished) pairs.Remove(key);
        DeliverEvents(next);
        events.Clear();
        delivering = false;
        step++;
    }

    int DeliverEvents(int from)
    {
        // By index: an exit callback may switch off more colliders and so add events.
        for (int i = from; i < events.Count; i++)
        {
            var e = events[i];
            Notify(e.First, e.FirstBody, e.Second, e.SecondBody, e.Enter ? Phase.Enter : Phase.Exit);
        }
        return events.Count;
    }

    enum Phase { Enter, Stay, Exit }

    void Notify(Collider2D first, PhysicsBody firstBody, Collider2D second, PhysicsBody secondBody, Phase phase)
    {
        bool trigger = first.IsTrigger || second.IsTrigger;
        NotifySide(first, firstBody, second, secondBody, phase, trigger);
        NotifySide(second, secondBody, first, firstBody, phase, trigger);
    }

    /// <summary>Tells the collider's object and, when another, the object of its body.</summary>
    void NotifySide(Collider2D self, PhysicsBody selfBody, Collider2D other, PhysicsBody otherBody, Phase phase, bool trigger)
    {
        NotifyObject(self.GameObject, self, other, otherBody, phase, trigger);
        if (selfBody.Owner != self.GameObject) NotifyObject(selfBody.Owner, self, other, otherBody, phase, trigger);
    }

    void NotifyObject(GameObject target, Collider2D self, Collider2D other, PhysicsBody otherBody, Phase phase, bool trigger)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            try
            {
                if (trigger) CallTrigger(component, other, phase);
                else
                {
                    collision.Set(self, other, otherBody.Rigidbody);
                    CallCollision(component, collision, phase);
                }
            }
            catch (Exception error) when (engine.CatchComponentErrors)
            {
                engine.ReportComponentError(error, component);
            }
        }
    }

    static void CallTrigger(Component component, Collider2D other, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: component.OnTriggerEnter2D(other); break;
            case Phase.Stay: component.OnTriggerStay2D(other); break;
            default: component.OnTriggerExit2D(other); break;
        }
    }

    static void CallCollision(Component component, Collision2D collision, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter: component.OnCollisionEnter2D(collision); break;
            case Phase.Stay: component.OnCollisionStay2D(collision); break;
            default: component.OnCollisionExit2D(collision); break;
        }
    }

    /// <summary>Pairs of sleeping or static bodies get no stays: nothing about them changes until something wakes them.</summary>
    static bool Moving(PhysicsBody physics) => physics.Body.Awake && physics.Body.BodyType != BodyType.Static;

    static (Collider2D, Collider2D) Colliders(Contact contact) =>
        ((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);

    static PhysicsBody BodyOf(Contact contact, Collider2D collider) =>
        (PhysicsBody)(contact.FixtureA.Tag == collider ? contact.FixtureA : contact.FixtureB).Body.Tag;

    static long Key(Collider2D a, Collider2D b)
    {
        int low = Math.Min(a.Id, b.Id), high = Math.Max(a.Id, b.Id);
        return ((long)low << 32) | (uint)high;
    }
}
