using System.Globalization;

namespace Hillhop.Game.Editor;

/// <summary>
/// How the editor's field panel changes a value a step at a time, since the panel has no typing:
/// true and false swap, whole numbers go up or down by one, numbers by a quarter, named choices
/// turn to the next or the one before. Text, pairs and paths keep the value their line gave.
/// </summary>
public static class FieldSteps
{
    /// <summary>What a number moves by in one step.</summary>
    const float NumberStep = 0.25f;

    /// <summary>The value one step from <paramref name="value"/> up (<paramref name="direction"/> 1) or down (−1), or null when a field of the type has no steps.</summary>
    public static string? Step(Type type, string value, int direction)
    {
        if (type == typeof(bool)) return bool.TryParse(value, out bool b) ? (!b ? "true" : "false") : "true";
        if (type == typeof(int))
            return ((int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : 0) + direction).ToString(CultureInfo.InvariantCulture);
        if (type == typeof(float))
        {
            float f = float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) ? parsed : 0f;
            return (MathF.Round(f / NumberStep) * NumberStep + direction * NumberStep).ToString("R", CultureInfo.InvariantCulture);
        }
        if (type.IsEnum)
        {
            string[] names = Enum.GetNames(type);
            int at = Array.IndexOf(names, value);
            return names[((at < 0 ? 0 : at + direction) % names.Length + names.Length) % names.Length];
        }
        return null;
    }
}
