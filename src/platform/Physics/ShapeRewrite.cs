using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Writes new geometry into an Aether shape that a fixture already holds, with the result Aether
/// would give a shape built anew from the same points, but without a new object: a collider that
/// tilts on its body every frame changes only its numbers, never its pieces. Aether recomputes a
/// shape's mass data only when a property is set, so each rewrite ends by setting one.
/// </summary>
internal static class ShapeRewrite
{
    public static void Circle(CircleShape circle, Vector2 center, float radius)
    {
        if (circle.Radius != radius) circle.Radius = radius;
        circle.Position = center.ToAether();
    }

    /// <summary>
    /// Puts a convex outline into <paramref name="polygon"/> in the corner order Aether's own
    /// polygon setup gives it. False, leaving the shape half written, when the outline has another
    /// number of hull corners than the shape: then only a new shape will do.
    /// </summary>
    public static bool Polygon(PolygonShape polygon, ReadOnlySpan<Vector2> points)
    {
        var vertices = polygon.Vertices;
        Span<int> order = stackalloc int[points.Length];
        int count = HullOrder(points, order);
        if (count != vertices.Count) return false;
        for (int i = 0; i < count; i++) vertices[i] = points[order[i]].ToAether();
        var normals = polygon.Normals;
        for (int i = 0; i < count; i++)
        {
            var edge = vertices[i + 1 < count ? i + 1 : 0] - vertices[i];
            // As Aether writes it: 0 − x keeps a zero positive where −x would not.
            var normal = new AVector2(edge.Y, 0f - edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        polygon.Density = polygon.Density;
        return true;
    }

    /// <summary>
    /// The indices of the hull corners in the order a new PolygonShape keeps them: three points
    /// turned counter-clockwise, more gift-wrapped from the rightmost (lowest of equals) with
    /// collinear middle points dropped. The same steps on the same numbers, so that a rewritten
    /// shape collides exactly as a rebuilt one would. 0 for an outline Aether could not wrap.
    /// </summary>
    static int HullOrder(ReadOnlySpan<Vector2> points, Span<int> order)
    {
        int n = points.Length;
        if (n <= 3)
        {
            bool reverse = n == 3 && !(SignedArea(points) > 0f);
            for (int i = 0; i < n; i++) order[i] = reverse ? n - 1 - i : i;
            return n;
        }
        int first = 0;
        for (int i = 1; i < n; i++)
            if (points[i].X > points[first].X || (points[i].X == points[first].X && points[i].Y < points[first].Y)) first = i;
        int m = 0;
        for (int current = first; ;)
        {
            if (m == n) return 0;
            order[m] = current;
            int candidate = 0;
            for (int j = 1; j < n; j++)
            {
                if (candidate == current)
                {
                    candidate = j;
                    continue;
                }
                var r = points[candidate] - points[current];
                var v = points[j] - points[current];
                float cross = r.X * v.Y - r.Y * v.X;
                if (cross < 0f) candidate = j;
                if (cross == 0f && v.X * v.X + v.Y * v.Y > r.X * r.X + r.Y * r.Y) candidate = j;
            }
            m++;
            current = candidate;
            if (current == first) return m;
        }
    }

    static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float area = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y;
            area -= a.Y * b.X;
        }
        return area / 2f;
    }
}
