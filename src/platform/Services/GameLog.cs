namespace Hillhop.Platform.Services;

/// <summary>
/// The game's log: info and error lines go to stderr and, when a path is given, are appended to
/// a log file next to the preferences, so a player can send it with a bug report. The most recent
/// lines are also kept in memory, which is what tests and the in-game console read.
/// Logging never throws: if the file can't be written, the log says so once and carries on with
/// stderr only.
/// </summary>
public sealed class GameLog
{
    /// <summary>How many lines <see cref="Recent"/> keeps; older ones drop off the front.</summary>
    public const int RecentCapacity = 500;

    private readonly string? filePath;
    private readonly bool quiet;
    private readonly object gate = new();
    private readonly Queue<LogLine> recent = new(RecentCapacity);
    private bool fileFailed;

    /// <param name="filePath">Log file to append to, created on the first line; null for no file.</param>
    /// <param name="quiet">Skip stderr (tests use this to keep their output clean).</param>
    public GameLog(string? filePath = null, bool quiet = false)
    {
        this.filePath = filePath;
        this.quiet = quiet;
    }

    /// <summary>The log file this log appends to, or null when it only writes to stderr.</summary>
    public string? FilePath => filePath;

    /// <summary>A snapshot of the most recent lines, oldest first, at most <see cref="RecentCapacity"/>.</summary>
    public IReadOnlyList<LogLine> Recent
    {
        get
        {
            lock (gate)
            {
                return recent.ToArray();
            }
        }
    }

    public void Info(string text) => Write(new LogLine(LogLevel.Info, text));

    public void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    private void Write(LogLine line)
    {
        // Audio and loading threads log too, so one lock keeps lines whole and in order.
        lock (gate)
        {
            Remember(line);
            WriteStderr(line);
            AppendToFile(line);
        }
    }

    private void Remember(LogLine line)
    {
        if (recent.Count == RecentCapacity)
        {
            recent.Dequeue();
        }
        recent.Enqueue(line);
    }

    private void WriteStderr(LogLine line)
    {
        if (!quiet)
        {
            Console.Error.WriteLine(line.ToString());
        }
    }

    private void AppendToFile(LogLine line)
    {
        if (filePath is null || fileFailed)
        {
            return;
        }
        try
        {
            // The file outlives a single run, so each line carries the time it was written.
            // Opening per line keeps nothing to dispose and loses nothing on a crash; the game
            // logs a handful of lines per session, so the cost doesn't matter.
            string? folder = Path.GetDirectoryName(filePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            NoFollowAppend.Append(filePath, System.Text.Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}{Environment.NewLine}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            fileFailed = true;
            var notice = new LogLine(LogLevel.Error, $"cannot write log file {filePath} ({e.Message}); logging to stderr only");
            Remember(notice);
            WriteStderr(notice);
        }
    }
}
