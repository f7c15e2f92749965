/*
 * Runs one level command per process: Main hands the console writers to Run, which picks a handler
 * by the first argument and turns its outcome into an exit code. Handlers report a bad command
 * line by throwing UsageException, which Run answers with the usage text, while listed level and
 * file errors become a one-line message. Build, check and new-demo work on a folder through
 * LevelSource; trace reads a single picture directly.
 */
using System.Globalization;
using Hillhop.Game.LevelBuilder;
using Hillhop.LevelPng;

namespace Hillhop.LevelTool;

/// <summary>
/// The level editing tool: <c>dotnet run --project src/leveltool -- COMMAND …</c>. Exit codes: 0 done,
/// 1 the level was refused (the message names the file and line) or is out of date, 2 a wrong command line.
/// </summary>
public static class Program
{
    public const string Usage = """
        usage: leveltool build DIR                 build DIR/drawing.png and DIR/objects.txt into DIR/level.json
               leveltool check DIR                 fail when DIR/level.json differs from a fresh build of its source
               leveltool trace PNG --code C [--code2 C2] --start X,Y [--layer L]
                                                   print one region's trace as JSON
               leveltool new-demo DIR              write the demo level's source into DIR
        """;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Takes its writers as parameters, so a caller can capture both streams. Exceptions outside
    /// the two catch clauses pass through to the caller.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        try
        {
            // The empty case is tested first because the switch reads args[0].
            return args.Count == 0 ? Refuse(errors, "a command is needed.") : args[0] switch
            {
                "build" => Build(Folder(args), output),
                "check" => Check(Folder(args), output, errors),
                "trace" => Trace(args, output),
                "new-demo" => NewDemo(Folder(args), output),
                _ => Refuse(errors, $"unknown command \"{args[0]}\"."),
            };
        }
        catch (UsageException e)
        {
            return Refuse(errors, e.Message);
        }
        catch (Exception e) when (e is LevelSourceException or LevelFileException or DrawingEdgeException or IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(e.Message);
            return 1;
        }
    }

    static int Build(string folder, TextWriter output)
    {
        var source = new LevelSource(folder, DrawingPng.Codec);
        LevelFile level = source.BuildAndWrite();
        output.WriteLine($"{source.BuiltPath}: {level.Shapes.Count} shapes, {level.Decorations.Count} decorations, {level.Objects.Count} objects");
        return 0;
    }

    static int Check(string folder, TextWriter output, TextWriter errors)
    {
        var source = new LevelSource(folder, DrawingPng.Codec);
        LevelFile built = LevelFileJson.Read(source.BuiltPath);
        // The file's level goes first and the rebuild second, because the difference text labels
        // them "in the file" and "rebuilt" in that order. Numbers within LevelComparison.Tolerance
        // count as equal, so such a file still passes.
        if (LevelComparison.FirstDifference(built, source.Build()) is { } difference)
        {
            errors.WriteLine($"{source.BuiltPath} is out of date with its source; run: leveltool build {folder}");
            errors.WriteLine(difference);
            return 1;
        }
        output.WriteLine($"{source.BuiltPath} is up to date");
        return 0;
    }

    static int Trace(IReadOnlyList<string> args, TextWriter output)
    {
        if (args.Count < 2) throw new UsageException("trace needs a drawing: trace PNG --code C --start X,Y");
        string png = args[1];
        // Null means "not given", which lets a missing code be told from code 0. A repeated option
        // overwrites the earlier value.
        int? code = null, code2 = null, layer = null;
        (int X, int Y)? start = null;
        for (int i = 2; i < args.Count; i++)
        {
            string option = args[i];
            // Stepping i here consumes the value, so the loop's own step lands on the next option:
            // with --code at index 2, its value is at 3 and the next option is read at 4. An
            // option at the very end has no value and is refused.
            string value = i + 1 < args.Count ? args[++i] : throw new UsageException($"{option} needs a value.");
            switch (option)
            {
                case "--code": code = Whole(option, value); break;
                case "--code2": code2 = Whole(option, value); break;
                case "--layer": layer = Whole(option, value); break;
                case "--start":
                    string[] parts = value.Split(',');
                    start = parts.Length == 2 ? (Whole(option, parts[0]), Whole(option, parts[1])) : throw new UsageException($"--start takes X,Y, not \"{value}\".");
                    break;
                default: throw new UsageException($"unknown option {option}.");
            }
        }
        if (code == null || start == null) throw new UsageException("trace needs --code C and --start X,Y.");
        // A null layer matches neither bound, so it passes here and becomes layer 0 below.
        if (layer is < 0 or >= ShapeEditor.LayerCount) throw new UsageException($"--layer must be 0 to {ShapeEditor.LayerCount - 1}, not {layer}.");
        LevelDrawing drawing = DrawingPng.Read(png);
        var (x, y) = start.Value;
        // Without --code2 both codes are equal, so a one-code region goes through the same
        // two-code trace.
        int firstCode = code.Value, secondCode = code2 ?? firstCode;
        CheckStart(png, drawing, x, y, firstCode, secondCode);
        TraceReport report;
        try
        {
            report = TraceReport.Of(drawing, firstCode, secondCode, x, y, layer ?? 0);
        }
        catch (DrawingEdgeException e)
        {
            // Run would catch the edge exception too, but wrapping it adds the path of the
            // drawing.
            throw new LevelSourceException(png, null, e.Message, e);
        }
        output.Write(LevelFileJson.Serialize(report));
        return 0;
    }

    /// <summary>A trace walks from its start pixel, so it must be in the drawing and in the region traced.</summary>
    static void CheckStart(string png, LevelDrawing drawing, int x, int y, int code, int code2)
    {
        // This must come before the lookup: in a 200-wide drawing, x = 200 on row 0 would give
        // index 200, the first pixel of row 1, instead of failing.
        if (x < 0 || y < 0 || x >= drawing.Width || y >= drawing.Height)
            throw new LevelSourceException(png, null, $"the start pixel ({x}, {y}) is outside the {drawing.Width} × {drawing.Height} drawing");
        // Pixels are stored row by row and the green byte holds the code, so (3, 2) in a 200-wide
        // drawing is index 403. A requested code outside 0–255 can't match.
        int found = drawing.Pixels[y * drawing.Width + x].G;
        if (found != code && found != code2)
            throw new LevelSourceException(png, null, $"the start pixel ({x}, {y}) is of code {found}, not of code {code}{(code2 != code ? $" or {code2}" : "")}");
    }

    static int NewDemo(string folder, TextWriter output)
    {
        // The folder has to exist before the writes below; one that already exists is kept, but
        // its drawing and objects files are overwritten.
        Directory.CreateDirectory(folder);
        var source = new LevelSource(folder, DrawingPng.Codec);
        File.WriteAllBytes(source.DrawingPath, DrawingPng.Encode(DemoLevel.Drawing()));
        // The raw string literal ends without a line break, so one is added.
        File.WriteAllText(source.ObjectsPath, DemoLevel.Objects + "\n");
        output.WriteLine($"wrote {source.DrawingPath} and {source.ObjectsPath}; build them with: leveltool build {folder}");
        return 0;
    }

    /// <summary>
    /// The count includes the command itself, so extra arguments are refused, not ignored.
    /// </summary>
    static string Folder(IReadOnlyList<string> args) =>
        args.Count == 2 ? args[1] : throw new UsageException($"{args[0]} takes one folder: {args[0]} DIR");

    /// <summary>
    /// Accepts a sign and surrounding spaces, so "3, 4" works as a start; fractions and values
    /// beyond int are refused.
    /// </summary>
    static int Whole(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new UsageException($"{option} takes whole numbers, not \"{value}\".");

    static int Refuse(TextWriter errors, string problem)
    {
        errors.WriteLine(problem);
        errors.WriteLine(Usage);
        return 2;
    }
}
