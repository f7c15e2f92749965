using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Scenes;

/// <summary>
/// Puts a built level into its scene: the terrain shapes under their layer containers (ground
/// shapes with a collider loop on the layer "Ground"), the decorations copied from their
/// templates by name, and the hand-placed objects. The objects sit as the level tool's editing
/// scene left them, under a root at the level's origin; once all of them are placed, the fields
/// that refer to others by id are set, so a reference may point forward or back in the file.
/// </summary>
internal static class LevelTerrain
{
    /// <summary>Name of the object the level is built under, at the builder's origin.</summary>
    public const string RootName = "Level";

    /// <summary>Physics layer of the terrain that characters stand on.</summary>
    const string GroundLayer = "Ground";

    /// <summary>Where a spline point is inserted before it moves to its place (level units); no level reaches this far.</summary>
    static readonly Vector3 FarFromEveryLevel = new(0f, 1e9f, 0f);

    /// <summary>
    /// Loads the built file of the scene being built. A level whose file has not been made yet plays
    /// without terrain, which the log says; a file that is there but broken stops the build.
    /// </summary>
    /// <returns>The level's look, for what is built around it; the default look when there is no file.</returns>
    /// <exception cref="LevelFileException">The file is broken or names a template or material the game does not have.</exception>
    public static LevelLook Build(Scene scene)
    {
        string path = LevelFiles.PathOf(scene.Name);
        if (!File.Exists(path))
        {
            Engine.Running.Log.Info($"{scene.Name}: no built level file at {path}; the level has no terrain yet.");
            return LevelLooks.Default;
        }
        LevelFile level = LevelFileJson.Read(path);
        Build(level, path);
        return level.Look;
    }

    /// <summary>Builds <paramref name="level"/> into the current scene; <paramref name="path"/> names the file in errors.</summary>
    public static GameObject Build(LevelFile level, string path) => Build(level, path, new LevelTemplates());

    /// <summary>Builds <paramref name="level"/> from <paramref name="templates"/>, which may hold more object templates than the game's own.</summary>
    public static GameObject Build(LevelFile level, string path, LevelTemplates templates)
    {
        var root = new GameObject(RootName);
        root.Transform.Position = level.Origin;
        var layers = Enumerable.Range(0, ShapeEditor.LayerCount).Select(i => root.AddChild("Layer" + i).Transform).ToArray();
        var decorationRoot = root.AddChild("Decorations");
        var decorations = Enumerable.Range(0, LevelFile.DecorationLayers).Select(i => decorationRoot.AddChild("Decorations" + i).Transform).ToArray();
        var objects = root.AddChild("Objects").Transform;

        var shapes = level.Shapes.Select((record, i) => Shape(record, i, layers[record.Layer], templates.Prototype(level.Look, KindOf(record, i, path).Prototype), path)).ToList();
        Task.WaitAll([.. shapes.Select(s => s.Controller.BakeMeshAsync())]);
        foreach (var (controller, record, index) in shapes)
            if (record.Collides) Collide(controller, record, index, path);

        for (int i = 0; i < level.Decorations.Count; i++) Decoration(level.Decorations[i], i, decorations, templates, path);
        var placed = level.Objects.Select((record, i) => Object(record, i, objects, templates, path)).ToArray();
        Link(level.Objects, placed, path);
        return root;
    }

    static TerrainKind KindOf(ShapeRecord record, int index, string path) => Array.Find(LevelCodeTable.Kinds, k => k.Name == record.Kind)
        ?? throw new LevelFileException(path, $"shape {index} (\"{record.Name}\") is of terrain \"{record.Kind}\", which the game does not know");

    static (SpriteShapeController Controller, ShapeRecord Record, int Index) Shape(ShapeRecord record, int index, Transform layer,
        SpriteShapeController prototype, string path)
    {
        var copy = Objects.Instantiate(prototype.GameObject, layer);
        copy.Name = record.Name;
        copy.Transform.LocalPosition = record.Position;
        copy.Transform.LocalScale = record.Scale;
        var controller = copy.GetComponent<SpriteShapeController>()!;
        Fill(controller.spline, record.Points);
        var renderer = copy.GetComponent<SpriteShapeRenderer>()!;
        renderer.materials[SpriteShapeRenderer.FillSlot] = Material(record.FillMaterial, $"shape {index} fill", path);
        renderer.materials[SpriteShapeRenderer.EdgeSlot] = Material(record.EdgeMaterial, $"shape {index} edge", path);
        copy.SetActive(record.Shown);
        return (controller, record, index);
    }

    /// <summary>
    /// Puts the stored points into an empty spline. The spline refuses a point inserted on top of its
    /// neighbour, but smoothing may since have moved two neighbours that close; so each point goes in
    /// far from every level, where nothing is near it, and then moves to its stored place.
    /// </summary>
    static void Fill(Spline spline, List<PointRecord> points)
    {
        spline.Clear();
        for (int i = 0; i < points.Count; i++)
        {
            PointRecord p = points[i];
            spline.InsertPointAt(i, FarFromEveryLevel);
            spline.SetPosition(i, p.Position);
            spline.SetLeftTangent(i, p.LeftTangent);
            spline.SetRightTangent(i, p.RightTangent);
            spline.SetTangentMode(i, p.Mode);
            spline.SetHeight(i, p.Height);
            spline.SetSpriteIndex(i, p.Sprite);
            spline.SetCorner(i, p.Corner);
        }
    }

    static void Collide(SpriteShapeController controller, ShapeRecord record, int index, string path)
    {
        GameObject shape = controller.GameObject;
        shape.Layer = Layers.NameToLayer(GroundLayer);
        try
        {
            shape.AddComponent<EdgeLoopCollider2D>().Points = controller.mesh!.ColliderLoop;
        }
        catch (ArgumentException e)
        {
            throw new LevelFileException(path, $"shape {index} (\"{record.Name}\") cannot collide: {e.Message}", e);
        }
    }

    static void Decoration(DecorationRecord record, int index, Transform[] containers, LevelTemplates templates, string path)
    {
        GameObject template = templates.Decoration(record.Template)
            ?? throw new LevelFileException(path, $"decoration {index} uses template \"{record.Template}\", which the game does not have");
        var copy = Objects.Instantiate(template, record.Position, Rotations.AboutZ(record.Rotation), containers[record.Layer]);
        copy.Transform.LocalScale = record.Scale;
        if (record.Material != null) copy.GetComponent<SpriteRenderer>()!.Material = Material(record.Material, $"decoration {index}", path);
        copy.SetActive(record.Shown);
    }

    static GameObject Object(LevelObjectRecord record, int index, Transform container, LevelTemplates templates, string path)
    {
        GameObject template = templates.Object(record.Template)
            ?? throw new LevelFileException(path, $"object {index} uses template \"{record.Template}\", which the game does not have");
        var copy = Objects.Instantiate(template, record.Position, Quaternion.Identity, container);
        if (copy.GetComponent<LevelObjectTag>() is { } tag) tag.Id = record.Id;
        try
        {
            LevelObjectFields.Apply(copy, record.Fields);
        }
        catch (ArgumentException e)
        {
            throw new LevelFileException(path, $"{Named(record, index)}: {e.Message}", e);
        }
        return copy;
    }

    /// <summary>Checks the ids and references of the placed objects, then sets every field that refers to other objects.</summary>
    static void Link(List<LevelObjectRecord> records, GameObject[] placed, string path)
    {
        if (LevelObjectIds.FirstProblem(records, i => placed[i]) is { } fault)
            throw new LevelFileException(path, $"{Named(records[fault.Index], fault.Index)}: {fault.Problem}");
        var byId = new Dictionary<string, GameObject>(StringComparer.Ordinal);
        for (int i = 0; i < records.Count; i++)
            if (records[i].Id is { } id) byId.Add(id, placed[i]);
        for (int i = 0; i < records.Count; i++) LevelObjectFields.ApplyReferences(placed[i], records[i].Fields, id => byId[id]);
    }

    static string Named(LevelObjectRecord record, int index) =>
        record.Id == null ? $"object {index} (\"{record.Template}\")" : $"object {index} (\"{record.Template}\", id \"{record.Id}\")";

    static Material? Material(string? name, string what, string path) => name == null ? null
        : LevelMaterials.Find(name) ?? throw new LevelFileException(path, $"{what} uses material \"{name}\", which the game does not have");
}
