using Hillhop.Game.Scenes.Demo;

namespace Hillhop.Game.Scenes;

/// <summary>
/// Where the built level file of each level scene ships: <c>assets/levels/SCENE/level.json</c>
/// (such as <c>levels/level_1/level.json</c>), except the demo level, whose source folder is
/// <c>levels/demo</c>. The level tool writes these files from the drawings beside them.
/// </summary>
public static class LevelFiles
{
    /// <summary>The scene that shows the demo level (every kind of terrain and decoration in one small level) without play.</summary>
    public const string DemoScene = "level_demo";

    const string DemoFolder = "demo";

    public const string FileName = "level.json";

    public static string PathOf(string sceneName) =>
        GameAssets.PathOf(Path.Join("levels", sceneName == DemoScene ? DemoFolder : sceneName, FileName));
}
