namespace Hillhop.Desktop.Hosting;

/// <summary>
/// Folders under <c>$XDG_CACHE_HOME/hillhop</c> (or <c>~/.cache/hillhop</c> when that variable is unset or
/// relative): things the game can always make again, so a player may delete them at any time.
/// </summary>
public static class CacheFolders
{
    /// <summary>Rasterised art, keyed by content and size.</summary>
    public static string Art() => Path.Combine(Root(), "art");

    /// <summary>Where the window opens from, so Raylib's own files land out of the player's way (see <see cref="Window.GameWindow"/>).</summary>
    public static string Window() => Path.Combine(Root(), "window");

    private static string Root()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "hillhop");
    }
}
