using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Queries of the running engine's physics world. Every query takes a layer mask (by default
/// <see cref="Layers.Everything"/>, which leaves out the layer queries ignore) and whether trigger
/// colliders count. A query for one collider returns the earliest-enabled one it finds; a query
/// for all fills the caller's list (cleared first) in that same order and returns the count.
/// Colliders are found where the last physics step left them.
/// </summary>
public static class Physics2D
{
    static PhysicsQueries Queries => PhysicsWorld.Current.Queries;

    /// <summary>Which layers collide with which, in the running engine's world.</summary>
    public static LayerCollisionMatrix LayerCollisions => PhysicsWorld.Current.LayerCollisions;

    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Queries.Circle(center, radius, new ContactFilter2D(layerMask, includeTriggers), null);

    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        Queries.Circle(center, radius, new ContactFilter2D(layerMask, includeTriggers), results);
        return results.Count;
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>, turned counter-clockwise by <paramref name="angle"/> degrees.</summary>
    public static Collider2D? OverlapBox(Vector2 center, Vector2 size, float angle, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Queries.Box(center, size, angle, new ContactFilter2D(layerMask, includeTriggers), null);

    public static int OverlapBoxAll(Vector2 center, Vector2 size, float angle, List<Collider2D> results, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        Queries.Box(center, size, angle, new ContactFilter2D(layerMask, includeTriggers), results);
        return results.Count;
    }

    /// <summary>The collider whose solid area holds <paramref name="point"/>; edge loops, being lines, hold none.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Queries.Point(point, new ContactFilter2D(layerMask, includeTriggers), null);

    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        Queries.Point(point, new ContactFilter2D(layerMask, includeTriggers), results);
        return results.Count;
    }

    /// <summary>
    /// The nearest collider along a ray from <paramref name="origin"/> in <paramref name="direction"/>,
    /// up to <paramref name="distance"/> units. A ray that starts inside a solid shape does not
    /// hit that shape. Nothing found: the default hit, with a null collider and point (0, 0).
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Layers.Everything, bool includeTriggers = true)
    {
        if (direction == Vector2.Zero) return default;
        float length = MathF.Min(distance, PhysicsTuning.MaxRayLength);
        return Queries.Cast(origin, origin + Vector2.Normalize(direction) * length, length, new ContactFilter2D(layerMask, includeTriggers));
    }

    /// <summary>The nearest collider on the line from <paramref name="start"/> to <paramref name="end"/>; see <see cref="Raycast"/>.</summary>
    public static RaycastHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Layers.Everything, bool includeTriggers = true) =>
        Queries.Cast(start, end, Vector2.Distance(start, end), new ContactFilter2D(layerMask, includeTriggers));
}
