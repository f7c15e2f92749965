using System.Globalization;
using System.Text;

namespace Hillhop.Desktop.Art;

/// <summary>
/// The pictures the first frame of a start loaded, kept beside the art cache so the next start of
/// the same kind can load them on worker threads before the renderer asks for them (see
/// <see cref="ArtLoader.Prefetch"/>). A text file: a header line, one line a picture
/// (<c>WIDTHxHEIGHT path</c>, the box and the art path) and an end line, so a cut-off file is known.
/// It is only a hint: a picture it names that is not asked for costs a little work, one it misses is
/// loaded when asked, so a damaged list is reported, ignored and written afresh.
/// </summary>
public sealed class FirstFrameList(string path)
{
    private const string Header = "hillhop first-frame art 1";
    private const string End = "end";

    /// <summary>Most pictures read from a list; a level's first frame loads about seventy.</summary>
    public const int MaxPictures = 1024;

    public string FilePath { get; } = path;

    /// <summary>The list in the art cache <paramref name="cacheDirectory"/> for starts named <paramref name="startUp"/> (the scene and window size).</summary>
    public static FirstFrameList In(string cacheDirectory, string startUp) =>
        new(Path.Combine(cacheDirectory, ArtCache.KeyFor("first-frame", Encoding.UTF8.GetBytes(startUp)) + ".list"));

    /// <summary>
    /// The pictures listed, or none when there is no list yet. <paramref name="problem"/> says what
    /// is wrong with a damaged one (which then gives none).
    /// </summary>
    public IReadOnlyList<(string Path, PixelBox Box)> Read(out string? problem)
    {
        problem = null;
        string[] lines;
        try
        {
            if (!File.Exists(FilePath)) return [];
            lines = File.ReadAllLines(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return [];
        }
        var pictures = new List<(string, PixelBox)>();
        problem = Parse(lines, pictures);
        return problem is null ? pictures : [];
    }

    private static string? Parse(string[] lines, List<(string, PixelBox)> into)
    {
        if (lines.Length == 0 || lines[0] != Header) return "it does not start with its header line";
        if (lines[^1] != End) return "it is cut off before its end line";
        if (lines.Length - 2 > MaxPictures) return $"it lists more than {MaxPictures} pictures";
        for (int i = 1; i < lines.Length - 1; i++)
        {
            if (!TryParse(lines[i], out var picture)) return $"line {i + 1} is not 'WIDTHxHEIGHT path'";
            into.Add(picture);
        }
        return null;
    }

    private static bool TryParse(string line, out (string, PixelBox) picture)
    {
        picture = default;
        int space = line.IndexOf(' '), times = line.IndexOf('x');
        if (times <= 0 || space <= times + 1 || space == line.Length - 1) return false;
        if (!int.TryParse(line.AsSpan(0, times), NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(line.AsSpan(times + 1, space - times - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width is < 1 or > PixelBox.MaxSide || height is < 1 or > PixelBox.MaxSide) return false;
        picture = (line[(space + 1)..], new PixelBox(width, height));
        return true;
    }

    /// <summary>Replaces the list with <paramref name="pictures"/>; written whole or not at all.</summary>
    public void Write(IEnumerable<(string Path, PixelBox Box)> pictures)
    {
        var text = new StringBuilder().Append(Header).Append('\n');
        // A name with a line break in it would break the list, and it names no art file anyway.
        foreach (var (art, box) in pictures.Where(picture => !picture.Path.AsSpan().ContainsAny('\n', '\r')).Distinct().Take(MaxPictures))
            text.Append(CultureInfo.InvariantCulture, $"{box.Width}x{box.Height} {art}\n");
        text.Append(End).Append('\n');
        ArtCache.WriteAtomically(FilePath, Encoding.UTF8.GetBytes(text.ToString()));
    }
}
