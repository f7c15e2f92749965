using Hillhop.Game;
using Hillhop.Game.Editor;
using Hillhop.Game.Scenes;
using Hillhop.LevelPng;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop;

/// <summary>The one place where the executable hands the game to the engine: its scenes, its languages, how it plays a level file, and the PNG codec the level editor saves drawings with.</summary>
internal static class GameRegistration
{
    public static readonly GameDefinition Definition = new(Register, LocaleTables.Shipped, LevelFileScene.Register);

    static void Register(Engine engine)
    {
        GameScenes.Register(engine);
        EditorSession.Of(engine).Drawings = DrawingPng.Codec;
    }
}
