using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.LevelBuilder;

public class SmoothingTests
{
    static ShapeEditor Editor() => GameObject.CreateTemplate("builder").AddComponent<ShapeEditor>();

    static Spline Closed(params (float X, float Y)[] points)
    {
        var spline = new Spline();
        foreach (var (x, y) in points) spline.InsertPointAt(spline.GetPointCount(), new Vector3(x, y, 0));
        return spline;
    }

    // Five points along y = 0 between two sharp corners that neither test smooths, closed far below.
    static Spline Ruler() => Closed((0, 0), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0), (3, -10));

    [Fact]
    public void PointsOnAStraightRun_StayOnIt_WithTangentsAlongIt()
    {
        var spline = Ruler();

        Editor().Smoothen(spline);

        for (int i = 1; i <= 5; i++)
        {
            Assert.Equal(new Vector3(i, 0, 0), spline.GetPosition(i));
            Assert.Equal(0f, spline.GetRightTangent(i).Y);
            Assert.True(spline.GetRightTangent(i).X > 0f && spline.GetLeftTangent(i).X < 0f);
        }
        Assert.Equal(new Vector3(6, 0, 0), spline.GetPosition(6));
        Assert.Equal(TangentMode.Continuous, spline.GetTangentMode(4));
        // Point 5 sees the far corner two points on: it is moved and curved but keeps its mode.
        Assert.Equal(TangentMode.Linear, spline.GetTangentMode(5));
        Assert.NotEqual(Vector3.Zero, spline.GetRightTangent(5));
    }

    [Fact]
    public void Reduce_KeepsOnlyTheEnds_OfAStraightRun()
    {
        var spline = Ruler();

        ShapeEditor.Reduce(spline);

        Assert.Equal([new Vector3(0, 0, 0), new Vector3(6, 0, 0), new Vector3(3, -10, 0)],
            Enumerable.Range(0, spline.GetPointCount()).Select(spline.GetPosition));
    }

    [Fact]
    public void Reduce_RemovesTheMiddleOne_OfThreePointsInALine()
    {
        var spline = Closed((0, 0), (1, 1), (3, 3));

        ShapeEditor.Reduce(spline);

        Assert.Equal([new Vector3(0, 0, 0), new Vector3(3, 3, 0)], Enumerable.Range(0, spline.GetPointCount()).Select(spline.GetPosition));
    }

    [Fact]
    public void ARightAngleCorner_MovesToTheAverageOfItselfAndItsNeighbours()
    {
        // The 45° corners are too sharp for either test; only the right angle at the origin is smoothed.
        var spline = Closed((0, 0), (9, 0), (0, 9));

        Editor().Smoothen(spline);

        Assert.Equal(new Vector3(3, 3, 0), spline.GetPosition(0));
        Assert.Equal(TangentMode.Continuous, spline.GetTangentMode(0));
        Assert.Equal(-spline.GetRightTangent(0), spline.GetLeftTangent(0));
        Assert.Equal(new Vector3(9, 0, 0), spline.GetPosition(1));
        Assert.Equal(new Vector3(0, 9, 0), spline.GetPosition(2));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(spline.GetCorner(i)));
    }

    [Theory]
    [InlineData(4f, true)]      // the points two away lie far apart: smoothed through the second test
    [InlineData(0.9f, false)]   // they lie within 2.5 drawing rows of each other: left sharp
    public void ADoubledBackPoint_IsSmoothed_OnlyThroughTheSecondTest(float spread, bool smoothed)
    {
        // A thin spike up to (0, 5) between two shoulders level with its tip.
        var spline = Closed((-spread, 5), (-0.1f, 2), (0, 5), (0.1f, 2), (spread, 5), (0, -6));

        Editor().Smoothen(spline);

        Assert.Equal(smoothed ? new Vector3(0, 3, 0) : new Vector3(0, 5, 0), spline.GetPosition(2));
    }
}
