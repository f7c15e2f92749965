using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Demo;
using Hillhop.Game.Scenes.Editor;
using Hillhop.Game.Scenes.Level;
using Hillhop.Game.Scenes.Map;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Game.Scenes.Start;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Scenes;

/// <summary>
/// Tells the engine every scene of the game by name, loads the game's text tables, sets which
/// physics layers collide (<see cref="PhysicsLayers"/>), and says what the <c>--state</c> snapshot
/// shows of the progress.
/// </summary>
public static class GameScenes
{
    /// <summary>A small level with one of every creature and hazard, to look at and try each alone.</summary>
    public const string DangersTestScene = "dangers_test";

    /// <summary>A small level with water in a pit and a crocodile lying in it.</summary>
    public const string RiverTestScene = "river_test";

    /// <summary>A small level with every object that moves characters or moves by itself: balloons, mushrooms, the swing, eggs, clouds, a waterfall.</summary>
    public const string PlaygroundTestScene = "playground_test";

    /// <summary>A small level with every mechanism: plates, lifts, the key hole, a tap, the escorted flyer and its target.</summary>
    public const string MechanismsTestScene = "mechanisms_test";

    /// <summary>A small level with two monkeys on their vines, one facing each way.</summary>
    public const string MonkeyTestScene = "monkey_test";

    public static void Register(Engine engine)
    {
        LocaleTables.LoadInto(engine.Locale, engine.Log);
        PhysicsLayers.Apply(PhysicsWorld.For(engine).LayerCollisions);
        UiSystem.Of(engine).Navigator.Frame = UiArt.MakeFocusFrame();
        var scenes = engine.Scenes;
        scenes.Register(SceneNames.MyData, MyDataScene.Build);
        scenes.Register(SceneNames.Menu, MenuScene.Build);
        scenes.Register(SceneNames.Map, MapScene.Build);
        scenes.Register(SceneNames.Editor, EditorScene.Build);
        scenes.Register(SceneNames.Level(1), LevelScene.Build);
        scenes.Register(SceneNames.Level(11), LevelScene.Build);
        scenes.Register(SceneNames.Level(12), LevelScene.Build);
        scenes.Register(SceneNames.Level(13), LevelScene.Build);
        scenes.Register(SceneNames.Level(2), LevelScene.Build);
        scenes.Register(SceneNames.Level(21), LevelScene.Build);
        scenes.Register(SceneNames.Level(22), LevelScene.Build);
        scenes.Register(SceneNames.Level(23), LevelScene.Build);
        scenes.Register(SceneNames.Level(3), LevelScene.Build);
        scenes.Register(SceneNames.Level(31), LevelScene.Build);
        scenes.Register(SceneNames.Level(32), LevelScene.Build);
        scenes.Register(SceneNames.Level(33), LevelScene.Build);
        scenes.Register(LevelFiles.DemoScene, LevelPreviewScene.Build);
        scenes.Register(DemoScene.Name, DemoScene.Build);
        scenes.Register(PickupsTestScene.Name, PickupsTestScene.Build);
        scenes.Register(DangersTestScene, LevelScene.Build);
        scenes.Register(RiverTestScene, LevelScene.Build);
        scenes.Register(PlaygroundTestScene, LevelScene.Build);
        scenes.Register(MechanismsTestScene, LevelScene.Build);
        scenes.Register(MonkeyTestScene, LevelScene.Build);
        engine.StateSections["progress"] = MyData.Snapshot;
    }
}
