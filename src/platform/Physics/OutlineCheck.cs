using System.Numerics;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Refuses outlines that cannot enclose anything, with an error that names the object. Aether only
/// asserts on such input in debug builds; in a release build it would build shapes of NaNs.
/// </summary>
internal static class OutlineCheck
{
    /// <summary>A copy of <paramref name="points"/> once they are known to make a closed outline.</summary>
    public static Vector2[] ClosedOutline(Collider2D collider, IReadOnlyList<Vector2>? points)
    {
        if (points == null || points.Count < 3)
            throw Refuse(collider, $"needs at least 3 points for a closed outline, not {points?.Count ?? 0}");
        var copy = points.ToArray();
        for (int i = 0; i < copy.Length; i++)
        {
            var p = copy[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y))
                throw Refuse(collider, $"has a point that is not a number: point {i} is {p}");
            int next = (i + 1) % copy.Length;
            if (Vector2.Distance(p, copy[next]) < PhysicsTuning.MinEdgeLength)
                throw Refuse(collider, $"has two neighbouring points on top of each other: point {i} {p} and point {next} {copy[next]}");
        }
        if (MathF.Abs(SignedArea(copy)) < PhysicsTuning.MinOutlineArea)
            throw Refuse(collider, "encloses no area: its points lie on one line");
        return copy;
    }

    /// <summary>A positive size, or an error naming the object.</summary>
    public static void PositiveSize(Collider2D collider, string what, float value)
    {
        if (!(value > 0f) || !float.IsFinite(value))
            throw Refuse(collider, $"needs a positive {what}, not {value}");
    }

    /// <summary>The area an outline encloses (shoelace formula), positive when it runs counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float twice = 0f;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice / 2f;
    }

    public static ArgumentException Refuse(Collider2D collider, string problem) =>
        new($"{collider.GetType().Name} on \"{collider.Name}\" {problem}.");
}
