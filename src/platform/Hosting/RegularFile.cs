using Hillhop.Platform.Services;

namespace Hillhop.Platform.Hosting;

/// <summary>
/// Reading a file the player or a level names, safely: only a plain file is opened, since opening a
/// pipe with no writer never returns and a device such as <c>/dev/zero</c> never ends, and only up to
/// a size the caller allows, so a huge file is refused instead of filling the memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The whole file, refused with an <see cref="UnreadableFileException"/> when it is not a plain file of at most <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        if (ProblemWith(path) is { } problem) throw new UnreadableFileException(path, problem);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > maxBytes) throw new UnreadableFileException(path, $"is {file.Length:N0} bytes, more than the {maxBytes:N0} allowed.");
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && e is not UnreadableFileException)
        {
            throw new UnreadableFileException(path, $"cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Why <paramref name="path"/> cannot be read as a file, or null when it can be opened without waiting.</summary>
    public static string? ProblemWith(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path)) return "is missing.";
        // The same test as for the game's own files: a pipe or a device never ends a read.
        return FileKind.NotAFile(path) is { } what ? what + "." : null;
    }
}
