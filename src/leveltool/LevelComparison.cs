using System.Text.Json;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.LevelTool;

/// <summary>
/// Compares two built levels as the JSON they are written as. Numbers may differ by
/// <see cref="Tolerance"/>, since the wave of the outlines goes through sine and cosine, whose
/// last bits may differ between processors; anything else must match exactly.
/// </summary>
public static class LevelComparison
{
    /// <summary>Largest difference between two numbers that still counts as the same (level units).</summary>
    public const double Tolerance = 1e-3;

    /// <summary>Where the two levels first differ, or null when they are the same.</summary>
    public static string? FirstDifference(LevelFile expected, LevelFile actual)
    {
        using var a = JsonDocument.Parse(LevelFileJson.Write(expected));
        using var b = JsonDocument.Parse(LevelFileJson.Write(actual));
        return Difference(a.RootElement, b.RootElement, "$");
    }

    static string? Difference(JsonElement a, JsonElement b, string path)
    {
        if (a.ValueKind != b.ValueKind) return $"{path}: {a.ValueKind} in the file, {b.ValueKind} rebuilt";
        switch (a.ValueKind)
        {
            case JsonValueKind.Number:
                return Math.Abs(a.GetDouble() - b.GetDouble()) <= Tolerance ? null : $"{path}: {a} in the file, {b} rebuilt";
            case JsonValueKind.Array:
            {
                int count = a.GetArrayLength();
                if (count != b.GetArrayLength()) return $"{path}: {count} entries in the file, {b.GetArrayLength()} rebuilt";
                for (int i = 0; i < count; i++)
                    if (Difference(a[i], b[i], $"{path}[{i}]") is { } found) return found;
                return null;
            }
            case JsonValueKind.Object:
            {
                var names = a.EnumerateObject().Select(p => p.Name).ToList();
                var otherNames = b.EnumerateObject().Select(p => p.Name).ToList();
                if (!names.SequenceEqual(otherNames)) return $"{path}: fields {string.Join(", ", names)} in the file, {string.Join(", ", otherNames)} rebuilt";
                foreach (string name in names)
                    if (Difference(a.GetProperty(name), b.GetProperty(name), $"{path}.{name}") is { } found) return found;
                return null;
            }
            default:
                return a.GetRawText() == b.GetRawText() ? null : $"{path}: {a.GetRawText()} in the file, {b.GetRawText()} rebuilt";
        }
    }
}
