/*
 * Tests the JSON form of a level: what is written, what reads back, which versions are accepted
 * and how a bad file is refused. Most tests start from the sample that Level builds anew on each
 * call, write it with LevelFileJson.Write, sometimes edit the text, and parse it again. Each
 * refusal must be a LevelFileException whose message tells what is wrong.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.LevelBuilder;

public class LevelFileTests
{
    const string Path = "levels/test/level.json";

    /// <summary>
    /// The sample gathers values that a round trip could easily lose: a number that needs an
    /// exponent, a mirrored scale, null materials, empty slot lists, objects with and without an
    /// id, and a reference to an object listed later. Several tests search the written text for
    /// these values, so changing one here can break their replacements.
    /// </summary>
    static LevelFile Level() => new()
    {
        DrawingWidth = 40,
        DrawingHeight = 20,
        Origin = new Vector3(-15f, -30f, 0f),
        Shapes =
        [
            new("SpriteShape0", "ground", 0, new Vector3(0f, 30f, 0f), Vector3.One, Shown: true, "terrain/ground-fill", "terrain/ground-edge", Collides: true,
            [
                new(new Vector3(1.25f, -0.1f, 0f), new Vector3(-0.3f, 0f, 0f), new Vector3(0.3f, 0f, 0f), TangentMode.Continuous, 1f, 2, false),
                new(new Vector3(3f, 2f, 0f), Vector3.Zero, Vector3.Zero, TangentMode.Linear, 1.75f, 1, true),
                new(new Vector3(0.1f, 1e-7f, 0f), Vector3.Zero, Vector3.Zero, TangentMode.Linear, 1f, 0, true),
            ]),
        ],
        Decorations = [new("tree-pine", 1, new Vector3(4.5f, 1.5f, 1f), -12.5f, new Vector3(-1f, 1f, 1f), Shown: false, Material: null)],
        DecorationSlots = [new([new(1, 2, 1.5f, true, false)], [], [new(-1, 0, 1f, false, true)], [], [])],
        Objects =
        [
            new("cloud-puffy", new Vector3(1f, 2f, 20f), new Dictionary<string, string> { ["scale"] = "2" }),
            new("chest", new Vector3(3f, 1f, 0f), new Dictionary<string, string> { ["TreasureItem.gem"] = "@high" }, Id: "box"),
            new("gem-wave", new Vector3(1f, 2f, 0f), new Dictionary<string, string> { ["path"] = "1,2;4,3.5" }, Id: "high"),
        ],
    };

    [Fact]
    public void AWrittenLevel_ReadsBackTheSame()
    {
        string text = LevelFileJson.Write(Level());

        LevelFile read = LevelFileJson.Parse(text, Path);

        // Comparing the two texts covers all written fields at once, but a value dropped by the
        // writer would be missing from both. The checks below therefore look at single values
        // directly.
        Assert.Equal(text, LevelFileJson.Write(read));
        Assert.Equal(1e-7f, read.Shapes[0].Points[2].Position.Y);
        Assert.Equal(TangentMode.Continuous, read.Shapes[0].Points[0].Mode);
        Assert.Equal("2", read.Objects[0].Fields["scale"]);
        Assert.Equal([null, "box", "high"], read.Objects.Select(o => o.Id));
        Assert.Equal("@high", read.Objects[1].Fields["TreasureItem.gem"]);
        Assert.Equal("1,2;4,3.5", read.Objects[2].Fields["path"]);
        // An object's id leads its entry, and one without an id has none written.
        Assert.Contains("{\n      \"id\": \"box\",\n      \"template\": \"chest\",", text);
        Assert.DoesNotContain("\"id\": null", text);
    }

    [Fact]
    public void AFileOfVersion1_ReadsAsTheSameLevelWithoutIds()
    {
        // Only the first object is kept because it is the one without an id, so nothing in the
        // level goes beyond what the test expects of version 1.
        LevelFile level = Level() with { Objects = [Level().Objects[0]] };
        string text = LevelFileJson.Write(level).Replace($"\"version\": {LevelFile.CurrentVersion}", "\"version\": 1");

        LevelFile read = LevelFileJson.Parse(text, Path);

        Assert.Equal(1, read.Version);
        Assert.Null(read.Objects[0].Id);
        // Reading keeps the version number found in the file, so it must be set back to the
        // current one before the texts can match.
        Assert.Equal(LevelFileJson.Write(level), LevelFileJson.Write(read with { Version = LevelFile.CurrentVersion }));
    }

    [Fact]
    public void AFileWithoutALookIsAMeadow_AndOnlyAnotherLookIsWritten()
    {
        // The sample sets no look, so this also checks that the default look is left out of the
        // text and restored on reading.
        string meadow = LevelFileJson.Write(Level());
        string forest = LevelFileJson.Write(Level() with { Look = LevelLook.Forest });

        Assert.Equal(LevelLook.Meadow, LevelFileJson.Parse(meadow, Path).Look);
        Assert.DoesNotContain("\"look\"", meadow);
        Assert.Contains("\"version\": 2,\n  \"look\": \"forest\",", forest);
        Assert.Equal(LevelLook.Forest, LevelFileJson.Parse(forest, Path).Look);
    }

    /// <summary>
    /// The version is looked at before the other fields: a file with shapes but no version is told
    /// about the version, and only a file with a readable version gets as far as being refused for
    /// its missing fields.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not JSON")]
    [InlineData("[1, 2]", "does not hold a JSON object")]
    [InlineData("{\"shapes\": []}", "has no whole-number \"version\"")]
    [InlineData("{\"version\": 3}", "version 3; this game reads versions 1 to 2")]
    [InlineData("{\"version\": 0}", "version 0; this game reads versions 1 to 2")]
    [InlineData("{\"version\": 1, \"drawingWidth\": 4}", "is not a valid level file")]
    public void ABrokenFile_IsRefused_NamingTheFileAndTheProblem(string text, string problem)
    {
        var error = Assert.Throws<LevelFileException>(() => LevelFileJson.Parse(text, Path));

        // The start of the message is fixed, but the problem is only searched for, which leaves
        // room for further detail around it.
        Assert.StartsWith(Path + ": ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Each row swaps one piece of the written text. Layer 4 is the first number past the four
    /// shape layers, 0 to 3. In the last row the old origin's value becomes the value of an unknown
    /// key "extra", so the text is still sound JSON and is refused for that key.
    /// </summary>
    [Theory]
    [InlineData("\"layer\": 0", "\"layer\": 4", "shape 0 (\"SpriteShape0\") is in layer 4")]
    [InlineData("\"layer\": 1", "\"layer\": 7", "decoration 0 (\"tree-pine\") is in decoration layer 7")]
    [InlineData("\"mode\":\"linear\"", "\"mode\":\"wobbly\"", "is not a valid level file")]
    [InlineData("\"position\": [4.5, 1.5, 1]", "\"position\": [4.5, 1.5]", "a vector must be three numbers")]
    [InlineData("\"origin\"", "\"origin\": [0, 0, 0], \"extra\"", "is not a valid level file")]
    public void AFileWithAnImpossibleValue_IsRefused(string from, string to, string problem)
    {
        string text = LevelFileJson.Write(Level());
        // Replace does nothing when its text is absent. Without this check, a change in the
        // written layout would leave the level valid and the test would fail further on for a
        // misleading reason.
        Assert.Contains(from, text);

        var error = Assert.Throws<LevelFileException>(() => LevelFileJson.Parse(text.Replace(from, to), Path));

        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void AMissingFile_IsRefusedByName()
    {
        // Assert.Throws accepts only this exact type, so a file error that escaped unwrapped would
        // fail the test.
        var error = Assert.Throws<LevelFileException>(() => LevelFileJson.Read("/nowhere/level.json"));

        Assert.StartsWith("/nowhere/level.json: cannot be read", error.Message);
    }
}
