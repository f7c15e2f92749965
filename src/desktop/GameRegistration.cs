using Hillhop.Game.Scenes;
using Hillhop.Platform.Core;

namespace Hillhop.Desktop;

/// <summary>The one place where the executable hands the game's scenes to the engine.</summary>
internal static class GameRegistration
{
    public static void RegisterScenes(Engine engine) => GameScenes.Register(engine);
}
