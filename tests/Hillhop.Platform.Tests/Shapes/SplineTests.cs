/*
 * Pins the rules for editing a Spline: what an inserted point starts with, how indexes shift,
 * which positions are refused and which indexes throw. Most tests start from a fresh unit square
 * made by Square, so an edit in one cannot reach another. Whether the spline is closed or
 * open-ended matters because a closed one also treats its first and last points as neighbours.
 */
using System.Numerics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Platform.Tests.Shapes;

public class SplineTests
{
    /// <summary>
    /// The corners run counter-clockwise from the origin, one unit apart, so a test position 0.005
    /// from a corner is close to that corner alone.
    /// </summary>
    static Spline Square(bool openEnded = false)
    {
        var spline = new Spline { IsOpenEnded = openEnded };
        spline.InsertPointAt(0, new Vector3(0, 0, 0));
        spline.InsertPointAt(1, new Vector3(1, 0, 0));
        spline.InsertPointAt(2, new Vector3(1, 1, 0));
        spline.InsertPointAt(3, new Vector3(0, 1, 0));
        return spline;
    }

    [Fact]
    public void AnInsertedPoint_IsStraightAndFullHeight_AndMayBeACorner()
    {
        var point = Square().GetPoint(2);

        Assert.Equal(new Vector3(1, 1, 0), point.Position);
        Assert.Equal(TangentMode.Linear, point.Mode);
        Assert.Equal(Vector3.Zero, point.LeftTangent);
        Assert.Equal(Vector3.Zero, point.RightTangent);
        Assert.Equal(1f, point.Height);
        Assert.Equal(0, point.SpriteIndex);
        Assert.True(point.Corner);
    }

    [Fact]
    public void InsertInTheMiddle_ShiftsLaterPoints_AndRemoveClosesTheGap()
    {
        var spline = Square();
        // The new point lies about 0.71 from both neighbours, so the distance rule does not refuse
        // it. The old point 1 moves to index 2, and returns to 1 after the removal.
        spline.InsertPointAt(1, new Vector3(0.5f, -0.5f, 0));

        Assert.Equal(5, spline.GetPointCount());
        Assert.Equal(new Vector3(1, 0, 0), spline.GetPosition(2));

        spline.RemovePointAt(1);
        Assert.Equal(new Vector3(1, 0, 0), spline.GetPosition(1));
        spline.Clear();
        Assert.Equal(0, spline.GetPointCount());
    }

    [Fact]
    public void Attributes_AreKeptPerPoint()
    {
        var spline = Square();
        spline.SetPosition(1, new Vector3(2, 0, 3));
        spline.SetLeftTangent(1, new Vector3(-1, 0, 0));
        spline.SetRightTangent(1, new Vector3(0, 1, 0));
        spline.SetTangentMode(1, TangentMode.Broken);
        spline.SetHeight(1, 0.25f);
        spline.SetSpriteIndex(1, 5);
        spline.SetCorner(1, false);

        Assert.Equal(new Vector3(2, 0, 3), spline.GetPosition(1));
        Assert.Equal(new Vector3(-1, 0, 0), spline.GetLeftTangent(1));
        Assert.Equal(new Vector3(0, 1, 0), spline.GetRightTangent(1));
        Assert.Equal(TangentMode.Broken, spline.GetTangentMode(1));
        Assert.Equal(0.25f, spline.GetHeight(1));
        Assert.Equal(5, spline.GetSpriteIndex(1));
        Assert.False(spline.GetCorner(1));
        // Point 2 must still equal an untouched point, which shows that the setters for index 1
        // wrote nowhere else.
        Assert.Equal(SplinePoint.At(new Vector3(1, 1, 0)), spline.GetPoint(2));
    }

    [Theory]
    [InlineData(1, 0.005f, 0f)]     // on top of the previous point
    [InlineData(1, 0.995f, 0f)]     // on top of the next point
    [InlineData(4, 0.005f, 0f)]     // appended on top of point 0, which a closed outline joins back to
    [InlineData(0, 0f, 1.005f)]     // prepended on top of the last point
    public void AClosedSpline_RefusesAPoint_OnTopOfANeighbour(int index, float x, float y)
    {
        var spline = Square();

        var error = Assert.Throws<ArgumentException>(() => spline.InsertPointAt(index, new Vector3(x, y, 0)));
        Assert.Contains("neighbour", error.Message);
        // The count is still 4 after the exception, so a refused insert leaves no point behind.
        Assert.Equal(4, spline.GetPointCount());
    }

    [Theory]
    [InlineData(4, 0.005f, 0f)]     // appended on top of point 0
    [InlineData(0, 0f, 1.005f)]     // prepended on top of the last point
    public void OpenSplineEnds_HaveNoWrappedNeighbour(int index, float x, float y)
    {
        var spline = Square(openEnded: true);

        spline.InsertPointAt(index, new Vector3(x, y, 0));

        Assert.Equal(5, spline.GetPointCount());
        // The closed square rejects the very same position, so it is the open end that allows the
        // insert and not the distance.
        Assert.False(Square().IsPositionValid(index, new Vector3(x, y, 0)));
    }

    [Fact]
    public void Points_AreAccepted_JustFarEnoughApart()
    {
        var spline = new Spline();
        spline.InsertPointAt(0, Vector3.Zero);
        // The limit is inclusive: a gap of exactly MinNeighbourDistance passes. With one point
        // already there, that point is the neighbour to measure against.
        spline.InsertPointAt(1, new Vector3(Spline.MinNeighbourDistance, 0, 0));

        Assert.Equal(2, spline.GetPointCount());
    }

    [Fact]
    public void Reading_Throws_PastTheEnd()
    {
        var spline = Square();

        // Four points give the indexes 0 to 3, so a setter refuses 4. An insert would take 4 as an
        // append and refuses only from 5; (9, 9) is far from every corner, so distance plays no
        // part.
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.SetHeight(4, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => spline.InsertPointAt(5, new Vector3(9, 9, 0)));
    }
}
