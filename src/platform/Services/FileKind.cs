namespace Hillhop.Platform.Services;

/// <summary>
/// What stands at a path the game keeps its own files under. The game reads, moves aside and
/// replaces only regular files: anything else at that name (a folder, a device such as
/// /dev/null, a pipe) was put there by someone on purpose, and renaming or replacing it would
/// break what they set up, or hang the game on a read that never ends.
/// </summary>
internal static class FileKind
{
    /// <summary>
    /// Null when a regular file or nothing stands at <paramref name="path"/> (following links),
    /// or when it cannot be told, in which case the read or write that follows says why;
    /// otherwise what it is instead, worded to follow the path ("is a folder, not a file").
    /// Other systems than Linux tell only folders apart.
    /// </summary>
    public static string? NotAFile(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? Describe(Folder) : null;
        }
        return LibC.FileType(path, followLinks: true) is { } type ? Describe(type) : null;
    }

    /// <summary>The same as <see cref="NotAFile(string)"/> for an open descriptor (Linux only).</summary>
    public static string? NotAFile(int fd) => LibC.FileType(fd) is { } type ? Describe(type) : null;

    // The S_IFMT values, which every Unix shares.
    private const int Pipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int Folder = 0x4000;
    private const int BlockDevice = 0x6000;
    private const int Regular = 0x8000;
    private const int Link = 0xA000;
    private const int Socket = 0xC000;

    private static string? Describe(int type) => type switch
    {
        Regular => null,
        Folder => "is a folder, not a file",
        CharacterDevice => "is a character device, not a file",
        BlockDevice => "is a block device, not a file",
        Pipe => "is a named pipe, not a file",
        Socket => "is a socket, not a file",
        Link => "is a symbolic link, not a file",
        _ => "is not a regular file",
    };
}
