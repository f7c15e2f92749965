/*
 * Checks the parser of the objects file on text held in memory, without running the tool. Accepted
 * lines must give objects whose id, references and path are kept as written; refused ones must
 * throw a LevelSourceException whose message starts with path and line. References may point
 * forward or to the object itself, so they can be judged only once the ids of the whole text are
 * known.
 */
using Hillhop.Game.LevelBuilder;

namespace Hillhop.LevelTool.Tests;

/// <summary>What the objects file accepts of ids, references and paths, and what it refuses, by file and line.</summary>
public class ObjectsFileTests
{
    /// <summary>
    /// Just a label for the messages; inside this class the name hides System.IO.Path.
    /// </summary>
    const string Path = "levels/test/objects.txt";

    static readonly LevelTemplates templates = new();

    static List<LevelObjectRecord> Parse(string objects) => ObjectsFile.Parse(objects, Path, templates).Objects;

    /// <summary>
    /// Path numbers may be negative or have an exponent, so 1e1 is read as 10. A tree given a path
    /// can be the target of a reference.
    /// </summary>
    [Theory]
    [InlineData("gem 1 2 id=Gem_2-b\nchest 3 1 TreasureItem.gem=@Gem_2-b")]   // back
    [InlineData("chest 3 1 TreasureItem.gem=@later\n# a comment between\ngem 1 2 id=later")]   // forward
    [InlineData("chest 3 1 id=self TreasureItem.gem=@self")]
    [InlineData("gem-wave 1 2 path=1,2;4,3.5;-2,1e1")]
    [InlineData("tree-pine 1 2 id=tree path=1,2;1,3\ncapsule 5 5 CapsuleItem.target=@tree")]
    [InlineData("swing 1 8 PulsingForce.force=70,-2.5 PulsingForce.waveLength=2")]   // a pair, on a child's component
    public void AnObjectsLine_IsAccepted_WhenWellFormed(string objects) => Assert.NotEmpty(Parse(objects));

    [Fact]
    public void AnIdAReferenceAndAPath_AreKeptAsWritten()
    {
        var objects = Parse("chest 3 1 id=box TreasureItem.gem=@high\ngem-wave 1 2 id=high path=1,2;4,3.5");

        Assert.Equal(["box", "high"], objects.Select(o => o.Id));
        Assert.Equal("@high", objects[0].Fields["TreasureItem.gem"]);
        Assert.Equal("1,2;4,3.5", objects[1].Fields[LevelObjectFields.Path]);
        // The id is moved to its own property, while a path stays among the fields as text.
        Assert.DoesNotContain("id", objects[1].Fields.Keys);
    }

    [Theory]
    [InlineData("gem 1 2 id=a\n\ngem 3 4 id=a", 3, "id \"a\" is taken by an earlier object")]
    [InlineData("gem 1 2 id=a.b", 1, "id \"a.b\" is not a name")]
    [InlineData("gem 1 2 id=", 1, "id \"\" is not a name")]
    [InlineData("gem 1 2 id=a id=b", 1, "given an id twice")]
    [InlineData("gem 1 2\nchest 3 1 TreasureItem.gem=@nobody", 2, "refers to \"@nobody\", but no object has that id")]
    [InlineData("chest 3 1 TreasureItem.gem=@a!", 1, "id \"a!\" is not a name")]
    [InlineData("gem 1 2 GemItem.path=@box\nchest 3 1 id=box", 1, "takes an object with a SpriteShapeController, but \"@box\" is a \"chest\", which has none")]
    [InlineData("gem 1 2 id=a\nskill-dash 3 1 SkillItem.skill_id=@a", 2, "field \"SkillItem.skill_id\" takes a whole number, not a reference")]
    [InlineData("gem 1 2 id=a\ngem 1 3 id=b\nchest 3 1 TreasureItem.gem=@a,@b", 3, "takes one object, not 2")]
    [InlineData("chest 3 1 TreasureItem.gem=gem", 1, "takes a reference to another object (@NAME), not \"gem\"")]
    [InlineData("gem 1 2 id=a\nchest 3 1 TreasureItem.gem=@a,b", 2, "takes a reference to another object")]
    [InlineData("gem-wave 1 2 path=1,2", 1, "a path takes at least two points")]
    [InlineData("swing 1 8 PulsingForce.force=70", 1, "field \"PulsingForce.force\" takes two numbers \"x,y\", not \"70\"")]
    [InlineData("gem-wave 1 2 path=1,2;x,3", 1, "path point 2 must be two numbers X,Y, not \"x,3\"")]
    [InlineData("gem-wave 1 2 path=1,2,3;4,5", 1, "path point 1 must be two numbers")]
    [InlineData("gem-wave 1 2 path=1,2;3,NaN", 1, "path point 2 must be two numbers")]
    [InlineData("gem-wave 1 2 path=1,2;3,Infinity", 1, "path point 2 must be two numbers")]
    [InlineData("gem-wave 1 2 path=1,2;1,2.005;5,5", 1, "path points 1 and 2 lie within 0.01 units")]
    public void AnObjectsLine_IsRefused_WithItsLineAndProblem(string objects, int line, string problem)
    {
        // Assert.Throws wants exactly this type, so a parsing exception that slips through, such
        // as FormatException, fails the test.
        var error = Assert.Throws<LevelSourceException>(() => Parse(objects));

        Assert.StartsWith($"{Path}:{line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
