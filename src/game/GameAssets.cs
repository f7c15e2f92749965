namespace Hillhop.Game;

/// <summary>
/// Where the files the game ships with (settings, text tables) are found: the build copies the
/// repository's <c>assets</c> folder next to the program, so the game finds them whatever the
/// working directory is.
/// </summary>
public static class GameAssets
{
    public static string Root { get; } = Path.Join(AppContext.BaseDirectory, "assets");

    /// <summary>The full path of a shipped file, such as <c>settings/ads.json</c>.</summary>
    public static string PathOf(string relativePath) => Path.Join(Root, relativePath);
}
