using System.Numerics;
using Hillhop.Platform.Shapes;
using static Hillhop.Platform.Shapes.ShapeMath;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The two passes that turn a traced staircase of pixel corners into a flowing outline with fewer
/// points: <see cref="Smoothen"/> pulls corners towards their neighbours and curves them, then
/// <see cref="Reduce"/> drops points that lie on a straight line between their neighbours.
/// </summary>
public sealed partial class ShapeEditor
{
    /// <summary>Second smoothing test: the points two away on each side must nearly face each other …</summary>
    const float FarNeighboursOpposite = 0.8f;

    /// <summary>… and lie more than this many drawing-pixel heights apart …</summary>
    const float FarNeighboursMinRows = 2.5f;

    /// <summary>… and the corner may then be up to this many times sharper than <see cref="smoothing"/> allows.</summary>
    const float FarSmoothingFactor = 3f;

    /// <summary>Tangent length as a share of the distance to the nearer neighbour.</summary>
    const float TangentShare = 0.33f;

    /// <summary>How far the directions to the two neighbours may differ from opposite and the point still count as on a line.</summary>
    const float CollinearTolerance = 0.05f;

    /// <summary>
    /// Rounds off the corners of the spline, visiting points from the last down to the first so each
    /// point sees its higher neighbours already smoothed. Every point loses its corner flag.
    /// </summary>
    internal void Smoothen(Spline spline)
    {
        int n = spline.GetPointCount();
        Vector3 forward = Transform.Forward;
        for (int a = n - 1; a >= 0; a--)
        {
            Vector3 p = spline.GetPosition(a);
            Vector3 next = spline.GetPosition(Mod(a + 1, n)), previous = spline.GetPosition(Mod(a - 1, n));
            Vector3 nextNext = spline.GetPosition(Mod(a + 2, n)), previousPrevious = spline.GetPosition(Mod(a - 2, n));
            Vector3 uR = Unit(previous - p), uN = Unit(next - p);
            Vector3 vRR = Unit(previousPrevious - p), vNN = Unit(nextNext - p);
            float nearest = MathF.Min((next - p).Length(), (previous - p).Length());

            // 0 where the outline runs straight through the point, 2 where it turns back on itself.
            float sharpness = (uR + uN).Length();
            bool smooth = sharpness < smoothing
                || ((vRR + vNN).Length() < FarNeighboursOpposite
                    && (previousPrevious - nextNext).Length() / sy > FarNeighboursMinRows
                    && sharpness < FarSmoothingFactor * smoothing);
            if (smooth)
            {
                Vector3 q = (previous + p + next) / 3f;
                if ((uR - vRR).Length() < smoothing && (uN - vNN).Length() < smoothing)
                {
                    spline.SetPosition(a, q);
                    spline.SetTangentMode(a, TangentMode.Continuous);
                }
                SplineUtility.CalculateTangents(q, previous, next, forward, TangentShare * nearest, out var right, out var left);
                spline.SetLeftTangent(a, left);
                spline.SetRightTangent(a, right);
                spline.SetPosition(a, q);
            }
            spline.SetCorner(a, false);
        }
    }

    /// <summary>
    /// Removes every point whose neighbours lie on a straight line through it, visiting from the last
    /// point down and wrapping with the count as it shrinks.
    /// </summary>
    internal static void Reduce(Spline spline)
    {
        for (int i = spline.GetPointCount() - 1; i >= 0; i--)
        {
            int count = spline.GetPointCount();
            Vector3 p = spline.GetPosition(i);
            Vector3 q = spline.GetPosition(Mod(i + 1, count)), r = spline.GetPosition(Mod(i - 1, count));
            Vector3 towardsPrevious = Unit(r - p), fromNext = Unit(p - q);
            if ((towardsPrevious - fromNext).Length() < CollinearTolerance) spline.RemovePointAt(i);
        }
    }
}
