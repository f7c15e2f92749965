using Hillhop.Platform.Hosting;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Finding and reading one art file. Art names come from level files as well as the game's code, so a
/// name is only followed inside the art folder, and only a plain file of a sensible size is read.
/// </summary>
public static class ArtFile
{
    /// <summary>Largest art file read, bytes: the biggest shipped picture is a few kilobytes, so this only stops a runaway file.</summary>
    public const long MaxBytes = 16 * 1024 * 1024;

    /// <summary>The full path of <paramref name="relativePath"/> under <paramref name="artRoot"/>; refuses a name that leads out of it.</summary>
    public static string PathIn(string artRoot, string relativePath)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(artRoot));
        string path = Path.GetFullPath(Path.Combine(root, relativePath));
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArtException(relativePath, $"is outside the art folder '{root}'.");
        return path;
    }

    /// <summary>The bytes of the art file at <paramref name="path"/>; an <see cref="ArtException"/> names it when it cannot be read.</summary>
    public static byte[] Read(string path)
    {
        try
        {
            return RegularFile.ReadAll(path, MaxBytes);
        }
        catch (UnreadableFileException e)
        {
            throw new ArtException(path, e.Problem, e);
        }
    }
}
