using System.Numerics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Pickups;

// A gem's travel along its path: each segment between two path points is a cubic Bézier curve.
// The gem steers its body toward a point a little ahead of where it is on the segment and never
// falls back along it; at an open path's ends it turns back, and a path whose ends meet it circles.
public sealed partial class GemItem
{
    /// <summary>Speed along the path, units per second.</summary>
    const float PathSpeed = 5f;
    /// <summary>How far ahead of its closest point the gem aims, as a share of the segment.</summary>
    const float PathLookAhead = 0.1f;
    /// <summary>Past this share of a segment it counts as done.</summary>
    const float SegmentDone = 0.99f;
    /// <summary>A path whose last point lies this close to its first is a loop, units of the path.</summary>
    const float LoopJoinDistance = 0.2f;

    /// <summary>One step along the path: sets the body's velocity, and moves on to the next segment at the end of this one.</summary>
    void Travel()
    {
        var spline = path!.spline;
        var pathTransform = path.Transform;
        // The path's points are in its own frame: scaled by its vertical scale, placed at its position.
        float s = pathTransform.LocalScale.Y;
        var origin = pathTransform.Position;
        bool forward = way_direction > 0;
        int next = waypoint_id + way_direction;

        var p0 = spline.GetPosition(waypoint_id);
        var p3 = spline.GetPosition(next);
        var c0 = p0 + (forward ? spline.GetRightTangent(waypoint_id) : spline.GetLeftTangent(waypoint_id));
        var c3 = p3 + (forward ? spline.GetLeftTangent(next) : spline.GetRightTangent(next));

        var at = Transform.Position;
        BezierUtility.ClosestPoint(p0, c0, c3, p3, (at - origin) / s, out float u);
        t = MathF.Max(u, t);
        var aim = s * BezierUtility.BezierPoint(p0, c0, c3, p3, t + PathLookAhead) + origin;
        var toward = new Vector2(aim.X - at.X, aim.Y - at.Y);
        body!.Velocity = toward == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toward) * PathSpeed;

        if (t > SegmentDone) NextSegment(spline);
    }

    void NextSegment(Spline spline)
    {
        t = 0f;
        waypoint_id += way_direction;
        if (way_direction > 0)
        {
            int last = spline.GetPointCount() - 1;
            if (waypoint_id < last) return;
            if (Vector3.Distance(spline.GetPosition(0), spline.GetPosition(waypoint_id)) <= LoopJoinDistance) waypoint_id = 0;
            else way_direction = -1;
        }
        else if (waypoint_id <= 0) way_direction = 1;
    }
}
