using System.Globalization;

namespace Hillhop.Platform.Services;

/// <summary>
/// The languages the game ships, which one the player picked, and the text tables for each.
/// The host picks the starting locale from the desktop's language (<see cref="DeviceUiCulture"/>
/// then <see cref="FindLocale"/>); menus call <see cref="Translate"/> for every visible string.
/// </summary>
public sealed class Localization
{
    /// <summary>The locale whose table fills gaps in the others, since every string is written in it first.</summary>
    public const string FallbackLocale = "en";

    private readonly string[] available;
    private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.OrdinalIgnoreCase);
    private string selected;

    /// <param name="availableLocales">Locale identifiers the game ships, e.g. "en", "de"; the first is the default.</param>
    public Localization(IEnumerable<string> availableLocales)
    {
        available = availableLocales.ToArray();
        if (available.Length == 0)
        {
            throw new ArgumentException("at least one locale is needed", nameof(availableLocales));
        }
        selected = available[0];
    }

    public IReadOnlyList<string> AvailableLocales => available;

    /// <summary>The locale <see cref="Translate"/> uses; must be one of <see cref="AvailableLocales"/>.</summary>
    public string SelectedLocale
    {
        get => selected;
        set
        {
            string shipped = FindExact(value) ?? throw new ArgumentException($"locale \"{value}\" is not shipped", nameof(value));
            if (shipped == selected)
            {
                return;
            }
            selected = shipped;
            Version++;
        }
    }

    /// <summary>Goes up whenever the selected locale changes, so shown texts can be filled again.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The shipped locale for a culture name: the exact identifier if shipped, else its language
    /// ("de-AT" finds "de"), else null. Case and '-'/'_' don't matter, since names come from
    /// both .NET and POSIX.
    /// </summary>
    public string? FindLocale(string cultureName)
    {
        string name = cultureName.Replace('_', '-');
        if (FindExact(name) is { } exact)
        {
            return exact;
        }
        int dash = name.IndexOf('-');
        return dash > 0 ? FindExact(name[..dash]) : null;
    }

    /// <summary>
    /// The desktop's language as a culture, read the way POSIX programs do: the first non-empty
    /// of LC_ALL, LC_MESSAGES and LANG. "de_DE.UTF-8" becomes de-DE; "C", "POSIX", unset or a
    /// name the culture data doesn't know gives the invariant culture.
    /// </summary>
    public static CultureInfo DeviceUiCulture(Func<string, string?> getEnv)
    {
        string? locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
            .Select(getEnv)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        if (locale is null)
        {
            return CultureInfo.InvariantCulture;
        }
        // Drop the codeset (".UTF-8") and modifier ("@euro"): .NET culture names have neither.
        int cut = locale.IndexOfAny(['.', '@']);
        string name = (cut >= 0 ? locale[..cut] : locale).Replace('_', '-');
        if (name is "" or "C" or "POSIX")
        {
            return CultureInfo.InvariantCulture;
        }
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>Adds texts for a shipped locale; adding to the same locale again merges, later texts winning.</summary>
    public void AddTable(string locale, IReadOnlyDictionary<string, string> texts)
    {
        string shipped = FindExact(locale) ?? throw new ArgumentException($"locale \"{locale}\" is not shipped", nameof(locale));
        if (!tables.TryGetValue(shipped, out Dictionary<string, string>? table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            tables.Add(shipped, table);
        }
        foreach (KeyValuePair<string, string> entry in texts)
        {
            table[entry.Key] = entry.Value;
        }
    }

    /// <summary>
    /// The text for <paramref name="key"/> in the selected locale, else in English, else the key
    /// itself, so a missing translation shows up on screen instead of as a blank.
    /// </summary>
    public string Translate(string key)
    {
        if (tables.TryGetValue(selected, out Dictionary<string, string>? table) && table.TryGetValue(key, out string? text))
        {
            return text;
        }
        if (tables.TryGetValue(FallbackLocale, out Dictionary<string, string>? fallback) && fallback.TryGetValue(key, out text))
        {
            return text;
        }
        return key;
    }

    /// <summary>
    /// The twelve abbreviated month names of <paramref name="culture"/>, for dates on save slots
    /// and high scores. .NET's array has a thirteenth, empty entry for 13-month calendars, which
    /// is dropped. The names come from ICU; the runtime refuses to start without it unless
    /// globalization is switched to invariant mode, which would give English names everywhere.
    /// </summary>
    public static string[] AbbreviatedMonthNames(CultureInfo culture) =>
        culture.DateTimeFormat.AbbreviatedMonthNames[..12];

    private string? FindExact(string locale)
    {
        foreach (string shipped in available)
        {
            if (string.Equals(shipped, locale, StringComparison.OrdinalIgnoreCase))
            {
                return shipped;
            }
        }
        return null;
    }
}
