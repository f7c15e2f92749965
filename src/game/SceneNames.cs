using System.Globalization;

namespace Hillhop.Game;

/// <summary>The names scenes are loaded by; saves never hold them, but every scene change uses them.</summary>
public static class SceneNames
{
    /// <summary>Holds the progress holder, the clothes catalogue and the ad service; the run starts here.</summary>
    public const string MyData = "MyData";

    /// <summary>The menu scene between levels.</summary>
    public const string Menu = "BarScene";

    /// <summary>The world map with the levels as eggs along a path.</summary>
    public const string Map = "Map";

    /// <summary>The level editor the menu leads to (see <see cref="Scenes.Editor.EditorScene"/>).</summary>
    public const string Editor = "editable_level";

    /// <summary>The scene of a level played from a file given on the command line, which has no number (see <see cref="Scenes.LevelFileScene"/>).</summary>
    public const string LevelFile = "level_file";

    /// <summary>The scene of level <paramref name="number"/>, such as "level_12".</summary>
    public static string Level(int number) => string.Create(CultureInfo.InvariantCulture, $"level_{number}");
}
