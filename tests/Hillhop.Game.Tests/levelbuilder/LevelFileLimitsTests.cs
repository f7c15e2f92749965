/*
 * Hands levels built in memory to LevelFileCheck.Verify, with no JSON involved, to check the
 * bounds on what a level may hold. Level makes a small acceptable level whose counts a test raises
 * through named arguments, so that a refusal can come only from the count raised. A refusal is a
 * LevelFileException with an exact message; acceptance is simply a return without an exception.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.LevelBuilder;

/// <summary>A level with more of something than a level may hold is refused on loading, naming the bound.</summary>
public class LevelFileLimitsTests
{
    const string Path = "levels/big/level.json";

    /// <summary>
    /// Repeated for every point of every shape, since only the number of points matters here.
    /// </summary>
    static readonly PointRecord point = new(Vector3.Zero, Vector3.Zero, Vector3.Zero, TangentMode.Linear, 1f, 0, false);

    static ShapeRecord Shape(int points) =>
        new("S", "ground", 0, Vector3.Zero, Vector3.One, true, null, null, false, [.. Enumerable.Repeat(point, points)]);

    static LevelFile Level(int shapes = 1, int points = 3, int decorations = 0, int objects = 0) => new()
    {
        DrawingWidth = 10,
        DrawingHeight = 10,
        Origin = Vector3.Zero,
        Shapes = [.. Enumerable.Range(0, shapes).Select(_ => Shape(points))],
        Decorations = [.. Enumerable.Repeat(new DecorationRecord("flowers", 0, Vector3.Zero, 0f, Vector3.One, true, null), decorations)],
        DecorationSlots = [],
        Objects = [.. Enumerable.Repeat(new LevelObjectRecord("gem", Vector3.Zero, new Dictionary<string, string>()), objects)],
    };

    /// <summary>
    /// Pairs the name of a bound with the message expected after the file's path. The numbers are
    /// written out, so changing a bound in LevelFileLimits also means changing its text here.
    /// </summary>
    public static TheoryData<string, string> TooBig => new()
    {
        { nameof(LevelFileLimits.MaxShapes), "has 1001 shapes; a level has at most 1000" },
        { nameof(LevelFileLimits.MaxShapePoints), "shape 0 (\"S\") has 200001 points; a shape has at most 200000" },
        { nameof(LevelFileLimits.MaxPoints), "has 600000 spline points in all; a level has at most 500000" },
        { nameof(LevelFileLimits.MaxDecorations), "has 50001 decorations; a level has at most 50000" },
        { nameof(LevelFileLimits.MaxObjects), "has 10001 objects; a level has at most 10000" },
    };

    [Theory]
    [MemberData(nameof(TooBig))]
    public void ALevelBeyondABound_IsRefusedNamingIt(string bound, string problem)
    {
        // The total is exceeded with three shapes of 200,000 points, each exactly at its own
        // bound, so 600,000 breaks only the bound on all points together. The last arm takes every
        // other name, so a new row in TooBig needs its own arm or it would be tested with too many
        // objects.
        LevelFile level = bound switch
        {
            nameof(LevelFileLimits.MaxShapes) => Level(shapes: LevelFileLimits.MaxShapes + 1),
            nameof(LevelFileLimits.MaxShapePoints) => Level(points: LevelFileLimits.MaxShapePoints + 1),
            nameof(LevelFileLimits.MaxPoints) => Level(shapes: 3, points: LevelFileLimits.MaxShapePoints),
            nameof(LevelFileLimits.MaxDecorations) => Level(decorations: LevelFileLimits.MaxDecorations + 1),
            _ => Level(objects: LevelFileLimits.MaxObjects + 1),
        };

        var error = Assert.Throws<LevelFileException>(() => LevelFileCheck.Verify(level, Path));

        Assert.Equal($"{Path}: {problem}", error.Message);
    }

    [Fact]
    public void ALevelAtEveryBound_IsKept()
    {
        // Points per shape, decorations and objects stand exactly on their bounds, which shows
        // that the bounds are inclusive. The two shapes hold 400,000 points in all, under the
        // bound on the total.
        LevelFileCheck.Verify(Level(shapes: 2, points: LevelFileLimits.MaxShapePoints, decorations: LevelFileLimits.MaxDecorations, objects: LevelFileLimits.MaxObjects), Path);
    }
}
