using Hillhop.Platform.Core;
using Hillhop.Platform.Services;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// A private engine running the scene "editable_level": the shape builder standing at the level's
/// origin, with its layer containers and then its decoration root (<see cref="ShapeEditor.DecorationRootChild"/>)
/// holding the decoration containers (see <see cref="LevelFile.DecorationLayers"/>), and the templates and materials of the level's look set on it.
/// </summary>
internal sealed class EditingScene : IDisposable
{
    const string SceneName = "editable_level";

    readonly Engine engine;

    EditingScene(Engine engine, ShapeEditor editor, LevelTemplates templates, LevelLook look)
    {
        this.engine = engine;
        Editor = editor;
        Templates = templates;
        Look = look;
    }

    public ShapeEditor Editor { get; }
    public LevelTemplates Templates { get; }
    public LevelLook Look { get; }

    public Transform Layer(int layer) => Editor.Transform.GetChild(layer);
    public Transform Decorations(int layer) => Editor.Transform.GetChild(ShapeEditor.DecorationRootChild).GetChild(layer);

    public static EditingScene Open(LevelDrawing drawing, LevelLook look)
    {
        var log = new GameLog(quiet: true);
        // The builder saves nothing; the store only has to exist for the engine.
        var prefs = new PreferenceStore(Path.Join(Path.GetTempPath(), "hillhop-leveltool", "prefs.json"), log);
        var engine = new Engine(new EngineOptions { Prefs = prefs, Log = log });
        var templates = new LevelTemplates();
        ShapeEditor editor = null!;
        engine.Scenes.Register(SceneName, _ =>
        {
            var builder = new GameObject(nameof(ShapeEditor));
            builder.Transform.Position = LevelCodeTable.Origin;
            for (int i = 0; i < ShapeEditor.LayerCount; i++) builder.AddChild("Layer" + i);
            var decorations = builder.AddChild("Decorations").At(ShapeEditor.DecorationRootChild);
            for (int i = 0; i < LevelFile.DecorationLayers; i++) decorations.AddChild("Decorations" + i);
            editor = builder.AddComponent<ShapeEditor>();
        });
        engine.Scenes.LoadSceneNow(SceneName);

        editor.tex = drawing;
        editor.random = new GameRandom((ulong)editor.seed);
        editor.groundPrototype = templates.Prototype(look, TerrainPrototype.Ground);
        editor.fgPrototype = templates.Prototype(look, TerrainPrototype.Front);
        editor.bgPrototype = templates.Prototype(look, TerrainPrototype.Background);
        editor.bg2Prototype = templates.Prototype(look, TerrainPrototype.FarBackground);
        editor.rockBgPrototype = templates.Prototype(look, TerrainPrototype.RockBackground);
        editor.rockBg2Prototype = templates.Prototype(look, TerrainPrototype.RockFarBackground);
        editor.errorMaterial = LevelMaterials.Error;
        DecorationMaterials tints = LevelMaterials.DecorationsOf(look);
        editor.bgMaterial = tints.Background;
        editor.bg2Material = tints.FarBackground;
        editor.cloudsMaterial = tints.Clouds;
        editor.fgMaterial = tints.Foreground;
        return new EditingScene(engine, editor, templates, look);
    }

    /// <summary>The builder's template field for a kind of terrain.</summary>
    public SpriteShapeController? PrototypeOf(TerrainPrototype prototype) => prototype switch
    {
        TerrainPrototype.Ground => Editor.groundPrototype,
        TerrainPrototype.Front => Editor.fgPrototype,
        TerrainPrototype.Background => Editor.bgPrototype,
        TerrainPrototype.FarBackground => Editor.bg2Prototype,
        TerrainPrototype.RockBackground => Editor.rockBgPrototype,
        _ => Editor.rockBg2Prototype,
    };

    /// <summary>Sets the builder's decoration roots to the look's roots a kind of terrain is dressed from, and empties the rest.</summary>
    public void UseRoots(DecorationRoots roots)
    {
        GameObject? Pick(DecorationRoots root) => roots.HasFlag(root) ? Templates.Root(Look, root) : null;
        Editor.treePrefabsRoot = Pick(DecorationRoots.Trees);
        Editor.bushPrefabsRoot = Pick(DecorationRoots.Bushes);
        Editor.mushroomPrefabsRoot = Pick(DecorationRoots.Mushrooms);
        Editor.rockPrefabsRoot = Pick(DecorationRoots.Rocks);
        Editor.bgDecoPrefabsRoot = Pick(DecorationRoots.Background);
        Editor.bg2DecoPrefabsRoot = Pick(DecorationRoots.FarBackground);
        Editor.fgDecoPrefabsRoot = Pick(DecorationRoots.Foreground);
        Editor.cloudPrefabsRoot = Pick(DecorationRoots.Clouds);
    }

    public void Dispose() => engine.Shutdown();
}
