namespace Hillhop.Platform.Services;

/// <summary>
/// What stands at a path the game keeps its own files under. The game reads, moves aside and
/// replaces only regular files: anything else at that name was put there by someone on purpose,
/// and renaming or replacing it would break what they set up.
/// </summary>
internal static class FileKind
{
    /// <summary>
    /// Null when a regular file or nothing stands at <paramref name="path"/> (following links);
    /// otherwise what it is instead, worded to follow the path in a message ("is a folder, not a file").
    /// </summary>
    public static string? NotAFile(string path) =>
        Directory.Exists(path) ? "is a folder, not a file" : null;
}
