using System.Globalization;

namespace Hillhop.Platform.Hosting;

/// <summary>
/// The command line shared by the window and headless hosts:
/// <c>--headless --frames N --dt S --scene NAME --level PATH --prefs PATH --seed N --input FILE
/// --record FILE --state FILE --window WxH --screenshot FILE</c>.
/// </summary>
public sealed class HostOptions
{
    /// <summary>Frame time of headless runs and recordings: 60 frames per second.</summary>
    public const float DefaultDeltaTime = 1f / 60f;

    public bool Headless { get; private set; }
    /// <summary>Frames to run before quitting; 0 runs until the window closes (headless runs need a count).</summary>
    public int Frames { get; private set; }
    public float DeltaTime { get; private set; } = DefaultDeltaTime;
    /// <summary>Whether <c>--dt</c> was given; the window host then steps with it instead of the wall clock.</summary>
    public bool FixedDeltaTime { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>A level to play instead of the normal start-up: its source folder or its built file (see <see cref="GameDefinition.PlayLevelFile"/>).</summary>
    public string? LevelPath { get; private set; }
    public string? PrefsPath { get; private set; }
    public ulong Seed { get; private set; }
    public string? InputFile { get; private set; }
    public string? RecordFile { get; private set; }
    public string? StateFile { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public int WindowWidth { get; private set; } = 1280;
    public int WindowHeight { get; private set; } = 720;

    /// <summary>Options the host does not know itself (such as <c>--bench-render</c>), left for the executable.</summary>
    public IReadOnlyList<string> Extra => extra;
    readonly List<string> extra = new();

    public const string Usage =
        "usage: hillhop [--headless] [--frames N] [--dt S] [--scene NAME | --level PATH] [--prefs PATH] [--seed N]\n" +
        "               [--input FILE] [--record FILE] [--state FILE] [--window WxH] [--screenshot FILE]";

    /// <summary>Reads the command line; a bad option is an <see cref="ArgumentException"/> that says which and why.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args, IReadOnlySet<string>? extraFlags = null)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{arg} needs a value.");
            // Files are found from the folder the game was started in, once and for all: the window
            // host moves the working directory while its window opens, as the game builds.
            string FilePath() => Path.GetFullPath(Value());
            switch (arg)
            {
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = PositiveInt(arg, Value()); break;
                case "--dt": o.DeltaTime = PositiveFloat(arg, Value()); o.FixedDeltaTime = true; break;
                case "--scene": o.Scene = Value(); break;
                case "--level": o.LevelPath = FilePath(); break;
                case "--prefs": o.PrefsPath = FilePath(); break;
                case "--seed": o.Seed = ulong.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var s) ? s : throw new ArgumentException("--seed takes a whole number ≥ 0."); break;
                case "--input": o.InputFile = FilePath(); break;
                case "--record": o.RecordFile = FilePath(); break;
                case "--state": o.StateFile = FilePath(); break;
                case "--screenshot": o.ScreenshotFile = FilePath(); break;
                case "--window": (o.WindowWidth, o.WindowHeight) = Size(Value()); break;
                default:
                    if (extraFlags != null && extraFlags.Contains(arg)) { o.extra.Add(arg); break; }
                    throw new ArgumentException($"Unknown option {arg}.");
            }
        }
        if (o.Headless && o.Frames == 0) throw new ArgumentException("--headless needs --frames N: a headless run has no window to close.");
        if (o.InputFile != null && o.RecordFile != null) throw new ArgumentException("--input and --record cannot be used together.");
        if (o.Scene != null && o.LevelPath != null) throw new ArgumentException("--scene and --level cannot be used together: a level file plays in a scene of its own.");
        return o;
    }

    static int PositiveInt(string option, string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : throw new ArgumentException($"{option} takes a whole number above 0, not \"{value}\".");

    static float PositiveFloat(string option, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && float.IsFinite(v) ? v : throw new ArgumentException($"{option} takes a number of seconds above 0, not \"{value}\".");

    static (int, int) Size(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0) return (w, h);
        throw new ArgumentException($"--window takes WIDTHxHEIGHT such as 1280x720, not \"{value}\".");
    }
}
