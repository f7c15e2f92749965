using System.Globalization;
using System.Numerics;
using System.Text;
using Hillhop.Platform.Hosting;

namespace Hillhop.Platform.Input;

/// <summary>
/// A recorded or hand-written run of input: one event per line, <c>FRAME EVENT</c>, where FRAME
/// is the frame (counted from 1) before which the event is applied. Events:
/// <c>axis NAME VALUE</c>, <c>press NAME</c>, <c>release NAME</c>, <c>down ID X Y</c>,
/// <c>drag ID X Y</c>, <c>up ID [X Y]</c> (pointer positions in screen pixels from the top-left).
/// <c>#</c> starts a comment; blank lines are skipped.
/// </summary>
public sealed class InputScript
{
    readonly List<(int Frame, InputEvent Event)> events;
    int next;

    InputScript(List<(int, InputEvent)> events) => this.events = events;

    public int Count => events.Count;
    public int LastFrame => events.Count == 0 ? 0 : events[^1].Frame;

    /// <summary>
    /// Largest input file read, bytes. A recording holds a line of about 20 bytes per input change, so an
    /// hour of play is well under a megabyte; this only stops a runaway file from filling the memory.
    /// </summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>Reads the script at <paramref name="path"/>; a file that is not a plain file of at most <see cref="MaxFileBytes"/> is an <see cref="IOException"/> naming it.</summary>
    public static InputScript Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAll(path, MaxFileBytes);
        }
        catch (UnreadableFileException e)
        {
            throw new IOException($"Input file {e.Message}", e);
        }
        return Parse(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF'), path);
    }

    /// <summary>Reads a script. A bad line is a <see cref="FormatException"/> naming the source and the line.</summary>
    public static InputScript Parse(string text, string sourceName = "input")
    {
        var events = new List<(int, InputEvent)>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                var (frame, e) = ParseLine(words);
                if (events.Count > 0 && frame < events[^1].Item1)
                    throw new FormatException($"frame {frame} comes after frame {events[^1].Item1}");
                events.Add((frame, e));
            }
            catch (FormatException error)
            {
                throw new FormatException($"{sourceName}, line {i + 1}: {error.Message} in \"{lines[i].Trim()}\"");
            }
        }
        return new InputScript(events);
    }

    static (int, InputEvent) ParseLine(string[] w)
    {
        if (w.Length < 2) throw new FormatException("expected a frame number and an event");
        int frame = ParseInt(w[0], "frame number");
        if (frame < 1) throw new FormatException("frames are counted from 1");
        var e = w[1] switch
        {
            "axis" => Expect(w, 4) ? InputEvent.Axis(w[2], ParseFloat(w[3], "axis value")) : default,
            "press" => Expect(w, 3) ? InputEvent.Press(w[2]) : default,
            "release" => Expect(w, 3) ? InputEvent.Release(w[2]) : default,
            "down" => Expect(w, 5) ? Pointer(PointerPhase.Down, w) : default,
            "drag" => Expect(w, 5) ? Pointer(PointerPhase.Drag, w) : default,
            "up" => w.Length == 3 ? InputEvent.Pointer(new PointerEvent(PointerPhase.Up, ParseInt(w[2], "pointer id"), default))
                  : Expect(w, 5) ? Pointer(PointerPhase.Up, w) : default,
            _ => throw new FormatException($"unknown event \"{w[1]}\" (axis, press, release, down, drag, up)"),
        };
        return (frame, e);
    }

    static InputEvent Pointer(PointerPhase phase, string[] w) => InputEvent.Pointer(new PointerEvent(phase,
        ParseInt(w[2], "pointer id"), new Vector2(ParseFloat(w[3], "x"), ParseFloat(w[4], "y"))));

    static bool Expect(string[] w, int count) =>
        w.Length == count ? true : throw new FormatException($"\"{w[1]}\" takes {count - 2} value(s), found {w.Length - 2}");

    static int ParseInt(string s, string what) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"{what} \"{s}\" is not a whole number");

    static float ParseFloat(string s, string what) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException($"{what} \"{s}\" is not a number");

    /// <summary>Applies every event of frames up to <paramref name="frame"/> that has not been applied yet.</summary>
    public void ApplyUpTo(int frame, NamedInputs inputs)
    {
        while (next < events.Count && events[next].Frame <= frame)
        {
            events[next].Event.ApplyTo(inputs);
            next++;
        }
    }
}
