using System.Collections;
using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Fields that hold other placed objects: a component's public field or settable property whose
/// type is <see cref="GameObject"/>, a <see cref="Component"/> class, an interface that components
/// implement (a path target), or an array or <see cref="List{T}"/> of these. An objects line sets one by the ids of other objects on the
/// same level, <c>FIELD=@NAME</c>, or <c>FIELD=@a,@b</c> for an array or list; the objects may
/// stand before or after the line. A component class takes that component of the named object,
/// which an object without one cannot give. Any value starting with <see cref="Mark"/> is a
/// reference, so a field of another type never takes one.
/// </summary>
public static class LevelObjectReferences
{
    /// <summary>Starts every reference, before the id it names.</summary>
    public const char Mark = '@';

    const char Separator = ',';

    /// <summary>Whether a field of this type holds placed objects.</summary>
    public static bool Takes(Type type) => Target(type) != null;

    /// <summary>Whether <paramref name="value"/> is written as a reference.</summary>
    public static bool IsReference(string value) => value.StartsWith(Mark);

    /// <summary>What each entry of a field of this type holds (GameObject or a component class), or null when it holds no objects.</summary>
    static Type? Target(Type type) =>
        IsObject(type) ? type : ElementOf(type) is { } element && IsObject(element) ? element : null;

    /// <summary>The ids <paramref name="value"/> names ("@a,@b" names a and b), or null when it is not a list of references.</summary>
    public static string[]? Ids(string value)
    {
        string[] parts = value.Split(Separator);
        var ids = new string[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!IsReference(parts[i])) return null;
            ids[i] = parts[i][1..];
        }
        return ids;
    }

    /// <summary>What is wrong with <paramref name="value"/> for the field <paramref name="name"/> of type <paramref name="type"/>, which holds objects, or null when nothing is.</summary>
    public static string? Problem(string name, Type type, string value)
    {
        string[]? ids = Ids(value);
        if (ids == null) return $"field \"{name}\" takes {Describe(type)}, not \"{value}\"";
        if (Array.Find(ids, id => !LevelObjectIds.IsValid(id)) is { } bad) return LevelObjectIds.Refusal(bad);
        return ids.Length > 1 && ElementOf(type) == null ? $"field \"{name}\" takes one object, not {ids.Length}" : null;
    }

    /// <summary>
    /// What is wrong with the field <paramref name="name"/> of type <paramref name="type"/> referring
    /// by <paramref name="id"/> to <paramref name="target"/>, a copy of the template
    /// <paramref name="template"/>, or null when it can.
    /// </summary>
    public static string? KindProblem(string name, Type type, string id, GameObject target, string template)
    {
        Type wanted = Target(type)!;
        return wanted == typeof(GameObject) || ComponentOf(target, wanted) != null ? null
            : $"field \"{name}\" takes an object with a {wanted.Name}, but \"{Mark}{id}\" is a \"{template}\", which has none";
    }

    /// <summary>The value of a field of type <paramref name="type"/> set to <paramref name="value"/>: the objects <paramref name="placed"/> gives for its ids, or their components of the field's kind.</summary>
    public static object? Resolve(Type type, string value, Func<string, GameObject> placed)
    {
        Type target = Target(type)!;
        object?[] entries = [.. Ids(value)!.Select(id => target == typeof(GameObject) ? placed(id) : (object?)ComponentOf(placed(id), target))];
        if (type.IsArray)
        {
            var array = Array.CreateInstance(target, entries.Length);
            for (int i = 0; i < entries.Length; i++) array.SetValue(entries[i], i);
            return array;
        }
        if (ElementOf(type) == null) return entries[0];
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (object? entry in entries) list.Add(entry);
        return list;
    }

    /// <summary>How a field of this type is written, for a refused line.</summary>
    static string Describe(Type type) => ElementOf(type) == null
        ? $"a reference to another object ({Mark}NAME)"
        : $"references to other objects ({Mark}NAME or {Mark}a{Separator}{Mark}b)";

    static bool IsObject(Type type) => type == typeof(GameObject) || type.IsSubclassOf(typeof(Component)) || type.IsInterface;

    static Type? ElementOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    static Component? ComponentOf(GameObject target, Type type) => target.Components.FirstOrDefault(type.IsInstanceOfType);
}
