using Hillhop.Game.Level;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Sound;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// Builds a level scene: the level controller with its audio source (which plays the level music), and the cast, views,
/// interface and assets it refers to, in the child structure the controller relies on. The
/// terrain and the level objects come with their own code, and so do the sky and distance behind them.
/// </summary>
internal static class LevelScene
{
    public static void Build(Scene scene)
    {
        var main = BuildController();
        LevelLook look = LevelTerrain.Build(scene);
        LevelStandIn.BuildIfUnbuilt(scene);
        Surround(scene, main, look);
    }

    /// <summary>The level of a file from anywhere (<paramref name="path"/> names it in errors), played outside the numbered levels.</summary>
    public static void BuildFromFile(Scene scene, LevelFile level, string path) => FromFile(scene, level, path);

    /// <summary>A level being made, played from the editor: it banks no gems, and leaving it goes back to the editor.</summary>
    public static void BuildOnTrial(Scene scene, LevelFile level, string label)
    {
        var main = FromFile(scene, level, label);
        main.onTrial = true;
        main.exitScene = SceneNames.Editor;
    }

    static TumoMain FromFile(Scene scene, LevelFile level, string path)
    {
        var main = BuildController();
        main.playsLevelFile = true;
        LevelTerrain.Build(level, path);
        Surround(scene, main, level.Look);
        return main;
    }

    /// <summary>
    /// The same level on the stand-in meadow, whatever its drawing holds: the four characters side
    /// by side, a step and the door. The level's rules are tried out on it away from any design.
    /// </summary>
    public static void BuildOnMeadow(Scene scene)
    {
        var main = BuildController();
        LevelStandIn.Build();
        LevelEggs.Prewarm(scene, main);
        LevelBackdrop.Build(scene, LevelLooks.Default);
    }

    /// <summary>What every level has around its terrain: the door and the cast where the level stands them, its eggs' and escorts' copies warmed, and the sky of its look behind.</summary>
    static void Surround(Scene scene, TumoMain main, LevelLook look)
    {
        LevelPlaces.Apply(scene, main);
        LevelEggs.Prewarm(scene, main);
        LevelEscorts.Prewarm(scene);
        LevelBackdrop.Build(scene, look);
    }

    static TumoMain BuildController()
    {
        var controller = new GameObject(nameof(TumoMain));
        var main = controller.AddComponent<TumoMain>();
        SceneMusic.Play(controller.AddComponent<AudioSource>(), SceneMusic.Level);

        LevelCast.Build(main);
        LevelViews.Build(main);
        LevelHud.Build(main);
        LevelOverlay.Build(main);
        LevelAssets.Fill(main);
        return main;
    }
}
