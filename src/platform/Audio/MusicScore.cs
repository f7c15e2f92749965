using System.Text.Json;

namespace Hillhop.Platform.Audio;

/// <summary>
/// A short piece of music as data: a tempo and a few voices, each an instrument (a
/// <see cref="SynthPatch"/> whose pitch and length every note replaces) playing a line of notes.
/// <see cref="MusicComposer"/> renders it into one loop. Scores live in JSON beside the sound
/// effects, so a tune can be rewritten without recompiling.
/// </summary>
/// <remarks>
/// Every voice must last the same number of beats: the loop is exactly that long, so the voices
/// stay together however often it repeats.
/// </remarks>
public sealed record MusicScore
{
    public double BeatsPerMinute { get; init; } = 100;

    public IReadOnlyList<MusicVoice> Voices { get; init; } = [];

    /// <summary>Seconds one beat lasts.</summary>
    public double SecondsPerBeat => 60 / BeatsPerMinute;

    /// <summary>Beats in the loop: those of the first voice, which every other voice must match.</summary>
    public double Beats => Voices.Count == 0 ? 0 : Voices[0].ParsedNotes().Sum(n => n.Beats);

    /// <summary>Seconds the loop lasts.</summary>
    public double DurationSeconds => Beats * SecondsPerBeat;

    private static readonly JsonSerializerOptions jsonOptions = new(JsonSerializerDefaults.Web);

    /// <summary>Reads a score from JSON (camelCase property names, instruments as sound patches).</summary>
    public static MusicScore FromJson(string json) =>
        JsonSerializer.Deserialize<MusicScore>(json, jsonOptions)
        ?? throw new JsonException("A music score must be a JSON object, not null.");

    /// <summary>Throws <see cref="ArgumentException"/> naming the first thing that cannot be played.</summary>
    public void Validate()
    {
        if (BeatsPerMinute is not (> 0 and <= MaxBeatsPerMinute))
            throw new ArgumentException($"Music score tempo must be above 0 and at most {MaxBeatsPerMinute} beats per minute.");
        if (Voices.Count == 0) throw new ArgumentException("Music score has no voices.");
        double beats = Beats;
        for (int i = 0; i < Voices.Count; i++)
        {
            double voiceBeats = Voices[i].ParsedNotes().Sum(n => n.Beats);
            if (Math.Abs(voiceBeats - beats) > BeatTolerance)
                throw new ArgumentException($"Music voice {i} lasts {voiceBeats} beats, but the score lasts {beats}; every voice must last as long.");
        }
        if (DurationSeconds > SynthPatch.MaxDurationSeconds)
            throw new ArgumentException($"Music score lasts {DurationSeconds:0.#} s, longer than the {SynthPatch.MaxDurationSeconds} s a loop may.");
    }

    /// <summary>Fastest tempo a score may have; faster is almost surely a typo.</summary>
    private const double MaxBeatsPerMinute = 400;

    /// <summary>How far two voices' lengths may differ and still count as equal, beats (sums of fractions are not exact).</summary>
    private const double BeatTolerance = 1e-6;
}

/// <summary>One line of a <see cref="MusicScore"/>: an instrument and its notes.</summary>
/// <remarks>
/// Notes are written as <c>PITCH:BEATS</c> separated by spaces or new lines: a pitch such as
/// <c>C4</c>, <c>F#3</c> or <c>Bb5</c> (A4 is 440 Hz), or <c>r</c> for a rest, and its length in
/// beats, such as <c>E5:0.5</c>. A <c>|</c> may stand between bars and is ignored.
/// </remarks>
public sealed record MusicVoice
{
    public SynthPatch Instrument { get; init; } = new();

    public string Notes { get; init; } = "";

    /// <summary>The notes in order: each one's pitch in hertz (null for a rest) and its length in beats.</summary>
    /// <exception cref="FormatException">A note cannot be read; the message quotes it.</exception>
    public IReadOnlyList<(double? FrequencyHz, double Beats)> ParsedNotes() =>
        Notes.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Where(word => word != BarLine)
            .Select(NotePitch.Parse)
            .ToList();

    private const string BarLine = "|";
}
