using System.Numerics;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Words a fault the JSON reader found in a level file for the person who edited it: the place as
/// the file spells it (<c>shapes[0].points[3].sprite</c>) and what belongs there, in the file's
/// terms rather than the reader's type names and byte positions.
/// </summary>
internal static partial class LevelJsonFault
{
    /// <summary>One line for <paramref name="fault"/>, found while reading a <typeparamref name="TRoot"/>.</summary>
    public static string Describe<TRoot>(JsonException fault)
    {
        var (place, problem) = Locate<TRoot>(fault);
        return place + problem;
    }

    /// <summary>
    /// A fault a converter's nested reader found, to hand on to the outer reader, which knows only
    /// where the converter's value starts.
    /// </summary>
    public static PlacedFault Below<TRoot>(JsonException fault)
    {
        var (place, problem) = Locate<TRoot>(fault);
        return new PlacedFault(place, problem, fault);
    }

    /// <summary>A fault at <see cref="Place"/> below the value a converter reads; <see cref="Problem"/> follows the place in the line.</summary>
    public sealed class PlacedFault(string place, string problem, Exception inner) : JsonException(problem, inner)
    {
        public string Place { get; } = place;
        public string Problem { get; } = problem;
    }

    static (string Place, string Problem) Locate<TRoot>(JsonException fault)
    {
        string place = Place(fault.Path);
        if (fault is PlacedFault placed) return (Join(place, placed.Place), placed.Problem);
        if (MissingField().Match(fault.Message) is { Success: true } missing) return (Join(place, missing.Groups[1].Value), " is missing");
        if (fault.Message.Contains(UnknownFieldWords, StringComparison.Ordinal)) return (place, " is not a field of a level file");
        if (fault.Message.StartsWith(WrongValueWords, StringComparison.Ordinal) || fault.Message.Contains("null", StringComparison.Ordinal))
            return (place, " must be " + Expected(TypeAt(typeof(TRoot), place)));
        return (place, ": " + fault.Message);
    }

    const string WholeFile = "the file";

    /// <summary>The reader's path without its root mark: <c>$.shapes[0].layer</c> is <c>shapes[0].layer</c>.</summary>
    static string Place(string? path) => path is null or "$" ? WholeFile : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');

    static string Join(string place, string below) =>
        place == WholeFile ? below : below == WholeFile ? place : below.StartsWith('[') ? place + below : $"{place}.{below}";

    /// <summary>The type the reader wanted at <paramref name="place"/>, found by walking the records' properties the way the file nests them.</summary>
    static Type? TypeAt(Type root, string place)
    {
        Type? type = root;
        foreach (Match step in Step().Matches(place))
        {
            if (type == null) return null;
            if (step.Groups["index"].Success || IsDictionary(type)) type = ElementOf(type);
            else type = type.GetProperty(step.Groups["name"].Value, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)?.PropertyType;
        }
        return type;
    }

    static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>);

    static Type? ElementOf(Type type) => type.IsArray ? type.GetElementType()
        : type.IsGenericType ? type.GetGenericArguments()[^1] : null;

    static string Expected(Type? type) => type switch
    {
        null => "of another kind",
        _ when type == typeof(int) => "a whole number",
        _ when type == typeof(float) => "a number",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "text",
        _ when type == typeof(Vector3) => "three numbers [x, y, z]",
        _ when type == typeof(TangentMode) => "a tangent mode: " + string.Join(", ", Enum.GetNames<TangentMode>().Select(JsonNamingPolicy.CamelCase.ConvertName)),
        _ when type == typeof(LevelLook) => "one of the looks " + LevelLooks.Names,
        _ when IsDictionary(type) => "an object of text fields",
        _ when ElementOf(type) != null => "a list",
        _ => "an object",
    };

    [GeneratedRegex(@"missing required properties including: '([^']+)'")]
    private static partial Regex MissingField();

    /// <summary>The reader's words for a value of the wrong kind, such as text where a number belongs.</summary>
    const string WrongValueWords = "The JSON value could not be converted";

    /// <summary>The reader's words for a field the records do not have; its path already ends in the field.</summary>
    const string UnknownFieldWords = "could not be mapped to any .NET member";

    [GeneratedRegex(@"(?<name>[^.\[\]]+)|\[(?<index>\d+)\]|\['(?<name>[^']+)'\]")]
    private static partial Regex Step();
}
