using Hillhop.Platform.Core;

namespace Hillhop.Desktop;

/// <summary>The one place where the executable hands the game's scenes to the engine.</summary>
internal static class GameRegistration
{
    public static void RegisterScenes(Engine engine)
    {
        var register = Type.GetType("Hillhop.Game.Scenes.GameScenes, Hillhop.Game")?.GetMethod("Register");
        register?.Invoke(null, [engine]);
    }
}
