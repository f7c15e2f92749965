using System.Numerics;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// Cubic Bézier segments given by their four absolute points: start, start control, end control, end.
/// On a spline the controls are a point's position plus its right tangent and the next point's
/// position plus its left tangent.
/// </summary>
public static class BezierUtility
{
    /// <summary>Even samples of the closest-point search; enough that a segment with one bend is not missed.</summary>
    const int SearchSamples = 32;

    /// <summary>Bisection steps around the best sample; shrink the bracket below 1e-8 of the segment.</summary>
    const int RefineSteps = 24;

    /// <summary>The point at parameter <paramref name="t"/> (0 = start, 1 = end).</summary>
    public static Vector3 BezierPoint(Vector3 start, Vector3 startControl, Vector3 endControl, Vector3 end, float t)
    {
        float u = 1f - t;
        return start * (u * u * u)
            + startControl * (3f * u * u * t)
            + endControl * (3f * u * t * t)
            + end * (t * t * t);
    }

    /// <summary>
    /// The point of the segment closest to <paramref name="target"/> and its parameter. Even sampling
    /// finds the right stretch, then bisection on the sign of the distance's slope refines it (the slope
    /// keeps its precision where the distance itself is flat), so the result is deterministic and
    /// allocates nothing.
    /// </summary>
    public static Vector3 ClosestPoint(Vector3 start, Vector3 startControl, Vector3 endControl, Vector3 end,
        Vector3 target, out float t)
    {
        const float step = 1f / SearchSamples;
        float best = 0f;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= SearchSamples; i++)
        {
            float s = i * step;
            float d = Vector3.DistanceSquared(BezierPoint(start, startControl, endControl, end, s), target);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = s;
            }
        }

        // Where the distance is smallest inside the bracket, its slope turns from negative to positive;
        // at an end of the segment the bisection simply closes on that end.
        float lo = MathF.Max(0f, best - step);
        float hi = MathF.Min(1f, best + step);
        for (int i = 0; i < RefineSteps; i++)
        {
            float mid = 0.5f * (lo + hi);
            Vector3 offset = BezierPoint(start, startControl, endControl, end, mid) - target;
            if (Vector3.Dot(offset, Derivative(start, startControl, endControl, end, mid)) < 0f) lo = mid;
            else hi = mid;
        }

        t = 0.5f * (lo + hi);
        if (bestDistance < Vector3.DistanceSquared(BezierPoint(start, startControl, endControl, end, t), target)) t = best;
        return BezierPoint(start, startControl, endControl, end, t);
    }

    static Vector3 Derivative(Vector3 start, Vector3 startControl, Vector3 endControl, Vector3 end, float t)
    {
        float u = 1f - t;
        return (startControl - start) * (3f * u * u)
            + (endControl - startControl) * (6f * u * t)
            + (end - endControl) * (3f * t * t);
    }
}
