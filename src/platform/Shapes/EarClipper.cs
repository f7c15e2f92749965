using System.Numerics;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// Triangulates a simple polygon by ear clipping. Works for either winding and always returns
/// counter-clockwise triangles. Traced terrain can pinch or touch itself; when no proper ear is
/// left the clipper cuts the next convex corner anyway, so it always finishes with n − 2 or fewer
/// triangles instead of looping. Whether a corner is an ear is asked of the points near it (a
/// <see cref="PointGrid"/>), so a long outline costs about its length, not its length squared.
/// </summary>
public static class EarClipper
{
    /// <summary>Triangle vertex indices into <paramref name="polygon"/>, three per triangle.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> polygon)
    {
        int n = polygon.Length;
        if (n < 3) return [];

        var next = new int[n];
        var prev = new int[n];
        bool counterClockwise = SignedArea(polygon) >= 0f;
        for (int i = 0; i < n; i++)
        {
            // Link the ring in counter-clockwise order whatever the input winding.
            int forward = (i + 1) % n, backward = (i + n - 1) % n;
            next[i] = counterClockwise ? forward : backward;
            prev[i] = counterClockwise ? backward : forward;
        }

        var grid = new PointGrid(polygon);
        var triangles = new List<int>(3 * (n - 2));
        int remaining = n, v = 0, sinceLastCut = 0;
        while (remaining > 3)
        {
            int p = prev[v], q = next[v];
            float turn = Cross(polygon[p], polygon[v], polygon[q]);
            // A straight or doubled-back vertex adds no area and is dropped. After a full round
            // without an ear the ring overlaps itself: cut any convex corner, and after a second
            // round (only reflex corners left) drop one without a triangle.
            bool cut = turn == 0f
                || (turn > 0f && (sinceLastCut >= remaining || IsEar(polygon, grid, p, v, q)))
                || sinceLastCut >= 2 * remaining;

            if (!cut)
            {
                v = q;
                sinceLastCut++;
                continue;
            }

            if (turn > 0f) triangles.AddRange([p, v, q]);
            next[p] = q;
            prev[q] = p;
            grid.Remove(v);
            remaining--;
            sinceLastCut = 0;
            v = q;
        }

        if (Cross(polygon[prev[v]], polygon[v], polygon[next[v]]) > 0f)
            triangles.AddRange([prev[v], v, next[v]]);
        return [.. triangles];
    }

    /// <summary>The signed area, positive for a counter-clockwise ring.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            sum += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        return 0.5f * sum;
    }

    /// <summary>No point still in the ring, but the corner's own three, lies in or on the triangle p, v, q.</summary>
    static bool IsEar(ReadOnlySpan<Vector2> polygon, PointGrid grid, int p, int v, int q)
    {
        Vector2 a = polygon[p], b = polygon[v], c = polygon[q];
        Vector2 min = Vector2.Min(a, Vector2.Min(b, c)), max = Vector2.Max(a, Vector2.Max(b, c));
        foreach (int r in grid.Near(min, max))
        {
            if (r == p || r == v || r == q) continue;
            Vector2 x = polygon[r];
            if (x.X < min.X || x.X > max.X || x.Y < min.Y || x.Y > max.Y) continue;
            if (x == a || x == b || x == c) continue;
            if (Cross(a, b, x) >= 0f && Cross(b, c, x) >= 0f && Cross(c, a, x) >= 0f) return false;
        }
        return true;
    }

    /// <summary>Positive when a → b → c turns left.</summary>
    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
}
