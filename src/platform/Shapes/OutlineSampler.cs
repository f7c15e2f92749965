using System.Numerics;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// Turns a spline into a polyline: each segment is a cubic Bézier through its end points' tangents
/// (ignored for linear points), sampled evenly when curved (more samples for longer curves) and by
/// its start alone when straight.
/// Each sample keeps the spline point whose segment it lies on and the height interpolated there.
/// </summary>
internal sealed class OutlineSampler
{
    /// <summary>Samples closer than this to the previous one are skipped: they add no shape but degenerate triangles (local units).</summary>
    const float MinSampleSpacing = 1e-4f;

    public readonly List<Vector2> Positions = [];
    public readonly List<float> Heights = [];
    public readonly List<int> Segments = [];

    public void Sample(Spline spline, SpriteShapeBakeSettings settings)
    {
        ReadOnlySpan<SplinePoint> points = spline.Points;
        int count = points.Length;
        bool closed = !spline.IsOpenEnded;
        int segments = closed ? count : count - 1;
        for (int i = 0; i < segments; i++)
        {
            SplinePoint a = points[i], b = points[(i + 1) % count];
            Vector3 startControl = a.Position + (a.Mode == TangentMode.Linear ? Vector3.Zero : a.RightTangent);
            Vector3 endControl = b.Position + (b.Mode == TangentMode.Linear ? Vector3.Zero : b.LeftTangent);
            bool straight = startControl == a.Position && endControl == b.Position;
            int samples = straight ? 1 : CurveSamples(a.Position, startControl, endControl, b.Position, settings);
            for (int k = 0; k < samples; k++)
            {
                float t = (float)k / samples;
                Vector3 p = BezierUtility.BezierPoint(a.Position, startControl, endControl, b.Position, t);
                Add(new Vector2(p.X, p.Y), a.Height + (b.Height - a.Height) * t, i);
            }
        }

        if (closed)
        {
            // The ring closes by itself; a last sample on top of the first would be a zero-length side.
            int last = Positions.Count - 1;
            if (last > 0 && Vector2.Distance(Positions[last], Positions[0]) < MinSampleSpacing) RemoveAt(last);
        }
        else if (count > 0)
        {
            SplinePoint end = points[count - 1];
            Add(new Vector2(end.Position.X, end.Position.Y), end.Height, Math.Max(0, count - 2));
        }
    }

    /// <summary>Enough samples that none lies further than the spacing from the next; the control polygon bounds the arc.</summary>
    static int CurveSamples(Vector3 start, Vector3 startControl, Vector3 endControl, Vector3 end, SpriteShapeBakeSettings settings)
    {
        float bound = Vector3.Distance(start, startControl) + Vector3.Distance(startControl, endControl) + Vector3.Distance(endControl, end);
        return Math.Clamp((int)MathF.Ceiling(bound / settings.SampleSpacing), 1, Math.Max(1, settings.CurveSamples));
    }

    void Add(Vector2 position, float height, int segment)
    {
        if (Positions.Count > 0 && Vector2.Distance(Positions[^1], position) < MinSampleSpacing) return;
        Positions.Add(position);
        Heights.Add(height);
        Segments.Add(segment);
    }

    void RemoveAt(int index)
    {
        Positions.RemoveAt(index);
        Heights.RemoveAt(index);
        Segments.RemoveAt(index);
    }
}
