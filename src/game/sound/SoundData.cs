using System.Text.Json;

namespace Hillhop.Game.Sound;

/// <summary>
/// Reads a shipped sound file under <c>assets/sounds</c>: one JSON object of name → entry (sound
/// patches, music scores). Every entry is checked as it is read, so a mistyped sound stops the game
/// at once with the file and the entry's name, rather than playing silence in the middle of a level.
/// </summary>
internal static class SoundData
{
    static readonly JsonSerializerOptions jsonOptions = new(JsonSerializerDefaults.Web);

    /// <exception cref="InvalidDataException">The file is missing or unreadable, or an entry is not valid.</exception>
    public static Dictionary<string, T> Read<T>(string path, Action<T> validate)
    {
        Dictionary<string, T>? entries;
        try
        {
            entries = JsonSerializer.Deserialize<Dictionary<string, T>>(File.ReadAllText(path), jsonOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        if (entries == null) throw new InvalidDataException($"{path}: must be a JSON object of named entries, not null.");
        foreach (var (name, entry) in entries)
        {
            try
            {
                validate(entry);
            }
            catch (Exception e) when (e is ArgumentException or FormatException)
            {
                throw new InvalidDataException($"{path}: \"{name}\": {e.Message}", e);
            }
        }
        return new Dictionary<string, T>(entries, StringComparer.Ordinal);
    }
}
