namespace Hillhop.Platform.Services;

/// <summary>How serious a <see cref="LogLine"/> is.</summary>
public enum LogLevel
{
    Info,
    Error,
}

/// <summary>One line written through <see cref="GameLog"/>, as kept in its recent-lines list.</summary>
public readonly record struct LogLine(LogLevel Level, string Text)
{
    /// <summary>The line as written to stderr and the log file, e.g. <c>[error] prefs.json is damaged</c>.</summary>
    public override string ToString() => Level switch
    {
        LogLevel.Error => "[error] " + Text,
        _ => "[info] " + Text,
    };
}
