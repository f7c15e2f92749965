using System.Numerics;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Characters;

// Travel along a drawn path: the spline's points are waypoints, each segment between two of them
// a cubic Bézier curve. The character aims a little ahead of the closest point of the segment, so
// it cuts no corners and never slides back; at the ends it turns back, loops or stops.
public abstract partial class Character
{
    /// <summary>How far ahead of its closest point the character aims, as a share of the segment.</summary>
    const float PathLookAhead = 0.1f;
    /// <summary>Past this share of a segment it counts as done.</summary>
    const float SegmentDone = 0.99f;
    /// <summary>A path whose last point lies this close to its first is a loop, units of the path.</summary>
    const float LoopJoinDistance = 0.2f;
    /// <summary>From this many points before the end, each finished segment tells the target the end is near.</summary>
    const int ArrivalWarningPoints = 4;
    /// <summary>Gravity of a character that leaves a one-way path with nobody to arrive at: it floats up and away.</summary>
    const float FloatAwayGravity = -1f;

    /// <summary>
    /// A child "Path" with a sprite shape becomes the path to travel. It moves out from under the
    /// character to the character's own parent, keeping its place, so it stays where it was drawn
    /// while the character goes.
    /// </summary>
    protected void TakePath()
    {
        var drawn = Transform.Find(LevelBuilder.LevelObjectPath.ChildName)?.GameObject.GetComponent<SpriteShapeController>();
        if (drawn == null) return;
        path = drawn;
        drawn.Transform.SetParent(Transform.Parent, worldPositionStays: true);
    }

    /// <summary>One step of travel along <see cref="path"/> (which must be set): sets the body's velocity toward the aim point.</summary>
    public void FollowPath()
    {
        var spline = path!.spline;
        var pathTransform = path.Transform;
        float s = pathTransform.LocalScale.Y;
        var origin = pathTransform.Position;
        int next = waypoint_id + way_direction;

        var p0 = spline.GetPosition(waypoint_id);
        var t0 = way_direction > 0 ? spline.GetRightTangent(waypoint_id) : spline.GetLeftTangent(waypoint_id);
        var p1 = spline.GetPosition(next);
        var t1 = way_direction > 0 ? spline.GetLeftTangent(next) : spline.GetRightTangent(next);

        float old = t;
        var position = Transform.Position;
        var closest = BezierUtility.ClosestPoint(p0, p0 + t0, p1 + t1, p1, (position - origin) / s, out t);
        t = MathF.Max(t + PathLookAhead, old);
        var aim = BezierUtility.BezierPoint(p0, p0 + t0, p1 + t1, p1, t);

        if (aim.X > closest.X && !facingRight) Flip();
        if (aim.X < closest.X && facingRight) Flip();
        monster?.SetState(CharacterAnimationState.Run);

        var body = GetComponent<Rigidbody2D>()!;
        var toward = new Vector2(s * aim.X + origin.X - position.X, s * aim.Y + origin.Y - position.Y);
        body.Velocity = toward == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toward) * maxSpeed;

        if (t > SegmentDone) FinishSegment(spline, body);
    }

    void FinishSegment(Spline spline, Rigidbody2D body)
    {
        t = 0f;
        waypoint_id += way_direction;
        int count = spline.GetPointCount();
        if (target != null && way_direction >= 1 && waypoint_id >= count - ArrivalWarningPoints) target.beforeArrival();

        if (way_direction >= 1 && waypoint_id >= count - 1)
        {
            if (Vector3.Distance(spline.GetPosition(0), spline.GetPosition(waypoint_id)) <= LoopJoinDistance)
                waypoint_id = 0;
            else if (oneWay)
            {
                path = null;
                body.Velocity = Vector2.Zero;
                if (target != null)
                {
                    target.Arrive();
                    GameObject.SetActive(false);
                }
                else body.GravityScale = FloatAwayGravity;
                return;
            }
            else way_direction = -1;
        }
        if (way_direction < 0 && waypoint_id <= 0) way_direction = 1;
    }
}
