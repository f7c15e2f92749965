using System.Runtime.InteropServices;

namespace Hillhop.Platform.Services;

/// <summary>
/// Appends to a file without ever following a symbolic link to it or writing into anything but
/// a regular file. The log sits in a folder others may write to (a shared or restored config
/// folder), and a link planted at its name would otherwise have the game append to whatever it
/// points at.
/// </summary>
internal static class NoFollowAppend
{
    /// <summary>Creates the file if needed; throws <see cref="IOException"/> naming the problem.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere .NET's own append is the best there is.
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write);
            stream.Write(bytes);
            return;
        }
        int fd = LibC.OpenToAppendNoFollow(path);
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            throw new IOException(errno == LibC.LinkRefused
                ? "it is a symbolic link, and links are not followed"
                : Marshal.GetPInvokeErrorMessage(errno));
        }
        try
        {
            if (FileKind.NotAFile(fd) is { } notAFile)
            {
                throw new IOException($"it {notAFile}");
            }
            LibC.WriteAll(fd, bytes);
        }
        finally
        {
            LibC.Close(fd);
        }
    }
}
