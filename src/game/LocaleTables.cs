using System.Text.Json;
using Hillhop.Platform.Services;

namespace Hillhop.Game;

/// <summary>
/// The game's text tables: one JSON object of key → text per language in <c>assets/locales</c>
/// (<c>en.json</c>, <c>de.json</c>), loaded into the engine's localisation at start-up. English is
/// written first and fills any gap in the others.
/// </summary>
public static class LocaleTables
{
    public const string Folder = "locales";

    /// <summary>The languages the game ships texts for; the first is the default.</summary>
    public static readonly string[] Shipped = ["en", "de"];

    /// <summary>Adds the table of every locale <paramref name="locale"/> ships; a missing or damaged table is logged and its texts fall back to English.</summary>
    public static void LoadInto(Localization locale, GameLog log)
    {
        foreach (var name in locale.AvailableLocales)
        {
            var path = GameAssets.PathOf(Path.Join(Folder, name + ".json"));
            if (Read(path, log) is { } table) locale.AddTable(name, table);
        }
    }

    /// <summary>The texts of one table file, or null (logged) when it cannot be read.</summary>
    public static Dictionary<string, string>? Read(string path, GameLog log)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))
                ?? throw new JsonException("the file holds null");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"text table {path} cannot be read ({e.Message}); its texts fall back to English");
            return null;
        }
    }
}
