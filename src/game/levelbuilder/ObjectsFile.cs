using System.Globalization;
using System.Numerics;
using System.Text;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The objects file of a level source (<c>objects.txt</c>): the level's look, if it is not the
/// meadow, and the objects a level maker places by hand, one per line.
/// <code>
/// # a comment; blank lines are skipped
/// look forest
/// TEMPLATE X Y [Z] [id=NAME] [FIELD=VALUE ...]
/// tree-pine 21 4.5 scale=1.2 mirror=true
/// gem-wave 30 6 id=high-gem path=30,6;34,8;38,6
/// chest 40 1 id=chest TreasureItem.gem=@high-gem
/// </code>
/// <c>look NAME</c> (at most once, anywhere in the file) dresses the level in a look of
/// <see cref="LevelLook"/>; without it the level is a meadow. TEMPLATE names a template the level scene can copy; X, Y and Z (default 0) are its world
/// position in level units; FIELD=VALUE pairs set the fields of <see cref="LevelObjectFields"/>.
/// <c>id=NAME</c> (letters, digits, '-' and '_') names the object, so that a field holding other
/// objects can be set to it with <c>FIELD=@NAME</c>, or to several with <c>FIELD=@a,@b</c>, from a
/// line before or after it (<see cref="LevelObjectReferences"/>). <c>path=X,Y;X,Y;…</c> gives the
/// object a path of straight segments through at least two points, world coordinates in level
/// units like X and Y (<see cref="LevelObjectPath"/>). Numbers use a dot for decimals; values
/// hold no spaces.
/// </summary>
public static class ObjectsFile
{
    public const string FileName = "objects.txt";

    /// <summary>The word that names an object rather than setting one of its fields.</summary>
    const string IdWord = "id";

    /// <summary>The first word of the line that chooses the level's look.</summary>
    const string LookWord = "look";

    /// <exception cref="LevelSourceException">A line names an unknown look, template, field or id, or cannot be read; the error names the line.</exception>
    public static ObjectsSource Parse(string text, string path, LevelTemplates templates)
    {
        LevelLook? look = null;
        var objects = new List<LevelObjectRecord>();
        var lineNumbers = new List<int>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            LevelSourceException Fault(string problem) => new(path, i + 1, problem);
            if (words[0] == LookWord)
            {
                if (look != null) throw Fault("the level is given a look twice");
                look = ParseLook(words, Fault);
                continue;
            }
            objects.Add(ParseLine(words, templates, Fault));
            lineNumbers.Add(i + 1);
        }
        // Only the whole file says whether an id is taken twice or a reference finds its object.
        if (LevelObjectIds.FirstProblem(objects, i => templates.Object(objects[i].Template)!) is { } fault)
            throw new LevelSourceException(path, lineNumbers[fault.Index], fault.Problem);
        return new ObjectsSource(look ?? LevelLooks.Default, objects);
    }

    /// <summary>
    /// The objects file of a look and objects, as <see cref="Parse"/> reads them back: the look line
    /// unless the look is the meadow, then one line per object with its id first and its fields in
    /// the order they were set.
    /// </summary>
    public static string Write(ObjectsSource source, string heading)
    {
        var text = new StringBuilder();
        text.Append("# ").Append(heading).Append('\n');
        if (source.Look != LevelLooks.Default) text.Append(LookWord).Append(' ').Append(LevelLooks.NameOf(source.Look)).Append('\n');
        foreach (LevelObjectRecord record in source.Objects)
        {
            text.Append(record.Template).Append(' ').Append(Number(record.Position.X)).Append(' ').Append(Number(record.Position.Y));
            if (record.Position.Z != 0f) text.Append(' ').Append(Number(record.Position.Z));
            if (record.Id != null) text.Append(' ').Append(IdWord).Append('=').Append(record.Id);
            foreach (var (field, value) in record.Fields) text.Append(' ').Append(field).Append('=').Append(value);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>A coordinate as a line spells it: a dot for decimals, no more digits than it needs to read back the same.</summary>
    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    static LevelLook ParseLook(string[] words, Func<string, LevelSourceException> fault)
    {
        if (words.Length != 2) throw fault($"a look line is \"{LookWord} NAME\"; the looks are {LevelLooks.Names}");
        return LevelLooks.Find(words[1]) ?? throw fault($"unknown look \"{words[1]}\"; the looks are {LevelLooks.Names}");
    }

    static LevelObjectRecord ParseLine(string[] words, LevelTemplates templates, Func<string, LevelSourceException> fault)
    {
        string name = words[0];
        var template = templates.Object(name)
            ?? throw fault($"unknown template \"{name}\"; the templates are {string.Join(", ", templates.ObjectNames)}");
        if (words.Length < 3) throw fault($"\"{name}\" needs a position: {name} X Y [Z]");

        int next = 1;
        float x = Coordinate(words[next++], "X", fault), y = Coordinate(words[next++], "Y", fault), z = 0f;
        if (next < words.Length && !words[next].Contains('=')) z = Coordinate(words[next++], "Z", fault);

        string? id = null;
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        for (; next < words.Length; next++)
        {
            string[] pair = words[next].Split('=', 2);
            if (pair.Length != 2 || pair[0].Length == 0) throw fault($"\"{words[next]}\" is not FIELD=VALUE");
            if (pair[0] == IdWord)
            {
                if (id != null) throw fault("the object is given an id twice");
                id = pair[1];
                continue;
            }
            if (LevelObjectFields.Problem(template, pair[0], pair[1]) is { } problem) throw fault(problem);
            if (!fields.TryAdd(pair[0], pair[1])) throw fault($"field \"{pair[0]}\" is set twice");
        }
        return new LevelObjectRecord(name, new Vector3(x, y, z), fields, id);
    }

    static float Coordinate(string word, string axis, Func<string, LevelSourceException> fault) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw fault($"{axis} must be a number, not \"{word}\"");
}
