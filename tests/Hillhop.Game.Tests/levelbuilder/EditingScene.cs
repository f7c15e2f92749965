using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Services;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.LevelBuilder;

/// <summary>
/// A running engine with a level being edited: the builder with its four layer containers
/// (children 0 to 3) and its decoration root (child 4) holding the five decoration containers.
/// </summary>
internal sealed class EditingScene
{
    EditingScene(Engine engine, ShapeEditor editor)
    {
        Engine = engine;
        Editor = editor;
    }

    public Engine Engine { get; }
    public ShapeEditor Editor { get; }
    public Transform Layer(int layer) => Editor.Transform.GetChild(layer);
    public Transform Decorations(int layer) => Editor.Transform.GetChild(4).GetChild(layer);

    public static EditingScene Create(LevelDrawing drawing, Vector3 builderPosition = default, ulong seed = 1)
    {
        var log = new GameLog(quiet: true);
        var prefs = new PreferenceStore(Path.Join(Path.GetTempPath(), "hillhop-levelbuilder-" + Guid.NewGuid().ToString("N"), "prefs.json"), log);
        var engine = new Engine(new EngineOptions { Prefs = prefs, Log = log });
        ShapeEditor editor = null!;
        engine.Scenes.Register("editable_level", _ =>
        {
            var builder = new GameObject("ShapeEditor");
            builder.Transform.Position = builderPosition;
            for (int i = 0; i < ShapeEditor.LayerCount; i++) builder.AddChild("layer" + i);
            var decorations = builder.AddChild("decorations");
            for (int i = 0; i < 5; i++) decorations.AddChild("decorations" + i);
            editor = builder.AddComponent<ShapeEditor>();
            editor.tex = drawing;
            editor.random = new GameRandom(seed);
        });
        engine.Scenes.LoadSceneNow("editable_level");
        return new EditingScene(engine, editor);
    }

    /// <summary>A root of <paramref name="count"/> sprite templates named after the root, numbered from 0.</summary>
    public static GameObject Templates(string name, int count)
    {
        var root = GameObject.CreateTemplate(name);
        for (int i = 0; i < count; i++) root.AddChild(name + i).AddComponent<SpriteRenderer>();
        return root;
    }

    /// <summary>A sprite-shape template with a stale point and its own materials.</summary>
    public static SpriteShapeController ShapeTemplate(Material? material)
    {
        var template = GameObject.CreateTemplate("ground");
        var shape = template.AddComponent<SpriteShapeController>();
        shape.spline.InsertPointAt(0, Vector3.One);
        template.AddComponent<SpriteShapeRenderer>().SetAllMaterials(material);
        return shape;
    }
}
