using System.Numerics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Platform.Tests.Shapes;

public class BezierUtilityTests
{
    // An S-shaped segment with a bend on each side, so a search that only samples coarsely can miss.
    static readonly Vector3 Start = new(0, 0, 0), StartControl = new(1, 3, 0), EndControl = new(3, -3, 0), End = new(4, 0, 0);

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(1f, 4f, 0f)]
    [InlineData(0.5f, 2f, 0f)]           // symmetric S passes through its centre
    [InlineData(0.25f, 0.90625f, 0.84375f)]
    public void Point_FollowsTheCubicFormula(float t, float x, float y)
    {
        var p = BezierUtility.BezierPoint(Start, StartControl, EndControl, End, t);

        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
    }

    [Theory]
    [InlineData(2f, 5f, 0.5f)]           // above the middle of a straight segment
    [InlineData(-3f, 1f, 0f)]            // before the start: the start is closest
    [InlineData(7f, -2f, 1f)]            // past the end: the end is closest
    public void ClosestPoint_IsTheClampedProjection_OnAStraightSegment(float x, float y, float expectedT)
    {
        Vector3 a = Vector3.Zero, b = new(4, 0, 0);
        var c = BezierUtility.ClosestPoint(a, a + new Vector3(4f / 3, 0, 0), b - new Vector3(4f / 3, 0, 0), b,
            new Vector3(x, y, 0), out float t);

        Assert.Equal(expectedT, t, 3);
        Assert.Equal(Math.Clamp(x, 0f, 4f), c.X, 3);
        Assert.Equal(0f, c.Y, 4);
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(3f, -2f)]
    [InlineData(2f, 0.3f)]
    [InlineData(0.5f, -1f)]
    public void ClosestPointOnACurve_MatchesADenseSearch(float x, float y)
    {
        var target = new Vector3(x, y, 0);
        var found = BezierUtility.ClosestPoint(Start, StartControl, EndControl, End, target, out float t);

        float best = float.MaxValue;
        for (int i = 0; i <= 100_000; i++)
            best = MathF.Min(best, Vector3.Distance(BezierUtility.BezierPoint(Start, StartControl, EndControl, End, i / 100_000f), target));
        Assert.Equal(best, Vector3.Distance(found, target), 4);
        Assert.Equal(found, BezierUtility.BezierPoint(Start, StartControl, EndControl, End, t));
    }
}
