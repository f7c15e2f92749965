using System.Runtime.InteropServices;

namespace Hillhop.Platform.Services;

/// <summary>
/// Replaces a file's content so that after a crash or power cut the file holds either the old
/// content or the new, never a torn mix. Used for the preferences, which a player would lose
/// entirely if a half-written file were read back.
/// </summary>
internal static partial class AtomicFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes <paramref name="content"/> to a temporary file in the same folder, flushes it to
    /// disk, renames it over <paramref name="path"/> and flushes the folder so the rename itself
    /// survives. Creates the folder if needed. Refuses to replace anything but a regular file.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> on failure,
    /// leaving no temporary file behind.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        if (FileKind.NotAFile(path) is { } notAFile)
        {
            throw new IOException($"it {notAFile}");
        }
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // Same folder, so the rename never crosses file systems and stays atomic. A fixed name
        // means a temp file left by a crash is simply reused next time.
        string tempPath = path + TempSuffix;
        try
        {
            using (var handle = File.OpenHandle(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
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
        int fd = Native.Open(folder, Native.ReadOnly);
        if (fd < 0)
        {
            throw new IOException($"cannot open folder {folder} to flush it (errno {Marshal.GetLastPInvokeError()})");
        }
        try
        {
            if (Native.FSync(fd) != 0)
            {
                throw new IOException($"cannot flush folder {folder} (errno {Marshal.GetLastPInvokeError()})");
            }
        }
        finally
        {
            Native.Close(fd);
        }
    }

    private static partial class Native
    {
        public const int ReadOnly = 0;

        [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        public static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
        public static partial int FSync(int fd);

        [LibraryImport("libc", EntryPoint = "close")]
        public static partial int Close(int fd);
    }
}
