using System.Globalization;
using System.Text.Json;

namespace Hillhop.Platform.Services;

/// <summary>
/// The player's saved settings and progress: 32-bit integers under text keys, kept in one flat
/// JSON object (keys sorted, so the file diffs cleanly). The file is read once when the store is
/// made and written only by <see cref="Flush"/>, atomically. A file that can't be read back is
/// never overwritten: it is moved aside under a dated name, the problem is logged, and the store
/// starts empty.
/// </summary>
public sealed class PreferenceStore
{
    private const string DamagedInfix = ".damaged-";
    private const string DamagedTimeFormat = "yyyyMMdd-HHmmss";

    /// <summary>How many numbered names to try when dated names for damaged files are taken.</summary>
    private const int MaxDamagedNameAttempts = 1000;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions writerOptions = new() { Indented = true };

    private readonly GameLog log;
    private readonly Func<DateTime> clock;
    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private bool dirty;

    /// <summary>True while a damaged file could not be moved aside, so flushing would destroy it.</summary>
    private bool damagedFileInPlace;

    public PreferenceStore(string filePath, GameLog log)
        : this(filePath, log, () => DateTime.Now)
    {
    }

    /// <param name="clock">Local time, used to date the name a damaged file is moved to.</param>
    internal PreferenceStore(string filePath, GameLog log, Func<DateTime> clock)
    {
        FilePath = filePath;
        this.log = log;
        this.clock = clock;
        Load();
    }

    public string FilePath { get; }

    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every key the store holds, in sorted order.</summary>
    public IEnumerable<string> Keys => values.Keys;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out int old) && old == value)
        {
            return;
        }
        values[key] = value;
        dirty = true;
    }

    /// <summary>Removes <paramref name="key"/>, so reading it gives the caller's default again.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            dirty = true;
        }
    }

    public void DeleteAll()
    {
        if (values.Count == 0)
        {
            return;
        }
        values.Clear();
        dirty = true;
    }

    /// <summary>
    /// Writes the store to <see cref="FilePath"/> if anything changed since it was read or last
    /// flushed. Failures are logged, not thrown: the values stay in memory and the next flush
    /// tries again.
    /// </summary>
    public void Flush()
    {
        if (!dirty)
        {
            return;
        }
        if (damagedFileInPlace && !TryMoveDamagedAside())
        {
            log.Error($"preferences not saved: the damaged file {FilePath} is still in the way");
            return;
        }
        try
        {
            AtomicFile.Write(FilePath, Serialize());
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot save preferences to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        if (FileKind.NotAFile(FilePath) is { } notAFile)
        {
            // Saving is refused by AtomicFile while it stands there, so nothing replaces it.
            log.Error($"preferences file {FilePath} {notAFile}; leaving it alone and starting with empty preferences");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetDamagedAside($"cannot be read ({e.Message})");
            return;
        }

        string? problem = Parse(bytes);
        if (problem is not null)
        {
            values.Clear();
            SetDamagedAside(problem);
        }
    }

    /// <summary>Fills the store from the file's bytes; returns what is wrong with them, or null.</summary>
    private string? Parse(ReadOnlyMemory<byte> bytes)
    {
        // Some editors start a UTF-8 file with a byte-order mark, which the JSON parser takes
        // for a stray character. Saves are written without one.
        if (bytes.Span.StartsWith(Utf8ByteOrderMark))
        {
            bytes = bytes[Utf8ByteOrderMark.Length..];
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return $"is not valid JSON ({e.Message})";
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return $"holds a JSON {document.RootElement.ValueKind} instead of an object";
            }
            try
            {
                return ReadEntries(document.RootElement);
            }
            catch (InvalidOperationException)
            {
                // The parser checks only the JSON structure; a string's text is decoded when it
                // is read, and a broken byte sequence or a half of a surrogate pair fails there.
                return "holds text that is not valid Unicode (a broken UTF-8 byte sequence or an unpaired \\uD800-\\uDFFF escape)";
            }
        }
    }

    private string? ReadEntries(JsonElement root)
    {
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out int value))
            {
                return $"has a value for \"{property.Name}\" that is not a 32-bit integer: {property.Value.GetRawText()}";
            }
            // A repeated key would silently lose one of its values on the next save.
            if (!values.TryAdd(property.Name, value))
            {
                return $"has the key \"{property.Name}\" more than once";
            }
        }
        return null;
    }

    private void SetDamagedAside(string problem)
    {
        damagedFileInPlace = true;
        if (TryMoveDamagedAside(out string? movedTo))
        {
            string where = movedTo is null ? "it has since disappeared" : $"moved it to {movedTo}";
            log.Error($"preferences file {FilePath} {problem}; {where} and started with empty preferences");
        }
        else
        {
            log.Error($"preferences file {FilePath} {problem} and could not be moved aside; starting with empty preferences and not saving over it");
        }
    }

    private bool TryMoveDamagedAside() => TryMoveDamagedAside(out _);

    /// <summary>
    /// Renames the damaged file to <c>name.damaged-yyyyMMdd-HHmmss</c>, adding <c>-2</c>, <c>-3</c>…
    /// when that name is taken. Moving without overwrite fails if the target exists, so an
    /// earlier damaged copy is never replaced even if another process races us.
    /// </summary>
    private bool TryMoveDamagedAside(out string? movedTo)
    {
        movedTo = null;
        if (!File.Exists(FilePath))
        {
            // Someone removed it since we looked; nothing is left to protect.
            damagedFileInPlace = false;
            return true;
        }
        string stem = FilePath + DamagedInfix + clock().ToString(DamagedTimeFormat, CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt <= MaxDamagedNameAttempts; attempt++)
        {
            string candidate = attempt == 1 ? stem : $"{stem}-{attempt}";
            if (File.Exists(candidate) || Directory.Exists(candidate))
            {
                continue;
            }
            try
            {
                File.Move(FilePath, candidate, overwrite: false);
                damagedFileInPlace = false;
                movedTo = candidate;
                return true;
            }
            catch (IOException) when (File.Exists(candidate))
            {
                // Taken between the check and the move; try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"cannot move damaged preferences file {FilePath} to {candidate}: {e.Message}");
                return false;
            }
        }
        return false;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, int> entry in values)
            {
                writer.WriteNumber(entry.Key, entry.Value);
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
