namespace Hillhop.Platform.Hosting;

/// <summary>A file given to the game that it will not read; <see cref="Problem"/> says why, for the caller to put into its own words.</summary>
public sealed class UnreadableFileException(string path, string problem, Exception? inner = null)
    : IOException($"'{path}' {problem}", inner)
{
    public string FilePath { get; } = path;
    public string Problem { get; } = problem;
}
