namespace Hillhop.Game.LevelBuilder;

/// <summary>A level source the tool refuses: names the file, the line when there is one, and what is wrong.</summary>
public sealed class LevelSourceException(string path, int? line, string problem, Exception? inner = null)
    : Exception(line is { } n ? $"{path}:{n}: {problem}" : $"{path}: {problem}", inner)
{
    public string Path { get; } = path;
    public int? Line { get; } = line;
}
