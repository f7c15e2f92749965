using System.Globalization;
using System.Numerics;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

public sealed partial class LevelEditorModel
{
    /// <summary>Puts a copy of the template named <paramref name="template"/> at <paramref name="at"/> (level units); returns its index, or −1 when no template has the name.</summary>
    public int Place(string template, Vector2 at) => InStroke(() =>
    {
        if (Templates.Object(template) == null) return -1;
        TouchObjects();
        objects.Add(new LevelObjectRecord(template, new Vector3(at, 0f), new Dictionary<string, string>(StringComparer.Ordinal)));
        return objects.Count - 1;
    });

    public void Move(int index, Vector2 to) => InStroke(() =>
    {
        LevelObjectRecord record = objects[index];
        if (new Vector2(record.Position.X, record.Position.Y) == to) return 0;
        TouchObjects();
        objects[index] = record with { Position = new Vector3(to, record.Position.Z) };
        return 0;
    });

    /// <summary>Takes the object out, and every reference to it out of the fields that held it.</summary>
    public void Remove(int index) => InStroke(() =>
    {
        TouchObjects();
        string? id = objects[index].Id;
        objects.RemoveAt(index);
        if (id == null) return 0;
        for (int i = 0; i < objects.Count; i++)
        {
            var fields = new Dictionary<string, string>(objects[i].Fields, StringComparer.Ordinal);
            bool changed = false;
            foreach (var (name, value) in objects[i].Fields)
            {
                if (LevelObjectReferences.Ids(value) is not { } ids || !ids.Contains(id)) continue;
                changed = true;
                string[] kept = [.. ids.Where(other => other != id)];
                if (kept.Length == 0) fields.Remove(name);
                else fields[name] = ReferenceList(kept);
            }
            if (changed) objects[i] = objects[i] with { Fields = fields };
        }
        return 0;
    });

    /// <summary>Sets a field of the object (null takes it out, back to the template's value); returns what is wrong with the value, in which case nothing changes.</summary>
    public string? SetField(int index, string name, string? value) => InStroke(() =>
    {
        LevelObjectRecord record = objects[index];
        if (value != null && LevelObjectFields.Problem(Templates.Object(record.Template)!, name, value) is { } problem) return problem;
        var fields = new Dictionary<string, string>(record.Fields, StringComparer.Ordinal);
        if (value == null ? !fields.Remove(name) : fields.TryGetValue(name, out string? old) && old == value) return null;
        if (value != null) fields[name] = value;
        TouchObjects();
        objects[index] = record with { Fields = fields };
        return null;
    });

    /// <summary>
    /// Points a field of the object at the object <paramref name="target"/>, giving the target an id
    /// first if it has none. A field that holds several objects gains the target; one that holds
    /// one object is set to it. Returns what is wrong, in which case nothing changes.
    /// </summary>
    public string? Refer(int index, string field, int target) => InStroke(() =>
    {
        if (LevelObjectFields.ReferenceType(Templates.Object(objects[index].Template)!, field) is not { } type)
            return $"field \"{field}\" of \"{objects[index].Template}\" holds no other objects";
        if (target == index) return "an object cannot refer to itself";
        string id = objects[target].Id ?? NewId(objects[target].Template);
        bool many = type.IsArray || type.IsGenericType;
        string[] held = many && objects[index].Fields.TryGetValue(field, out string? old) && LevelObjectReferences.Ids(old) is { } ids ? ids : [];
        if (held.Contains(id)) return null;
        string value = ReferenceList([.. held, id]);
        if (LevelObjectFields.Problem(Templates.Object(objects[index].Template)!, field, value) is { } problem) return problem;
        if (objects[target].Id == null)
        {
            TouchObjects();
            objects[target] = objects[target] with { Id = id };
        }
        return SetField(index, field, value);
    });

    /// <summary>The topmost object (the last placed) within <paramref name="reach"/> of <paramref name="at"/>, or −1.</summary>
    public int ObjectAt(Vector2 at, float reach)
    {
        for (int i = objects.Count - 1; i >= 0; i--)
            if (Vector2.Distance(new Vector2(objects[i].Position.X, objects[i].Position.Y), at) <= reach) return i;
        return -1;
    }

    /// <summary>The first id of the form "TEMPLATE-N" that no object has.</summary>
    string NewId(string template)
    {
        string stem = new([.. template.Where(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')]);
        for (int n = 1; ; n++)
        {
            string id = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}");
            if (!objects.Any(o => o.Id == id)) return id;
        }
    }

    static string ReferenceList(IEnumerable<string> ids) => string.Join(',', ids.Select(id => LevelObjectReferences.Mark + id));
}
