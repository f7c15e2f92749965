using System.Runtime.InteropServices;

namespace Hillhop.Platform.Services;

/// <summary>
/// The few C library calls the game's file code needs and .NET does not offer: a descriptor of
/// a folder to flush, the kind of a file (a folder, a device, a pipe) and an open that refuses
/// symbolic links. The runtime maps "libc" to the platform's C library. Flag and errno values
/// differ between systems, so everything beyond a read-only open is Linux's and its callers
/// check <see cref="OperatingSystem.IsLinux"/>.
/// </summary>
internal static unsafe partial class LibC
{
    public const int ReadOnly = 0;

    /// <summary>errno of an open with <c>O_NOFOLLOW</c> that met a symbolic link.</summary>
    public const int LinkRefused = 40; // ELOOP

    private const int Interrupted = 4; // EINTR
    private const int CurrentFolder = -100; // AT_FDCWD
    private const int NoFollow = 0x100; // AT_SYMLINK_NOFOLLOW
    private const int EmptyPath = 0x1000; // AT_EMPTY_PATH
    private const uint TypeField = 0x1; // STATX_TYPE
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28; // stx_mode, the same on every Linux architecture

    /// <summary>O_WRONLY | O_CREAT | O_APPEND | O_NONBLOCK (a pipe must not stall the caller) | O_CLOEXEC.</summary>
    private const int AppendFlags = 0x1 | 0x40 | 0x400 | 0x800 | 0x80000;

    /// <summary>Read and write for everyone, narrowed by the umask as for any new file.</summary>
    private const int NewFileMode = 0x1B6; // 0666

    /// <summary>O_NOFOLLOW, the one open flag whose value Linux architectures disagree on.</summary>
    private static int NoFollowFlag => RuntimeInformation.ProcessArchitecture
        is Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 or Architecture.Ppc64le ? 0x8000 : 0x20000;

    /// <summary>Opens a file to append to, creating it if needed, failing with <see cref="LinkRefused"/> on a symbolic link.</summary>
    public static int OpenToAppendNoFollow(string path) => Open(path, AppendFlags | NoFollowFlag, NewFileMode);

    /// <summary>The <c>S_IFMT</c> bits of what stands at a path, or null when it cannot be told (missing, unreadable).</summary>
    public static int? FileType(string path, bool followLinks) =>
        FileType(CurrentFolder, path, followLinks ? 0 : NoFollow);

    /// <summary>The <c>S_IFMT</c> bits of an open descriptor, or null when it cannot be told.</summary>
    public static int? FileType(int fd) => FileType(fd, "", EmptyPath);

    private static int? FileType(int dirFd, string path, int flags)
    {
        byte* buffer = stackalloc byte[StatxSize];
        if (Statx(dirFd, path, flags, TypeField, buffer) != 0)
        {
            return null;
        }
        return *(ushort*)(buffer + StatxModeOffset) & 0xF000;
    }

    /// <summary>Writes all of <paramref name="bytes"/>, going on after partial writes and interruptions.</summary>
    public static void WriteAll(int fd, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            int done = 0;
            while (done < bytes.Length)
            {
                nint written = Write(fd, start + done, (nuint)(bytes.Length - done));
                if (written < 0)
                {
                    int errno = Marshal.GetLastPInvokeError();
                    if (errno == Interrupted)
                    {
                        continue;
                    }
                    throw new IOException(Marshal.GetPInvokeErrorMessage(errno));
                }
                done += (int)written;
            }
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirFd, string path, int flags, uint mask, byte* buffer);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, byte* buffer, nuint count);
}
