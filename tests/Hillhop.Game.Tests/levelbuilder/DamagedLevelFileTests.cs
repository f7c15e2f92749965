/*
 * Writes a broken level file to a temporary path, loads it through a registered scene and checks
 * the LevelFileException that comes out. The table of damages feeds Damaged, which edits the
 * pick-ups level as a JSON tree, while the empty and truncated cases write their text directly.
 * The tests all end in AssertRefused, which reads the path they share, so the file must be written
 * before that call. The expected lines quote names, positions in lists and sizes from the pick-ups
 * level, so editing that level can break rows here.
 */
using System.Text.Json.Nodes;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Demo;

namespace Hillhop.Game.Tests.LevelBuilder;

/// <summary>
/// The small pick-ups level damaged one way at a time, loaded as a level scene loads its file: every
/// damage is refused with one line that names the file and the fault, never with a crash in the scene.
/// </summary>
public sealed class DamagedLevelFileTests : IDisposable
{
    /// <summary>Marks a damage that takes the field out instead of changing it.</summary>
    const string Removed = "(removed)";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the GUID gives every row a path of its own
    /// and no case reads another's damage.
    /// </summary>
    readonly string file = Path.Join(Path.GetTempPath(), "hillhop-damaged-" + Guid.NewGuid().ToString("N") + ".json");

    /// <summary>
    /// xUnit calls this after each case. File.Delete does not throw when the file is absent, so a
    /// test that fails before writing does not fail again here.
    /// </summary>
    public void Dispose() => File.Delete(file);

    /// <summary>The field at <c>at</c> (such as <c>shapes.0.layer</c>) set to <c>json</c>, or taken out; the line the load must give.</summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "shapes.0.layer", "9", "shape 0 (\"SpriteShape0\") is in layer 9; layers are 0 to 3" },
        { "shapes.1.layer", "-1", "shape 1 (\"SpriteShape1\") is in layer -1" },
        { "decorations.2.layer", "99", "decoration 2 (\"grass-tuft\") is in decoration layer 99; they are 0 to 4" },
        { "shapes.0.points.3.sprite", "-1", "shape 0 (\"SpriteShape0\") point 3 has edge sprite -1; edge sprites are 0 to 5" },
        { "shapes.0.points.3.sprite", "1000000", "point 3 has edge sprite 1000000" },
        { "drawingWidth", "-5", "has a drawing size of -5 × 52 pixels" },
        { "shapes", Removed, "is not a valid level file: shapes is missing" },
        { "shapes.0.points", Removed, "shapes[0].points is missing" },
        { "shapes.0.points.0.position", Removed, "shapes[0].points[0].position is missing" },
        { "objects.0.template", Removed, "objects[0].template is missing" },
        { "objects.0.fields", Removed, "objects[0].fields is missing" },
        { "shapes.0.layer", "\"zero\"", "shapes[0].layer must be a whole number" },
        { "shapes.0.points", "{}", "shapes[0].points must be a list" },
        { "origin", "\"here\"", "origin: a vector must be an array [x, y, z]" },
        { "shapes.0.collides", "1", "shapes[0].collides must be true or false" },
        { "shapes.0.name", "5", "shapes[0].name must be text" },
        { "shapes.0", "null", "shapes[0] is null; it must be an object" },
        { "shapes.0.points.0", "null", "shapes[0].points[0] is null" },
        { "decorations.0", "null", "decorations[0] is null" },
        { "objects.0", "null", "objects[0] is null" },
        { "objects.0.fields", "null", "objects[0].fields must be an object of text fields" },
        { "objects.0.fields", "{\"scale\": null}", "objects[0].fields.scale is null" },
        { "objects.0.fields", "{\"scale\": 2}", "objects[0].fields.scale must be text" },
        { "shapes", "null", "shapes must be a list" },
        { "shapes.0.name", "null", "shapes[0].name must be text" },
        { "version", "\"1\"", "is not a level file: its \"version\" is \"1\", not a whole number" },
        { "version", "1.5", "its \"version\" is 1.5, not a whole number" },
        { "shapes.0.kind", "\"lava\"", "shape 0 (\"SpriteShape0\") is of terrain \"lava\"" },
        { "decorations.0.template", "\"palm\"", "decoration 0 uses template \"palm\"" },
        { "objects.0.template", "\"dragon\"", "object 0 uses template \"dragon\"" },
        { "shapes.0.fillMaterial", "\"terrain/lava\"", "shape 0 fill uses material \"terrain/lava\"" },
        { "decorations.0.material", "\"decor/none\"", "decoration 0 uses material \"decor/none\", which the game does not have" },
        { "shapes.0.points.0.position", "[1e39, 0, 0]", "shape 0 (\"SpriteShape0\") point 0 position <Infinity, 0, 0> is not a number" },
        { "shapes.0.points.0.height", "1e39", "shape 0 (\"SpriteShape0\") point 0 has a height that is not a number" },
        { "shapes.0.scale", "[-1e39, 1, 1]", "shape 0 (\"SpriteShape0\") scale <-Infinity, 1, 1> is not a number" },
        { "decorations.0.rotation", "1e39", "decoration 0 (\"flowers\") has a rotation that is not a number" },
        { "objects.0.position", "[0, 1e39, 0]", "object 0 (\"gem\") position <0, Infinity, 0> is not a number" },
        { "shapes.0.points.5.position", "[1e10, 0, 0]", "shape 0 (\"SpriteShape0\") point 5 position <1E+10, 0, 0> is out of bounds: a level reaches at most ±100000 each way" },
        { "shapes.0.points.5.rightTangent", "[0, -1e20, 0]", "point 5 right tangent <0, -1E+20, 0> is out of bounds" },
        { "shapes.2.scale", "[1e30, 1, 1]", "shape 2 (\"SpriteShape2\") scale <1E+30, 1, 1> is out of bounds: a scale is at most ±100 each way" },
        { "decorations.0.position", "[-1e7, 0, 0]", "decoration 0 (\"flowers\") position <-10000000, 0, 0> is out of bounds" },
        { "objects.3.position", "[0, 0, 1e6]", "object 3 (\"skill-dash\") position <0, 0, 1000000> is out of bounds" },
        { "origin", "[0, 1e9, 0]", "origin <0, 1E+09, 0> is out of bounds" },
        { "shapes.0.points.4.height", "1e6", "shape 0 (\"SpriteShape0\") point 4 has a height of 1000000; an edge is at most 100 times its template's width" },
        { "drawingHeight", "2147483647", "has a drawing size of 48 × 2147483647 pixels; a drawing is 1 to 10000 pixels each way" },
        { "shapes.0.points", "[]", "shape 0 (\"SpriteShape0\") has 0 points; a shape is a closed outline of at least 3" },
        { "shapes.0.points", "[{\"position\":[0, 0, 0],\"leftTangent\":[0, 0, 0],\"rightTangent\":[0, 0, 0],\"mode\":\"linear\",\"height\":1,\"sprite\":0,\"corner\":false}]", "shape 0 (\"SpriteShape0\") has 1 points" },
        { "shapes.0.points.0.mode", "7", "shape 0 (\"SpriteShape0\") point 0 has an unknown tangent mode 7" },
        { "shapes.0.points.0.mode", "\"wobbly\"", "shapes[0].points[0].mode must be a tangent mode: linear, continuous, broken" },
        { "objects.9.fields", "{\"path\": \"1,2\"}", "object 9 (\"gem-wave\"): a path takes at least two points X,Y;X,Y;…, not \"1,2\"" },
        { "objects.9.fields", "{\"path\": \"a,b;c\"}", "object 9 (\"gem-wave\"): path point 1 must be two numbers X,Y, not \"a,b\"" },
        { "objects.5.fields", "{\"TreasureItem.gem\": \"@nobody\"}", "object 5 (\"chest\"): field \"TreasureItem.gem\" refers to \"@nobody\", but no object has that id" },
        { "objects.0.id", "\"\"", "object 0 (\"gem\", id \"\"): id \"\" is not a name" },
        { "objects.0.scale", "1", "objects[0].scale is not a field of a level file" },
        { "decorationSlots.0.data.0.rnd", "\"x\"", "decorationSlots[0].data[0].rnd must be a whole number" },
        { "decorationSlots.0", "null", "decorationSlots[0] is null" },
        { "decorationSlots.0.data.0", "null", "decorationSlots[0].data[0] is null" },
        { "look", "\"desert\"", "look must be one of the looks meadow, forest, jungle" },
        { "look", "1", "look must be one of the looks meadow, forest, jungle" },
        { "look", "null", "look must be one of the looks meadow, forest, jungle" },
    };

    /// <summary>
    /// Each row is one independent damage to a fresh copy of the level, so a failing row points to
    /// the one check that let it through or worded it differently.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedLevelFile_IsRefusedInOneLineNamingTheFileAndTheFault(string at, string json, string fault)
    {
        File.WriteAllText(file, Damaged(at, json));

        AssertRefused(fault);
    }

    /// <summary>
    /// Empty and blank text fail in the parser, but "null" is valid JSON that parses to nothing, so
    /// it gets past that step and needs its own message.
    /// </summary>
    [Theory]
    [InlineData("", "is not JSON")]
    [InlineData("   ", "is not JSON")]
    [InlineData("null", "does not hold a JSON object")]
    public void AnEmptyFile_IsRefused(string text, string fault)
    {
        File.WriteAllText(file, text);

        AssertRefused(fault);
    }

    [Fact]
    public void ATruncatedFile_IsRefused()
    {
        string whole = File.ReadAllText(LevelFiles.PathOf(PickupsTestScene.Name));
        // Half of the text leaves the outermost object unclosed, so parsing must fail wherever the
        // cut happens to fall.
        File.WriteAllText(file, whole[..(whole.Length / 2)]);

        AssertRefused("is not JSON");
    }

    /// <summary>
    /// Loads whatever the test has written to the file and checks the refusal. The fault is only
    /// part of the message, so a row can quote just the piece that matters to it.
    /// </summary>
    void AssertRefused(string fault)
    {
        using var run = new GameRun();
        // The lambda runs when the scene loads, not here. It reads and builds in one go, so a
        // fault found by either step surfaces from the load below, and both are given the path for
        // their messages.
        run.Engine.Scenes.Register("damaged", _ => LevelTerrain.Build(LevelFileJson.Read(file), file));

        // Assert.Throws wants exactly this type: a JsonException or a NullReferenceException
        // escaping from the loader fails the test, and so would a subclass of LevelFileException.
        var error = Assert.Throws<LevelFileException>(() => run.Engine.Scenes.LoadSceneNow("damaged"));

        Assert.StartsWith(file + ": ", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// Returns the pick-ups level's text with one field changed. The path's steps are split at the
    /// dots; all but the last lead to the parent, and the last names what to replace or take out
    /// there.
    /// </summary>
    static string Damaged(string at, string json)
    {
        // Parsed anew on every call, so one row's edit cannot carry over into the next.
        JsonNode level = JsonNode.Parse(File.ReadAllText(LevelFiles.PathOf(PickupsTestScene.Name)))!;
        string[] steps = at.Split('.');
        // A step that reads as a whole number is a list index, any other a property name.
        // "shapes.0.points.3.sprite" walks shapes, element 0, points, element 3 and stops there,
        // leaving "sprite" as the last step. A single step such as "look" has nothing to walk, so
        // the parent is the level itself.
        JsonNode parent = steps[..^1].Aggregate(level, (node, step) => int.TryParse(step, out int i) ? node[i]! : node[step]!);
        string last = steps[^1];
        // JsonNode.Parse turns the text "null" into a C# null, the same value as for a removal.
        // The branches below therefore have to look at the json text, not at this value, to tell
        // the two apart.
        JsonNode? value = json == Removed ? null : JsonNode.Parse(json);
        // A list element is overwritten in place, so the list keeps its length and the "null" rows
        // leave a null at that index. In an object, a removal drops the property, while assigning
        // also adds one that was absent, which the "objects.0.scale" row needs to bring in an
        // unknown field.
        if (parent is JsonArray list) list[int.Parse(last)] = value;
        else if (json == Removed) parent.AsObject().Remove(last);
        else parent[last] = value;
        // Numbers from a row are written back with the digits they came with. So 1e39 reaches the
        // loader unchanged and becomes Infinity there, being beyond a float's largest value of
        // about 3.4e38.
        return level.ToJsonString();
    }
}
