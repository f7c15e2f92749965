using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// The queries behind <see cref="Physics2D"/> and <see cref="Collider2D.Overlap"/>. Each walks
/// the <see cref="QueryIndex"/> trees of the layers it asks for, with callbacks made once, tests
/// the candidates exactly and keeps either the first collider (the one enabled earliest) or all
/// of them in that same order, so that the answer does not depend on how a tree happens to be
/// balanced. Colliders are seen where the last physics step, or a teleport, left them.
/// </summary>
internal sealed class PhysicsQueries
{
    readonly QueryIndex index;
    readonly BroadPhaseQueryCallback onCandidate;
    readonly BroadPhaseRayCastCallback onRayCandidate;
    readonly ShapeOverlap overlap = new();
    readonly CircleShape probeCircle = new(1f, 0f);
    readonly PolygonShape probeBox = new(PolygonTools.CreateRectangle(0.5f, 0.5f), 0f) { Radius = 0f };

    // The query under way.
    DynamicTree<QueryIndex.Piece> tree = null!;
    Shape? probe;
    int probeChild;
    Transform probePlace;
    AVector2 probePoint;
    ContactFilter2D filter;
    Body? ownBody;
    List<Collider2D>? found;
    Collider2D? first;
    int stamp;
    float firstFraction;
    AVector2 hitPoint, hitNormal;

    public PhysicsQueries(QueryIndex index)
    {
        this.index = index;
        onCandidate = OnCandidate;
        onRayCandidate = OnRayCandidate;
    }

    public Collider2D? Circle(Vector2 center, float radius, ContactFilter2D filter, List<Collider2D>? results)
    {
        probeCircle.Radius = radius;
        var place = new Transform(center.ToAether(), 0f);
        var reach = new AVector2(radius, radius);
        var bounds = new AABB(place.p - reach, place.p + reach);
        Begin(filter, null, results);
        Search(probeCircle, 0, place, ref bounds);
        return End();
    }

    public Collider2D? Box(Vector2 center, Vector2 size, float angleDegrees, ContactFilter2D filter, List<Collider2D>? results)
    {
        // Resize the unit probe in place: a box's side normals do not change with its size.
        var corners = probeBox.Vertices;
        for (int i = 0; i < corners.Count; i++)
            corners[i] = new AVector2(MathF.CopySign(size.X / 2f, corners[i].X), MathF.CopySign(size.Y / 2f, corners[i].Y));
        var place = new Transform(center.ToAether(), angleDegrees * PhysicsConvert.DegreesToRadians);
        probeBox.ComputeAABB(out var bounds, ref place, 0);
        Begin(filter, null, results);
        Search(probeBox, 0, place, ref bounds);
        return End();
    }

    public Collider2D? Point(Vector2 point, ContactFilter2D filter, List<Collider2D>? results)
    {
        probePoint = point.ToAether();
        var bounds = new AABB(probePoint, probePoint);
        Begin(filter, null, results);
        Search(null, 0, default, ref bounds);
        return End();
    }

    /// <summary>The colliders overlapping <paramref name="collider"/>'s shapes, its own body's left out.</summary>
    public int Overlap(Collider2D collider, ContactFilter2D filter, List<Collider2D> results)
    {
        var body = collider.Body!.Body;
        if (!body.Enabled || collider.Leaving) return 0;
        body.GetTransform(out var place);
        Begin(filter, body, results);
        foreach (var fixture in collider.Fixtures)
            for (int child = 0; child < fixture.Shape.ChildCount; child++)
            {
                fixture.Shape.ComputeAABB(out var bounds, ref place, child);
                Search(fixture.Shape, child, place, ref bounds);
            }
        End();
        return results.Count;
    }

    /// <summary>The nearest collider on the segment from <paramref name="from"/> to <paramref name="to"/>, which is <paramref name="length"/> long.</summary>
    public RaycastHit2D Cast(Vector2 from, Vector2 to, float length, ContactFilter2D filter)
    {
        if (!(length > 0f)) return default;
        Begin(filter, null, null);
        var input = new RayCastInput { Point1 = from.ToAether(), Point2 = to.ToAether(), MaxFraction = 1f };
        for (int layers = filter.LayerMask & index.FilledLayers; layers != 0; layers &= layers - 1)
        {
            tree = index.TreeOf(System.Numerics.BitOperations.TrailingZeroCount(layers));
            // Each layer's tree only needs to look nearer than the nearest hit so far.
            if (first != null) input.MaxFraction = firstFraction;
            tree.RayCast(onRayCandidate, ref input);
        }
        var hit = End();
        return hit == null ? default : new RaycastHit2D(hit, hitPoint.ToNumerics(), hitNormal.ToNumerics(), firstFraction * length, firstFraction);
    }

    void Begin(ContactFilter2D queryFilter, Body? exclude, List<Collider2D>? results)
    {
        filter = queryFilter;
        ownBody = exclude;
        found = results;
        results?.Clear();
        first = null;
        stamp++;
    }

    /// <summary>Walks the trees of the filter's layers for pieces in <paramref name="bounds"/> that <paramref name="shape"/> (null: the probe point) overlaps.</summary>
    void Search(Shape? shape, int child, Transform place, ref AABB bounds)
    {
        probe = shape;
        probeChild = child;
        probePlace = place;
        for (int layers = filter.LayerMask & index.FilledLayers; layers != 0; layers &= layers - 1)
        {
            tree = index.TreeOf(System.Numerics.BitOperations.TrailingZeroCount(layers));
            tree.Query(onCandidate, ref bounds);
        }
    }

    Collider2D? End()
    {
        found?.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        var result = found is { Count: > 0 } ? found[0] : first;
        found = null;
        first = null;
        probe = null;
        return result;
    }

    bool OnCandidate(int proxyId)
    {
        var (fixture, child) = tree.GetUserData(proxyId);
        var collider = (Collider2D)fixture.Tag;
        if (fixture.Body == ownBody || !filter.Accepts(collider)) return true;
        // Each collider counts once, however many pieces it has; for the first hit, only an earlier one can win.
        if (found != null ? collider.QueryStamp == stamp : first != null && collider.Id >= first.Id) return true;
        fixture.Body.GetTransform(out var place);
        bool hit = probe == null
            ? fixture.Shape.TestPoint(ref place, ref probePoint)
            : overlap.Test(probe, probeChild, ref probePlace, fixture.Shape, child, ref place);
        if (!hit) return true;
        if (found != null)
        {
            collider.QueryStamp = stamp;
            found.Add(collider);
        }
        else first = collider;
        return true;
    }

    float OnRayCandidate(ref RayCastInput input, int proxyId)
    {
        var (fixture, child) = tree.GetUserData(proxyId);
        var collider = (Collider2D)fixture.Tag;
        if (!filter.Accepts(collider) || !fixture.RayCast(out var output, ref input, child)) return input.MaxFraction;
        float fraction = output.Fraction;
        // Of two hits at the same distance, the earlier-enabled collider wins.
        if (first == null || fraction < firstFraction || (fraction == firstFraction && collider.Id < first.Id))
        {
            first = collider;
            firstFraction = fraction;
            hitPoint = input.Point1 + fraction * (input.Point2 - input.Point1);
            hitNormal = output.Normal;
        }
        // Clipping the ray here leaves only nearer pieces to test.
        return fraction;
    }
}
