using System.Runtime.InteropServices;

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
        if (Directory.Exists(path)) return "is a folder, not a file.";
        if (!File.Exists(path)) return "is missing.";
        return IsPlain(path) ? null : "is not a plain file (a pipe, a device or a socket).";
    }

    /// <summary>
    /// Whether <paramref name="path"/> (followed through links) is a plain file. .NET tells files only from
    /// folders, so on Linux the kernel's <c>statx</c> answers, whose layout is the same on every machine.
    /// </summary>
    static unsafe bool IsPlain(string path)
    {
        if (!OperatingSystem.IsLinux()) return true;
        const int CurrentFolder = -100, AskForType = 0x1, ModeOffset = 28, TypeBits = 0xF000, PlainType = 0x8000;
        byte* status = stackalloc byte[256];
        if (StatX(CurrentFolder, path, 0, AskForType, status) != 0) return false;
        return (*(ushort*)(status + ModeOffset) & TypeBits) == PlainType;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    static extern unsafe int StatX(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* status);
}
