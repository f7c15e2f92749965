namespace Hillhop.Platform.Services;

/// <summary>
/// Where the game keeps its files on the player's machine, following the XDG base-directory
/// and user-dirs conventions used by Linux desktops: the config folder holds preferences and the
/// log, the pictures folder receives screenshots. The environment is passed in so tests can
/// point everything at a temp folder.
/// </summary>
public static class UserPaths
{
    /// <summary>Name of the game's folder inside the config directory.</summary>
    public const string AppFolderName = "hillhop";

    private const string UserDirsFileName = "user-dirs.dirs";
    private const string PicturesKey = "XDG_PICTURES_DIR";
    private const string HomeVariable = "$HOME";

    /// <summary>The same as <see cref="ConfigDirectory(Func{string, string?})"/> for this process's environment.</summary>
    public static string ConfigDirectory() => ConfigDirectory(Environment.GetEnvironmentVariable);

    /// <summary>The same as <see cref="PicturesDirectory(Func{string, string?})"/> for this process's environment.</summary>
    public static string PicturesDirectory() => PicturesDirectory(Environment.GetEnvironmentVariable);

    /// <summary>
    /// <c>$XDG_CONFIG_HOME/hillhop</c>, or <c>~/.config/hillhop</c> when XDG_CONFIG_HOME is unset
    /// or relative (a relative value is invalid under the XDG rules and would move with the
    /// working directory).
    /// </summary>
    public static string ConfigDirectory(Func<string, string?> getEnv) =>
        Path.Join(ConfigHome(getEnv), AppFolderName);

    /// <summary>
    /// <c>$XDG_PICTURES_DIR</c> if set; else the pictures entry of the desktop's
    /// <c>user-dirs.dirs</c> (which is where a translated "Bilder" folder is recorded);
    /// else <c>~/Pictures</c>.
    /// </summary>
    public static string PicturesDirectory(Func<string, string?> getEnv)
    {
        string? fromEnv = getEnv(PicturesKey);
        if (!string.IsNullOrEmpty(fromEnv))
        {
            return fromEnv;
        }
        string home = Home(getEnv);
        return ReadUserDirsPictures(Path.Join(ConfigHome(getEnv), UserDirsFileName), home)
            ?? Path.Join(home, "Pictures");
    }

    private static string ConfigHome(Func<string, string?> getEnv)
    {
        string? configHome = getEnv("XDG_CONFIG_HOME");
        return !string.IsNullOrEmpty(configHome) && Path.IsPathRooted(configHome)
            ? configHome
            : Path.Join(Home(getEnv), ".config");
    }

    private static string Home(Func<string, string?> getEnv)
    {
        string? home = getEnv("HOME");
        return string.IsNullOrEmpty(home) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : home;
    }

    /// <summary>
    /// Reads lines of the form <c>XDG_PICTURES_DIR="$HOME/Pictures"</c>. The file is written by
    /// xdg-user-dirs, which only ever produces an absolute path or one starting with $HOME, so
    /// that is all we expand; anything else is ignored rather than guessed at.
    /// </summary>
    private static string? ReadUserDirsPictures(string userDirsPath, string home)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(userDirsPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        foreach (string raw in lines)
        {
            string line = raw.Trim();
            if (!line.StartsWith(PicturesKey + "=", StringComparison.Ordinal))
            {
                continue;
            }
            string value = line[(PicturesKey.Length + 1)..].Trim('"');
            if (value == HomeVariable)
            {
                return home;
            }
            if (value.StartsWith(HomeVariable + "/", StringComparison.Ordinal))
            {
                return Path.Join(home, value[(HomeVariable.Length + 1)..]);
            }
            if (Path.IsPathRooted(value))
            {
                return value;
            }
        }
        return null;
    }
}
