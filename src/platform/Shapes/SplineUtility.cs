using System.Numerics;
using static Hillhop.Platform.Shapes.ShapeMath;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// The shape service's automatic tangents: given a point and its neighbours, tangents that make
/// the curve pass smoothly through the point, bending towards the side the outline turns to.
/// </summary>
public static class SplineUtility
{
    /// <summary>
    /// Below this, the neighbours' directions count as lying on one line through the point, and
    /// the tangents simply follow the outline instead of the (then unstable) bisector rule.
    /// </summary>
    public const float StraightTolerance = 0.01f;

    /// <summary>
    /// Tangents of <paramref name="point"/> between <paramref name="previous"/> and <paramref name="next"/>,
    /// each <paramref name="scale"/> long. <paramref name="forward"/> is the axis the shape faces, used only
    /// when both neighbours coincide and the turn has no plane of its own.
    /// </summary>
    public static void CalculateTangents(Vector3 point, Vector3 previous, Vector3 next, Vector3 forward, float scale,
        out Vector3 rightTangent, out Vector3 leftTangent)
    {
        Vector3 d1 = Unit(previous - point);
        Vector3 d2 = Unit(next - point);
        if (previous == next)
        {
            rightTangent = Unit(Vector3.Cross(forward, d1 + d2)) * scale;
            leftTangent = -rightTangent;
            return;
        }

        // Sum of the three components of d1 × d2: a cheap test that the directions are (anti)parallel.
        float turn = d1.X * d2.Y - d1.Y * d2.X + d1.X * d2.Z - d1.Z * d2.X + d1.Y * d2.Z - d1.Z * d2.Y;
        if (MathF.Abs(turn) < StraightTolerance)
        {
            rightTangent = d2 * scale;
            leftTangent = d1 * scale;
            return;
        }

        rightTangent = Unit(Vector3.Cross(Vector3.Cross(d1, d2), d1 + d2)) * scale;
        leftTangent = -rightTangent;
    }
}
