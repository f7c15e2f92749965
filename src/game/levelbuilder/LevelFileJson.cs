using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Reads and writes <see cref="LevelFile"/> as JSON. Vectors are written as [x, y, z] and every
/// spline point on one line, so a built level stays readable in a diff; floats are written in
/// their shortest form that reads back to the same value.
/// </summary>
public static class LevelFileJson
{
    static readonly JsonSerializerOptions options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new Vector3Converter(), new PointConverter(), new WholeNumbersConverter(), new JsonStringEnumConverter<TangentMode>(JsonNamingPolicy.CamelCase),
            // A look is a name; a number would only hide a typing slip.
            new JsonStringEnumConverter<LevelLook>(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    /// <summary>Compact options for the one-line parts of the file.</summary>
    static readonly JsonSerializerOptions lineOptions = new(options) { WriteIndented = false };

    public static string Write(LevelFile level) => Serialize(level);

    /// <summary>Any value written with the level file's conventions, such as the level tool's reports.</summary>
    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, options) + "\n";

    /// <summary>Reads the built level file at <paramref name="path"/>.</summary>
    /// <exception cref="LevelFileException">The file is missing, is not a level file, has a version this game does not read or holds impossible values.</exception>
    public static LevelFile Read(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException(path, $"cannot be read: {e.Message}", e);
        }
        return Parse(text, path);
    }

    /// <summary>Reads a level file's text; <paramref name="path"/> only names it in errors.</summary>
    public static LevelFile Parse(string text, string path)
    {
        int version = PeekVersion(text, path);
        if (version is < LevelFile.OldestReadableVersion or > LevelFile.CurrentVersion)
            throw new LevelFileException(path, $"is a level file of version {version}; this game reads versions {LevelFile.OldestReadableVersion} to {LevelFile.CurrentVersion}. Rebuild it with the level tool.");
        LevelFile level;
        try
        {
            level = JsonSerializer.Deserialize<LevelFile>(text, options) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            throw new LevelFileException(path, $"is not a valid level file: {LevelJsonFault.Describe<LevelFile>(e)}", e);
        }
        LevelFileCheck.Verify(level, path);
        return level;
    }

    /// <summary>The version is read on its own first, so an old file says so instead of failing on a field it lacks.</summary>
    static int PeekVersion(string text, string path)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new LevelFileException(path, "is not a level file: it does not hold a JSON object");
            if (!document.RootElement.TryGetProperty("version", out var version))
                throw new LevelFileException(path, "is not a level file: it has no whole-number \"version\"");
            if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number))
                throw new LevelFileException(path, $"is not a level file: its \"version\" is {version.GetRawText()}, not a whole number");
            return number;
        }
        catch (JsonException e)
        {
            throw new LevelFileException(path, $"is not JSON: {e.Message}", e);
        }
    }

    static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a vector must be an array [x, y, z]");
            Span<float> parts = stackalloc float[3];
            int count = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (reader.TokenType != JsonTokenType.Number || count == 3) throw new JsonException("a vector must be three numbers [x, y, z]");
                parts[count++] = reader.GetSingle();
            }
            if (count != 3) throw new JsonException("a vector must be three numbers [x, y, z]");
            return new Vector3(parts[0], parts[1], parts[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            writer.WriteRawValue($"[{Number(value.X)}, {Number(value.Y)}, {Number(value.Z)}]", skipInputValidation: true);
    }

    /// <summary>Writes a short list of whole numbers, such as a pixel's coordinates, on one line.</summary>
    sealed class WholeNumbersConverter : JsonConverter<int[]>
    {
        public override int[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("expected an array of whole numbers");
            var numbers = new List<int>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) numbers.Add(reader.GetInt32());
            return [.. numbers];
        }

        public override void Write(Utf8JsonWriter writer, int[] value, JsonSerializerOptions options) =>
            writer.WriteRawValue("[" + string.Join(", ", value.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "]", skipInputValidation: true);
    }

    /// <summary>Writes a spline point on one line; reads it as any object.</summary>
    sealed class PointConverter : JsonConverter<PointRecord>
    {
        /// <summary>Reads the point as a nested document, so a fault inside it is handed on with its place in the point.</summary>
        public override PointRecord Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            try
            {
                return JsonSerializer.Deserialize<PointFields>(ref reader, lineOptions)!.ToRecord();
            }
            catch (JsonException e) when (e is not LevelJsonFault.PlacedFault)
            {
                throw LevelJsonFault.Below<PointFields>(e);
            }
        }

        public override void Write(Utf8JsonWriter writer, PointRecord value, JsonSerializerOptions options) =>
            writer.WriteRawValue(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(PointFields.Of(value), lineOptions)), skipInputValidation: true);
    }

    /// <summary>The point's JSON shape; a separate type, so reading it does not recurse into <see cref="PointConverter"/>.</summary>
    sealed record PointFields(Vector3 Position, Vector3 LeftTangent, Vector3 RightTangent, TangentMode Mode, float Height, int Sprite, bool Corner)
    {
        public static PointFields Of(PointRecord p) => new(p.Position, p.LeftTangent, p.RightTangent, p.Mode, p.Height, p.Sprite, p.Corner);
        public PointRecord ToRecord() => new(Position, LeftTangent, RightTangent, Mode, Height, Sprite, Corner);
    }
}
