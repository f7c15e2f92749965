namespace Hillhop.Game.Tests.Levels;

/// <summary>
/// The recorded inputs of the shipped levels, kept in the source tree beside these tests (the
/// benchmark plays level 1's too): <c>levels/replays/level_N.txt</c>.
/// </summary>
internal static class LevelReplays
{
    public static string Level1 => Path.Join(Folder, "level_1.txt");
    public static string Level11 => Path.Join(Folder, "level_11.txt");
    public static string Level12 => Path.Join(Folder, "level_12.txt");
    public static string Level13 => Path.Join(Folder, "level_13.txt");
    public static string Level2 => Path.Join(Folder, "level_2.txt");
    public static string Level21 => Path.Join(Folder, "level_21.txt");
    public static string Level22 => Path.Join(Folder, "level_22.txt");
    public static string Level23 => Path.Join(Folder, "level_23.txt");
    public static string Level3 => Path.Join(Folder, "level_3.txt");
    public static string Level31 => Path.Join(Folder, "level_31.txt");
    public static string Level32 => Path.Join(Folder, "level_32.txt");
    public static string Level33 => Path.Join(Folder, "level_33.txt");

    /// <summary>
    /// The best times a player has when <paramref name="level"/> is the next of the chain: every
    /// level before it won, so its gems count as gems rather than as time off a best time.
    /// </summary>
    public static (string Key, int Value)[] WonBefore(int level)
    {
        int[] chain = [1, 11, 12, 13, 2, 21, 22, 23, 3, 31, 32, 33];
        int at = Array.IndexOf(chain, level);
        if (at < 0) throw new ArgumentOutOfRangeException(nameof(level), level, "Not a level with a replay.");
        return [.. chain.Take(at).Select((won, i) => ($"completed_{won}", 40 + 10 * i))];
    }

    static string Folder => Path.Join(RepositoryRoot(), "tests", "Hillhop.Game.Tests", "levels", "replays");

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Join(dir.FullName, "Hillhop.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Hillhop.sln above " + AppContext.BaseDirectory);
    }
}
