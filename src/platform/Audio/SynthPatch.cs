using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hillhop.Platform.Audio;

/// <summary>
/// The data that describes one synthesised sound effect: a waveform whose pitch slides from
/// <see cref="StartFrequencyHz"/> to <see cref="EndFrequencyHz"/>, shaped by an attack/decay/sustain/release
/// envelope, with optional vibrato and low-pass filtering. Patches live in JSON files so sounds can be
/// tuned without recompiling; <see cref="SoundSynth.Render"/> turns one into samples.
/// </summary>
/// <remarks>
/// The envelope's gate is held for <see cref="DurationSeconds"/> minus <see cref="ReleaseSeconds"/>, so the
/// clip is exactly <see cref="DurationSeconds"/> long and has faded to silence by its last sample.
/// </remarks>
public sealed record SynthPatch
{
    public Waveform Waveform { get; init; } = Waveform.Square;

    /// <summary>Pitch at the first sample, in hertz.</summary>
    public double StartFrequencyHz { get; init; } = 440;

    /// <summary>Pitch at the last sample, in hertz; the slide is exponential, so it sounds even.</summary>
    public double EndFrequencyHz { get; init; } = 440;

    /// <summary>Time to rise from silence to full level, in seconds.</summary>
    public double AttackSeconds { get; init; } = 0.01;

    /// <summary>Time to fall from full level to <see cref="SustainLevel"/>, in seconds.</summary>
    public double DecaySeconds { get; init; } = 0.05;

    /// <summary>Level held after the decay, as a fraction of full level (0..1).</summary>
    public double SustainLevel { get; init; } = 0.7;

    /// <summary>Time to fade from the held level to silence at the end of the clip, in seconds.</summary>
    public double ReleaseSeconds { get; init; } = 0.1;

    /// <summary>Total length of the clip, release included, in seconds.</summary>
    public double DurationSeconds { get; init; } = 0.3;

    /// <summary>Peak amplitude (0..1) of the rendered samples.</summary>
    public double Volume { get; init; } = 0.5;

    /// <summary>Vibrato swing either side of the pitch, in semitones; 0 turns vibrato off.</summary>
    public double VibratoDepthSemitones { get; init; }

    /// <summary>Vibrato speed, in hertz.</summary>
    public double VibratoRateHz { get; init; } = 6;

    /// <summary>Cut-off of a gentle one-pole low-pass filter, in hertz; null leaves the sound unfiltered.</summary>
    public double? LowPassCutoffHz { get; init; }

    /// <summary>Seed of the noise generator, so a noise patch sounds the same on every run.</summary>
    public int NoiseSeed { get; init; } = 1;

    /// <summary>Longest clip a patch may describe, in seconds; longer ones are almost surely a typo and would allocate a lot.</summary>
    public const double MaxDurationSeconds = 60;

    private static readonly JsonSerializerOptions jsonOptions = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Reads a patch from JSON (camelCase property names, waveform by name); missing properties keep their defaults.</summary>
    public static SynthPatch FromJson(string json) =>
        JsonSerializer.Deserialize<SynthPatch>(json, jsonOptions)
        ?? throw new JsonException("A sound patch must be a JSON object, not null.");

    public string ToJson() => JsonSerializer.Serialize(this, jsonOptions);

    /// <summary>Throws <see cref="ArgumentException"/> naming the first parameter outside its range.</summary>
    public void Validate()
    {
        Require(DurationSeconds is > 0 and <= MaxDurationSeconds, nameof(DurationSeconds), $"must be above 0 and at most {MaxDurationSeconds} s");
        Require(StartFrequencyHz > 0 && EndFrequencyHz > 0, "Frequency", "start and end must be positive");
        Require(AttackSeconds >= 0 && DecaySeconds >= 0 && ReleaseSeconds >= 0, "Envelope", "times must not be negative");
        Require(ReleaseSeconds <= DurationSeconds, nameof(ReleaseSeconds), "must not be longer than the clip");
        Require(SustainLevel is >= 0 and <= 1, nameof(SustainLevel), "must be between 0 and 1");
        Require(Volume is >= 0 and <= 1, nameof(Volume), "must be between 0 and 1");
        Require(VibratoDepthSemitones >= 0 && VibratoRateHz >= 0, "Vibrato", "depth and rate must not be negative");
        Require(LowPassCutoffHz is null or > 0, nameof(LowPassCutoffHz), "must be positive when set");
    }

    private static void Require(bool condition, string name, string problem)
    {
        if (!condition) throw new ArgumentException($"Sound patch {name} {problem}.");
    }
}
