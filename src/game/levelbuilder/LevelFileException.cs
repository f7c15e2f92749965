namespace Hillhop.Game.LevelBuilder;

/// <summary>A built level file that cannot be played: names the file and what is wrong with it.</summary>
public sealed class LevelFileException(string path, string problem, Exception? inner = null)
    : Exception($"{path}: {problem}", inner)
{
    public string Path { get; } = path;
    public string Problem { get; } = problem;
}
