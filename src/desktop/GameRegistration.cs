using Hillhop.Game;
using Hillhop.Game.Scenes;
using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop;

/// <summary>The one place where the executable hands the game to the engine: its scenes, its languages and how it plays a level file.</summary>
internal static class GameRegistration
{
    public static readonly GameDefinition Definition = new(GameScenes.Register, LocaleTables.Shipped, LevelFileScene.Register);
}
