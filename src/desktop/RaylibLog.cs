using Raylib_cs;

namespace Hillhop.Desktop;

/// <summary>
/// Raylib's console logging level. Raylib cannot say what level is set, so this remembers it, which lets a
/// noisy call run quieter for a moment and then put the host's choice back.
/// </summary>
public static class RaylibLog
{
    /// <summary>The level set last; Raylib starts at <see cref="TraceLogLevel.Info"/>.</summary>
    public static TraceLogLevel Level { get; private set; } = TraceLogLevel.Info;

    public static void SetLevel(TraceLogLevel level)
    {
        Raylib.SetTraceLogLevel(level);
        Level = level;
    }

    /// <summary>Runs <paramref name="action"/> showing only messages at <paramref name="level"/> or above.</summary>
    public static void While(TraceLogLevel level, Action action)
    {
        TraceLogLevel previous = Level;
        if (level > previous) Raylib.SetTraceLogLevel(level);
        try
        {
            action();
        }
        finally
        {
            Raylib.SetTraceLogLevel(previous);
        }
    }
}
