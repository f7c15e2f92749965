using System.Globalization;
using System.Numerics;
using System.Reflection;
using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The fields an objects-file line may set on a copy of its template: the object's own
/// <c>rotation</c> (degrees about z), <c>scale</c> (uniform, times the template's), <c>mirror</c>,
/// <c>shown</c> and <c>path</c> (see <see cref="LevelObjectPath"/>), and <c>Component.member</c> for
/// any public field or settable property of a component on the template whose type is a whole
/// number, a number, true/false, text, a named choice, or other placed objects (see
/// <see cref="LevelObjectReferences"/>). The tool checks a line with <see cref="Problem"/> and the
/// level scene applies it with <see cref="Apply"/> and, once every object is placed,
/// <see cref="ApplyReferences"/>, so a file the tool accepted always loads.
/// </summary>
public static class LevelObjectFields
{
    public const string Rotation = "rotation", Scale = "scale", Mirror = "mirror", Shown = "shown", Path = "path";

    static readonly string[] objectFields = [Rotation, Scale, Mirror, Shown, Path];

    /// <summary>What is wrong with setting <paramref name="name"/> to <paramref name="value"/> on a copy of <paramref name="template"/>, or null when nothing is.</summary>
    public static string? Problem(GameObject template, string name, string value) => Read(template, name, value, out _, out _);

    /// <summary>
    /// Sets the fields on <paramref name="copy"/>, placed where its line stands, except those that
    /// refer to other objects; every one must have passed <see cref="Problem"/>.
    /// </summary>
    public static void Apply(GameObject copy, IReadOnlyDictionary<string, string> fields)
    {
        float scale = 1f;
        bool mirror = false;
        Vector2[]? path = null;
        foreach (var (name, value) in fields)
        {
            if (Read(copy, name, value, out MemberInfo? member, out object? parsed) is { } problem)
                throw new ArgumentException(problem);
            switch (name)
            {
                case Rotation: copy.Transform.LocalRotation = Rotations.AboutZ((float)parsed!); break;
                case Scale: scale = (float)parsed!; break;
                case Mirror: mirror = (bool)parsed!; break;
                case Shown: copy.SetActive((bool)parsed!); break;
                case Path: path = (Vector2[])parsed!; break;
                default:
                    if (!LevelObjectReferences.Takes(TypeOf(member!))) Set(ComponentOf(copy, name), member!, parsed);
                    break;
            }
        }
        // Scale and mirror act on the template's own scale: pick-ups rest at a scale they shrink away from.
        copy.Transform.LocalScale *= new Vector3(mirror ? -scale : scale, scale, scale);
        // Last, as the path undoes the object's final scale and turn.
        if (path != null) LevelObjectPath.Put(copy, path);
    }

    /// <summary>Sets the fields of <paramref name="copy"/> that refer to other objects, which <paramref name="placed"/> gives by id; the level's ids must have passed <see cref="LevelObjectIds.FirstProblem"/>.</summary>
    public static void ApplyReferences(GameObject copy, IReadOnlyDictionary<string, string> fields, Func<string, GameObject> placed)
    {
        foreach (var (name, value) in fields)
            if (TypeOf(copy, name, out MemberInfo? member) is { } type && LevelObjectReferences.Takes(type))
                Set(ComponentOf(copy, name), member!, LevelObjectReferences.Resolve(type, value, placed));
    }

    /// <summary>The type of the field <paramref name="name"/> of <paramref name="template"/> when it refers to other objects, else null.</summary>
    public static Type? ReferenceType(GameObject template, string name) =>
        TypeOf(template, name, out _) is { } type && LevelObjectReferences.Takes(type) ? type : null;

    /// <summary>The value a copy of <paramref name="template"/> has in the field <paramref name="name"/> unless a line sets it, written as a line would write it; null for fields holding other objects or a path, and for none.</summary>
    public static string? DefaultOf(GameObject template, string name)
    {
        switch (name)
        {
            case Rotation: return "0";
            case Scale: return "1";
            case Mirror: return "false";
            case Shown: return "true";
        }
        if (TypeOf(template, name, out MemberInfo? member) is not { } type || member == null || LevelObjectReferences.Takes(type)) return null;
        object? value = member is FieldInfo f ? f.GetValue(ComponentOf(template, name)) : ((PropertyInfo)member).GetValue(ComponentOf(template, name));
        return value switch
        {
            null => null,
            bool b => b ? "true" : "false",
            float x => x.ToString("R", CultureInfo.InvariantCulture),
            Vector2 v => string.Create(CultureInfo.InvariantCulture, $"{v.X:R},{v.Y:R}"),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString(),
        };
    }

    /// <summary>The type of the field <paramref name="name"/> of <paramref name="template"/>, or null when it has none.</summary>
    public static Type? TypeOf(GameObject template, string name) => TypeOf(template, name, out _);

    /// <summary>What is wrong with the value, or null; <paramref name="parsed"/> is the value to set (null for references, set once every object is placed).</summary>
    static string? Read(GameObject template, string name, string value, out MemberInfo? member, out object? parsed)
    {
        parsed = null;
        Type? type = TypeOf(template, name, out member);
        if (type == null)
            return $"template \"{template.Name}\" has no field \"{name}\"; its fields are {string.Join(", ", Names(template))}";
        if (name == Path)
        {
            string? problem = LevelObjectPath.TryParse(value, out Vector2[] points);
            parsed = points;
            return problem;
        }
        if (LevelObjectReferences.Takes(type)) return LevelObjectReferences.Problem(name, type, value);
        if (LevelObjectReferences.IsReference(value)) return $"field \"{name}\" takes {Describe(type)}, not a reference to another object (\"{value}\")";
        return TryParse(type, value, out parsed) ? null : $"field \"{name}\" takes {Describe(type)}, not \"{value}\"";
    }

    /// <summary>Every field a line may set on a copy of <paramref name="template"/>: the object's own, then its components' in tree order.</summary>
    public static IEnumerable<string> Names(GameObject template) =>
        objectFields.Concat(ComponentsIn(template).Select(c => c.GetType()).Distinct()
            .SelectMany(type => Members(type).Select(m => $"{type.Name}.{m.Name}")));

    /// <summary>The tree's components, the root's first, then each child's tree in order.</summary>
    static IEnumerable<Component> ComponentsIn(GameObject obj)
    {
        foreach (var component in obj.Components) yield return component;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
            foreach (var component in ComponentsIn(obj.Transform.GetChild(i).GameObject)) yield return component;
    }

    static Type? TypeOf(GameObject template, string name, out MemberInfo? member)
    {
        member = null;
        switch (name)
        {
            case Rotation or Scale: return typeof(float);
            case Mirror or Shown: return typeof(bool);
            case Path: return typeof(string);
        }
        int dot = name.IndexOf('.');
        if (dot <= 0) return null;
        Component? component = ComponentsIn(template).FirstOrDefault(c => c.GetType().Name == name[..dot]);
        if (component == null) return null;
        member = Members(component.GetType()).FirstOrDefault(m => m.Name == name[(dot + 1)..]);
        return member == null ? null : TypeOf(member);
    }

    static Type TypeOf(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;

    static Component ComponentOf(GameObject copy, string name) => ComponentsIn(copy).First(c => c.GetType().Name == name[..name.IndexOf('.')]);

    static IEnumerable<MemberInfo> Members(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly && Settable(f.FieldType)).Cast<MemberInfo>()
            .Concat(type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.SetMethod is { IsPublic: true } && Settable(p.PropertyType)));

    static bool Settable(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string) || type == typeof(Vector2) || type.IsEnum
        || LevelObjectReferences.Takes(type);

    static void Set(Component component, MemberInfo member, object? value)
    {
        if (member is FieldInfo field) field.SetValue(component, value);
        else ((PropertyInfo)member).SetValue(component, value);
    }

    static bool TryParse(Type type, string text, out object? value)
    {
        value = null;
        if (type == typeof(string)) value = text;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) value = i;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) value = f;
        else if (type == typeof(bool) && bool.TryParse(text, out bool b)) value = b;
        else if (type == typeof(Vector2) && TryParsePair(text, out Vector2 pair)) value = pair;
        else if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: false, out object? e) && Enum.IsDefined(type, e)) value = e;
        return value != null;
    }

    static bool TryParsePair(string text, out Vector2 pair)
    {
        pair = default;
        int comma = text.IndexOf(',');
        if (comma < 0 || !float.TryParse(text[..comma], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(text[(comma + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y)) return false;
        pair = new Vector2(x, y);
        return true;
    }

    static string Describe(Type type) =>
        type == typeof(int) ? "a whole number" :
        type == typeof(Vector2) ? "two numbers \"x,y\"" :
        type == typeof(float) ? "a number" :
        type == typeof(bool) ? "true or false" :
        type.IsEnum ? "one of " + string.Join(", ", Enum.GetNames(type)) : "text";
}
