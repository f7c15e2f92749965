using System.Globalization;

namespace Hillhop.Platform.Audio;

/// <summary>Reads one written note of a <see cref="MusicVoice"/> (<c>C#4:0.5</c>, <c>r:2</c>) into its pitch and length.</summary>
internal static class NotePitch
{
    /// <summary>Tuning: A4 sounds at this many hertz, and is note number 69 (C4, middle C, is 60).</summary>
    private const double A4Hz = 440, A4Number = 69;

    private const double SemitonesPerOctave = 12;

    /// <summary>Note number of C in octave 0, counted so that C4 is 60.</summary>
    private const int C0Number = 12;

    /// <summary>Semitones above C of the note letters C D E F G A B.</summary>
    private static readonly int[] letterSemitones = [9, 11, 0, 2, 4, 5, 7];

    private const string Rest = "r";

    public static (double? FrequencyHz, double Beats) Parse(string word)
    {
        string[] parts = word.Split(':');
        if (parts.Length != 2 || !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double beats) || !(beats > 0))
            throw new FormatException($"Note \"{word}\" is not PITCH:BEATS with a length above 0.");
        if (parts[0] == Rest) return (null, beats);
        return (FrequencyOf(parts[0]) ?? throw new FormatException($"Note \"{word}\" has no pitch such as C4, F#3 or Bb5."), beats);
    }

    private static double? FrequencyOf(string pitch)
    {
        if (pitch.Length < 2) return null;
        int letter = char.ToUpperInvariant(pitch[0]) - 'A';
        if (letter is < 0 or > 6) return null;
        int semitone = letterSemitones[letter];
        int next = 1;
        if (pitch[next] == '#') { semitone++; next++; }
        else if (pitch[next] == 'b') { semitone--; next++; }
        if (!int.TryParse(pitch.AsSpan(next), NumberStyles.None, CultureInfo.InvariantCulture, out int octave)) return null;
        double number = C0Number + octave * SemitonesPerOctave + semitone;
        return A4Hz * Math.Pow(2, (number - A4Number) / SemitonesPerOctave);
    }
}
