namespace Hillhop.Desktop.Art;

/// <summary>Art that is missing or cannot be drawn; the message names the file and what is wrong with it.</summary>
public sealed class ArtException(string path, string problem, Exception? inner = null)
    : Exception($"Art '{path}' {problem}", inner)
{
    public string FilePath { get; } = path;
}
