using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Pickups;
using Hillhop.Game.Scenes;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.LevelBuilder;

/// <summary>A level file's ids, references and paths, as the level scene places them.</summary>
public sealed class LevelObjectLinkTests
{
    /// <summary>A component of this test's own with each kind of field that holds other objects, and one that holds none.</summary>
    public sealed class Linker : Component
    {
        public GameObject? one;
        public GemItem? gem;
        public GameObject[] many = [];
        public List<GemItem> gems = [];
        public float reach;
    }

    const string FilePath = "levels/linked/level.json", SceneName = "linked";

    /// <summary>The level's root stands away from the world's origin, so a point the file gives in world coordinates cannot land right by chance.</summary>
    static readonly Vector3 origin = new(-5f, -3f, 0f);

    static readonly Vector2[] linkerPath = [new(0f, 1f), new(2f, 3f), new(4f, 1f)];
    static readonly Vector2[] wavePath = [new(6f, 4f), new(9f, 5.5f), new(12f, 4f)];

    [Fact]
    public void ReferencesFindTheirObjectsForwardAndBack_AndPathsRunThroughTheirPoints()
    {
        using var run = new GameRun();
        Load(run,
            new("linker", new Vector3(0f, 1f, 0f), Fields(("Linker.one", "@wave"), ("Linker.gem", "@lying"), ("Linker.many", "@lying,@wave"),
                ("Linker.gems", "@wave,@lying"), ("path", "0,1;2,3;4,1")), "link"),
            new("gem-lying", new Vector3(2f, 0f, 0f), Fields(), "lying"),
            new("gem-wave", new Vector3(6f, 4f, 0f), Fields(("path", "6,4;9,5.5;12,4"), ("scale", "2"), ("mirror", "true"), ("rotation", "30")), "wave"),
            new("vine", new Vector3(1f, 8f, 0f), Fields(("path", "1,8;1,5"))));
        var placed = Objects.Find("Level/Objects")!.Transform;
        var (linker, lying, wave) = (placed.GetChild(0).GameObject.GetComponent<Linker>()!, placed.GetChild(1).GameObject, placed.GetChild(2).GameObject);
        // A path its template draws is drawn along the file's points.
        var vine = placed.GetChild(3).Find(LevelObjectPath.ChildName)!.GameObject.GetComponent<SpriteShapeController>()!;
        Assert.Contains(vine.mesh!.Outline, p => Vector2.Distance(p, new Vector2(0f, -3f)) < 1e-3f);

        Assert.Same(wave, linker.one);
        Assert.Same(lying.GetComponent<GemItem>(), linker.gem);
        Assert.Equal([lying, wave], linker.many);
        Assert.Equal([wave.GetComponent<GemItem>()!, lying.GetComponent<GemItem>()!], linker.gems);

        // An object whose template has no path of its own gets one that is never drawn.
        Assert.Null(linker.Transform.Find(LevelObjectPath.ChildName)!.GameObject.GetComponent<SpriteShapeRenderer>());
        AssertPathRunsThrough(linker.GameObject, linkerPath);
        // The travelling gem's own path is filled, not joined by a second one.
        AssertPathRunsThrough(wave, wavePath);
    }

    [Theory]
    [InlineData("link", "Linker.one", "@ghost", "object 0 (\"linker\", id \"link\"): field \"Linker.one\" refers to \"@ghost\", but no object has that id")]
    [InlineData("link", "Linker.gem", "@tree", "object 0 (\"linker\", id \"link\"): field \"Linker.gem\" takes an object with a GemItem, but \"@tree\" is a \"tree-pine\", which has none")]
    [InlineData("tree", "Linker.one", "@lying", "object 1 (\"tree-pine\", id \"tree\"): id \"tree\" is taken by an earlier object")]
    [InlineData("a b", "Linker.one", "@lying", "object 0 (\"linker\", id \"a b\"): id \"a b\" is not a name")]
    [InlineData("link", "Linker.many", "lying", "object 0 (\"linker\", id \"link\"): field \"Linker.many\" takes references to other objects (@NAME or @a,@b), not \"lying\"")]
    [InlineData("link", "Linker.reach", "@tree", "object 0 (\"linker\", id \"link\"): field \"Linker.reach\" takes a number, not a reference to another object")]
    [InlineData("link", "path", "1,2", "object 0 (\"linker\", id \"link\"): a path takes at least two points")]
    public void ABrokenReferenceOrPath_IsRefused_NamingTheFileAndTheObject(string id, string field, string value, string problem)
    {
        using var run = new GameRun();

        var error = Assert.Throws<LevelFileException>(() => Load(run,
            new("linker", Vector3.Zero, Fields((field, value)), id),
            new("tree-pine", new Vector3(3f, 0f, 0f), Fields(), "tree"),
            new("gem-lying", new Vector3(5f, 0f, 0f), Fields(), "lying")));

        Assert.StartsWith($"{FilePath}: {problem}", error.Message);
    }

    /// <summary>
    /// The path is its object's child "Path", an open spline of straight segments. Taken out from
    /// under its object, as a traveller does, it holds the file's world points the way
    /// <see cref="Characters.Character.FollowPath"/> reads them: its own position plus its vertical
    /// scale times each point.
    /// </summary>
    static void AssertPathRunsThrough(GameObject owner, Vector2[] points)
    {
        var children = Enumerable.Range(0, owner.Transform.ChildCount).Select(owner.Transform.GetChild);
        var path = Assert.Single(children, c => c.GameObject.Name == LevelObjectPath.ChildName);
        var spline = path.GameObject.GetComponent<SpriteShapeController>()!.spline;
        Assert.True(spline.IsOpenEnded);
        Assert.Equal(points.Length, spline.GetPointCount());

        path.SetParent(owner.Transform.Parent);
        float s = path.LocalScale.Y;
        for (int i = 0; i < points.Length; i++)
        {
            var point = spline.GetPoint(i);
            Assert.Equal(TangentMode.Linear, point.Mode);
            Assert.Equal(Vector3.Zero, point.LeftTangent);
            Assert.Equal(Vector3.Zero, point.RightTangent);
            var world = s * point.Position + path.Position;
            Assert.Equal(points[i].X, world.X, 1e-4f);
            Assert.Equal(points[i].Y, world.Y, 1e-4f);
        }
    }

    /// <summary>Builds a level of <paramref name="objects"/> in a scene of its own, with a linker and a drawn vine beside the game's templates.</summary>
    static void Load(GameRun run, params LevelObjectRecord[] objects)
    {
        var templates = new LevelTemplates();
        var linker = GameObject.CreateTemplate("Linker");
        linker.AddComponent<Linker>();
        templates.AddObject("linker", linker);
        var vine = GameObject.CreateTemplate("Vine");
        var drawn = vine.AddChild(LevelObjectPath.ChildName);
        drawn.AddComponent<SpriteShapeController>();
        drawn.AddComponent<SpriteShapeRenderer>();
        templates.AddObject("vine", vine);
        var level = new LevelFile
        {
            DrawingWidth = 10,
            DrawingHeight = 10,
            Origin = origin,
            Shapes = [],
            Decorations = [],
            DecorationSlots = [],
            Objects = [.. objects],
        };
        run.Engine.Scenes.Register(SceneName, _ => LevelTerrain.Build(level, FilePath, templates));
        run.Engine.Scenes.LoadSceneNow(SceneName);
    }

    static Dictionary<string, string> Fields(params (string Name, string Value)[] fields) => fields.ToDictionary(f => f.Name, f => f.Value);
}
