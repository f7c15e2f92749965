using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Hillhop.Platform.Services;

/// <summary>
/// Replaces a file's content so that after a crash or power cut the file holds either the old
/// content or the new, never a torn mix. Used for the preferences, which a player would lose
/// entirely if a half-written file were read back.
/// </summary>
internal static class AtomicFile
{
    private const string TempInfix = ".tmp-";

    /// <summary>
    /// Writes <paramref name="content"/> to a new temporary file in the same folder, flushes it to
    /// disk, renames it over <paramref name="path"/> and flushes the folder so the rename itself
    /// survives. The file keeps the permissions it had. Creates the folder if needed. Refuses to
    /// replace anything but a regular file. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> on failure, leaving no temporary file behind.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        if (FileKind.NotAFile(path) is { } notAFile)
        {
            throw new IOException($"it {notAFile}");
        }
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // Same folder, so the rename never crosses file systems and stays atomic. The name is
        // new each time and created exclusively (O_EXCL), which never follows a symbolic link:
        // a link planted at a predictable name would have the save write wherever it points.
        string tempPath = $"{path}{TempInfix}{Guid.NewGuid():N}";
        UnixFileMode? keptMode = ModeOf(path);
        // Creating it is outside the try: only a file this call made is ever deleted.
        SafeFileHandle handle = File.OpenHandle(tempPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (handle)
            {
                // The replacement would otherwise get the default mode, opening to everyone a
                // file the player had made private.
                if (keptMode is { } mode && !OperatingSystem.IsWindows())
                {
                    File.SetUnixFileMode(handle, mode);
                }
                RandomAccess.Write(handle, content, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }
            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
        FlushFolder(folder);
    }

    /// <summary>The permissions of the file being replaced; null when there is none yet, or on Windows.</summary>
    private static UnixFileMode? ModeOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        try
        {
            return File.GetUnixFileMode(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the original error is the one worth reporting.
        }
    }

    /// <summary>
    /// A rename is only durable once the folder's entry is on disk, which on Unix means fsync on
    /// a descriptor of the folder. .NET can't give us one: <see cref="File.OpenHandle"/> refuses
    /// directories with "Access denied", so we open it through libc directly (the runtime maps
    /// "libc" to the platform's C library on Linux and macOS). Windows has no equivalent for
    /// folders and NTFS journals the rename itself, so there is nothing to do there.
    /// </summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        // Read-only is all fsync needs; the descriptor lives for two calls, so it isn't worth
        // per-platform O_CLOEXEC values.
        int fd = LibC.Open(folder, LibC.ReadOnly);
        if (fd < 0)
        {
            throw new IOException($"cannot open folder {folder} to flush it (errno {Marshal.GetLastPInvokeError()})");
        }
        try
        {
            if (LibC.FSync(fd) != 0)
            {
                throw new IOException($"cannot flush folder {folder} (errno {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            LibC.Close(fd);
        }
    }

}
