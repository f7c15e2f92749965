using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Travel along a drawn path: back and forth on an open one, round and round on a closed one, and to the end of a one-way one.</summary>
public sealed class PathTests
{
    /// <summary>A character that does nothing but travel its path.</summary>
    sealed class PathWalker : Character
    {
        protected override void Update()
        {
            if (path != null) FollowPath();
        }
    }

    /// <summary>Counts what a path target is told.</summary>
    sealed class ArrivalLog : Component, IPathTarget
    {
        public int warnings, arrivals;
        public void beforeArrival() => warnings++;
        public void Arrive() => arrivals++;
    }

    /// <summary>Where the paths lie: high above the yard, out of everyone's way, units.</summary>
    static readonly Vector3 pathOrigin = new(CharacterYard.Origin.X, CharacterYard.Origin.Y + 20f, 0f);

    static PathWalker Walker(Vector3[] points, bool oneWay = false, float scale = 1f)
    {
        var shape = new GameObject("Path");
        shape.Transform.Position = pathOrigin;
        shape.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var path = shape.AddComponent<SpriteShapeController>();
        path.spline.IsOpenEnded = true;
        for (int i = 0; i < points.Length; i++) path.spline.InsertPointAt(i, points[i]);

        var obj = new GameObject("Walker");
        obj.Transform.Position = pathOrigin + points[0] * scale;
        obj.AddComponent<Rigidbody2D>().GravityScale = 0f;
        obj.AddChild("Body");
        var walker = obj.AddComponent<PathWalker>();
        walker.path = path;
        walker.oneWay = oneWay;
        return walker;
    }

    /// <summary>Runs <paramref name="seconds"/> and lists the path point at which each new segment starts.</summary>
    static List<int> Segments(CharacterYard yard, Character walker, float seconds)
    {
        var starts = new List<int>();
        int last = walker.waypoint_id;
        for (int i = 0; i < seconds * 60f; i++)
        {
            yard.Frames(1);
            if (walker.waypoint_id == last) continue;
            last = walker.waypoint_id;
            starts.Add(last);
        }
        return starts;
    }

    static readonly Vector3[] open = [new(0, 0, 0), new(4, 0, 0), new(8, 2, 0), new(12, 0, 0)];

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void OnAnOpenPath_TheCharacterGoesToTheEndAndBack_ForEver(float scale)
    {
        using var yard = new CharacterYard();
        var walker = Walker(open, scale: scale);

        var starts = Segments(yard, walker, seconds: 5f * scale);

        Assert.Equal([1, 2, 3, 2, 1, 0, 1, 2, 3], starts.Take(9));
        Assert.NotNull(walker.path);
    }

    [Fact]
    public void TheCharacterFacesTheWayItTravels_AndMovesAtItsTopSpeed()
    {
        using var yard = new CharacterYard();
        var walker = Walker(open);

        yard.Seconds(0.5f);
        Assert.True(walker.facingRight);
        Assert.Equal(10f, walker.GetComponent<Rigidbody2D>()!.Velocity.Length(), 0.01f);
        yard.FramesUntil(() => walker.way_direction < 0);
        yard.Seconds(0.2f);
        Assert.False(walker.facingRight);
        Assert.Equal(-1f, walker.Transform.LocalScale.X);
    }

    [Fact]
    public void OnAPathWhoseEndsMeet_TheCharacterGoesRoundAndRound()
    {
        using var yard = new CharacterYard();
        Vector3[] loop = [new(0, 0, 0), new(4, 0, 0), new(4, 4, 0), new(0, 4, 0), new(0.1f, 0.1f, 0)];
        var walker = Walker(loop);

        var starts = Segments(yard, walker, seconds: 4f);

        // Reaching the last point, which is the first again, goes straight on with segment 0 → 1.
        Assert.Equal([1, 2, 3, 0, 1, 2, 3, 0], starts.Take(8));
        Assert.Equal(1, walker.way_direction);
    }

    [Fact]
    public void AtTheEndOfAOneWayPath_TheTargetIsWarnedFromFourPointsBefore_ThenTheCharacterArrivesAndGoes()
    {
        using var yard = new CharacterYard();
        Vector3[] line = [new(0, 0, 0), new(3, 0, 0), new(6, 0, 0), new(9, 0, 0), new(12, 0, 0), new(15, 0, 0)];
        var walker = Walker(line, oneWay: true);
        var log = walker.GameObject.AddComponent<ArrivalLog>();
        walker.target = log;

        yard.Seconds(3f);

        // Segments end at points 1 to 5; from point 6 − 4 = 2 on, each end warns.
        Assert.Equal(4, log.warnings);
        Assert.Equal(1, log.arrivals);
        Assert.Null(walker.path);
        Assert.False(walker.GameObject.ActiveSelf);
    }

    [Fact]
    public void AtTheEndOfAOneWayPath_WithNobodyToArriveAt_TheCharacterFloatsAway()
    {
        using var yard = new CharacterYard();
        var walker = Walker(open, oneWay: true);
        var body = walker.GetComponent<Rigidbody2D>()!;

        yard.Seconds(2f);

        Assert.Null(walker.path);
        Assert.True(walker.GameObject.ActiveSelf);
        Assert.Equal(-1f, body.GravityScale);
        Assert.True(body.Velocity.Y > 0f);
    }
}
