using Hillhop.Platform.Core;

namespace Hillhop.Game.Scenes;

/// <summary>
/// Stands in for the menu scene "BarScene" until the menu is built, so that the start-up choice
/// and the way back from a level have somewhere to go.
/// </summary>
internal static class MenuPlaceholderScene
{
    public static void Build(Scene scene) =>
        Engine.Current!.Log.Info($"{scene.Name}: the menu is not built yet; this scene stays empty.");
}
