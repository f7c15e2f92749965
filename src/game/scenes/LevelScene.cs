using Hillhop.Game.Level;
using Hillhop.Game.Sound;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>
/// Builds a level scene: the level controller with its audio source (which plays the level music), and the cast, views,
/// interface and assets it refers to, in the child structure the controller relies on. The
/// terrain and the level objects come with their own code, and so do the sky and distance behind them.
/// </summary>
internal static class LevelScene
{
    public static void Build(Scene scene)
    {
        var controller = new GameObject(nameof(TumoMain));
        var main = controller.AddComponent<TumoMain>();
        SceneMusic.Play(controller.AddComponent<AudioSource>(), SceneMusic.Level);

        LevelCast.Build(main);
        LevelViews.Build(main);
        LevelHud.Build(main);
        LevelOverlay.Build(main);
        LevelAssets.Fill(main);
        LevelTerrain.Build(scene);
        LevelPlaces.Apply(scene, main);
        LevelStandIn.BuildIfUnbuilt(scene);
        LevelBackdrop.Build(scene);
    }
}
