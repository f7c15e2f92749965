using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The names objects lines give themselves (<c>id=NAME</c>: letters, digits, '-' and '_') and the
/// references between them, checked across a whole level: no id twice, every reference to an id
/// some object has, and of the kind its field takes. The level tool checks an objects file with
/// it against the templates, and the level scene checks a level file against the copies it
/// placed, so a file the tool accepted always loads.
/// </summary>
public static class LevelObjectIds
{
    /// <summary>Whether <paramref name="id"/> may name an object.</summary>
    public static bool IsValid(string id) => id.Length > 0 && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Why <paramref name="id"/> cannot name an object.</summary>
    internal static string Refusal(string id) => $"id \"{id}\" is not a name: ids are letters, digits, '-' and '_'";

    /// <summary>
    /// The first object whose id or references are wrong, in file order, and what is wrong; null when
    /// all are right. <paramref name="placed"/> gives the object of each index: its template (the
    /// tool) or its copy (the level scene), whose components say what it can be referred to as.
    /// </summary>
    public static (int Index, string Problem)? FirstProblem(IReadOnlyList<LevelObjectRecord> objects, Func<int, GameObject> placed)
    {
        var indexOf = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].Id is not { } id) continue;
            if (!IsValid(id)) return (i, Refusal(id));
            if (!indexOf.TryAdd(id, i)) return (i, $"id \"{id}\" is taken by an earlier object");
        }
        for (int i = 0; i < objects.Count; i++)
            foreach (var (name, value) in objects[i].Fields)
            {
                if (LevelObjectFields.ReferenceType(placed(i), name) is not { } type) continue;
                foreach (string id in LevelObjectReferences.Ids(value) ?? [])
                {
                    if (!indexOf.TryGetValue(id, out int target))
                        return (i, $"field \"{name}\" refers to \"{LevelObjectReferences.Mark}{id}\", but no object has that id");
                    if (LevelObjectReferences.KindProblem(name, type, id, placed(target), objects[target].Template) is { } problem) return (i, problem);
                }
            }
        return null;
    }
}
