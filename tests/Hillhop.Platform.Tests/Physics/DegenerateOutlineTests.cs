/*
 * Feeds impossible outlines and sizes to the colliders and expects an ArgumentException that names
 * the object, here "rock". The outline test also looks for the words that tell which problem was
 * found. The last test takes the opposite case, a valid concave outline, and probes it with point
 * queries. No steps are run, so refusals and queries must work straight from the assignment.
 */
using System.Numerics;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>Outlines and sizes that enclose nothing are refused, naming the object, in every build.</summary>
public class DegenerateOutlineTests
{
    /// <summary>
    /// Each row holds the collider kind, its points and words the message must contain. Points
    /// 0.001 apart count as being on top of each other, and so does a last point that repeats the
    /// first, because the outline closes itself. In the crossing row the closing edge from (1, 1)
    /// to (0, 0) meets the edge from (3, 0) to (0, 1) at (0.75, 0.75).
    /// </summary>
    public static TheoryData<string, Vector2[], string> BadOutlines => new()
    {
        { "polygon", [new(0, 0), new(1, 0)], "at least 3 points" },
        { "loop", [new(0, 0), new(1, 0)], "at least 3 points" },
        { "polygon", [new(0, 0), new(1, 0), new(1, 0.001f), new(0, 1)], "on top of each other" },
        { "loop", [new(0, 0), new(1, 0), new(0, 1), new(0, 0)], "on top of each other" },
        { "loop", [new(0, 0), new(1, 1), new(2, 2)], "no area" },
        { "polygon", [new(0, 0), new(3, 0), new(0, 1), new(1, 1)], "crosses itself" },
        { "polygon", [new(0, 0), new(float.NaN, 0), new(0, 1)], "not a number" },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void ADegenerateOutline_IsRefused(string kind, Vector2[] points, string problem)
    {
        PhysicsScene.Create();
        var obj = PhysicsScene.Place("rock", 0f, 0f);
        var error = Assert.Throws<ArgumentException>(() =>
        {
            if (kind == "polygon") obj.AddComponent<PolygonCollider2D>().Points = points;
            else obj.AddComponent<EdgeLoopCollider2D>().Points = points;
        });
        Assert.Contains("\"rock\"", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Theory]
    [InlineData("circle", 0f, 1f)]
    [InlineData("circle", -1f, 1f)]
    [InlineData("box", 0f, 1f)]
    [InlineData("box", 1f, float.NaN)]
    [InlineData("capsule", 1f, 0f)]
    public void A_shape_of_no_size_is_refused(string kind, float width, float height)
    {
        PhysicsScene.Create();
        var obj = PhysicsScene.Place("rock", 0f, 0f);
        var error = Assert.Throws<ArgumentException>(() =>
        {
            switch (kind)
            {
                // A circle takes only the width, as its radius; the height in its rows is not
                // used.
                case "circle": obj.AddComponent<CircleCollider2D>().Radius = width; break;
                case "box": obj.AddComponent<BoxCollider2D>().Size = new Vector2(width, height); break;
                default: obj.AddComponent<CapsuleCollider2D>().Size = new Vector2(width, height); break;
            }
        });
        Assert.Contains("\"rock\"", error.Message);
    }

    [Fact]
    public void AConcaveOutline_IsSolidAllOver()
    {
        PhysicsScene.Create();
        // An L: a concave outline that Aether can only take in convex pieces.
        var l = PhysicsScene.Place("ell", 0f, 0f).AddComponent<PolygonCollider2D>();
        l.Points = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

        // The first two points lie in the two arms of the L. The third is in the notch, inside the
        // 3 by 3 square around the outline but outside the outline itself, so it must find
        // nothing.
        Assert.Same(l, Physics2D.OverlapPoint(new Vector2(2.5f, 0.5f)));
        Assert.Same(l, Physics2D.OverlapPoint(new Vector2(0.5f, 2.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2f, 2f)));
    }
}
