namespace Hillhop.Platform.Hosting;

/// <summary>
/// The files of a debug run: <c>--input</c> is read at start, <c>--record</c> and <c>--state</c> are
/// written at exit. All three are checked before the run starts, so a wrong path costs one line of
/// error instead of a whole run, and the two outputs are written in one way, naming the option.
/// </summary>
public static class DebugFiles
{
    /// <summary>Throws an <see cref="IOException"/> naming the option and the path when one of them cannot be used.</summary>
    public static void Check(HostOptions options)
    {
        if (options.InputFile is { } input && RegularFile.ProblemWith(input) is { } problem)
            throw new IOException($"--input '{input}' {problem}");
        if (options.RecordFile is { } record) CheckWritable("--record", record);
        if (options.StateFile is { } state) CheckWritable("--state", state);
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>, making its folder; a failure is an <see cref="IOException"/> naming the option.</summary>
    public static void Write(string option, string path, string text)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{option} '{path}' could not be written: {e.Message}", e);
        }
    }

    /// <summary>The path must not be a folder, and the nearest part of it that exists must be a folder (the rest is made at exit).</summary>
    static void CheckWritable(string option, string path)
    {
        if (Directory.Exists(path)) throw new IOException($"{option} '{path}' is a folder; give the name of a file to write.");
        for (var above = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (Directory.Exists(above)) return;
            if (File.Exists(above)) throw new IOException($"{option} '{path}' cannot be written: '{above}' is a file, not a folder.");
        }
    }
}
