/*
 * Holds the fixed recipes for a level's sound effects; nothing is synthesised here.
 * LevelAssets.Fill hands each patch to AudioClip.Synthesised when a level is built and stores the
 * clip in the matching TumoMain field. The clip takes its name from that field, so renaming a
 * patch here leaves clip names alone. A property that a patch leaves out keeps the default of
 * SynthPatch.
 */
using Hillhop.Platform.Audio;

namespace Hillhop.Game.Scenes;

/// <summary>
/// The sound effects of a level, synthesised: each clip is named after the controller field that
/// holds it. Short and bright for pick-ups, noisy for wood and water, sliding for movement.
/// </summary>
internal static class LevelSounds
{
    /// <summary>
    /// Rises one octave (988 to 1976 Hz), and is the one patch here that sets its own Volume.
    /// </summary>
    public static readonly SynthPatch Coin = new() { Waveform = Waveform.Square, StartFrequencyHz = 988, EndFrequencyHz = 1976, DurationSeconds = 0.18, SustainLevel = 0.5, Volume = 0.35 };
    public static readonly SynthPatch Booster = new() { Waveform = Waveform.Saw, StartFrequencyHz = 220, EndFrequencyHz = 880, DurationSeconds = 0.4, LowPassCutoffHz = 3000 };
    public static readonly SynthPatch Special = new() { Waveform = Waveform.Triangle, StartFrequencyHz = 523, EndFrequencyHz = 1046, DurationSeconds = 0.6, VibratoDepthSemitones = 0.5, VibratoRateHz = 8 };
    public static readonly SynthPatch Bounce = new() { Waveform = Waveform.Sine, StartFrequencyHz = 180, EndFrequencyHz = 520, DurationSeconds = 0.2 };
    /// <summary>
    /// Noise patches set no frequencies; the low-pass cutoff shapes them instead, so 1800 Hz here
    /// sounds brighter than the 600 Hz of Wood.
    /// </summary>
    public static readonly SynthPatch Bite = new() { Waveform = Waveform.Noise, DurationSeconds = 0.12, LowPassCutoffHz = 1800, ReleaseSeconds = 0.05 };
    public static readonly SynthPatch Wood = new() { Waveform = Waveform.Noise, DurationSeconds = 0.15, LowPassCutoffHz = 600, ReleaseSeconds = 0.08 };
    public static readonly SynthPatch Key = new() { Waveform = Waveform.Triangle, StartFrequencyHz = 1318, EndFrequencyHz = 1760, DurationSeconds = 0.3, VibratoDepthSemitones = 0.3, VibratoRateHz = 10 };
    /// <summary>
    /// The only falling sweep here, 440 down to 330 Hz; Open starts at that 330 Hz and climbs an
    /// octave, so the two sounds stay distinct.
    /// </summary>
    public static readonly SynthPatch Lock = new() { Waveform = Waveform.Square, StartFrequencyHz = 440, EndFrequencyHz = 330, DurationSeconds = 0.15, LowPassCutoffHz = 2000, ReleaseSeconds = 0.05 };
    public static readonly SynthPatch Open = new() { Waveform = Waveform.Square, StartFrequencyHz = 330, EndFrequencyHz = 660, DurationSeconds = 0.25, LowPassCutoffHz = 2500 };
    public static readonly SynthPatch Secret = new() { Waveform = Waveform.Sine, StartFrequencyHz = 660, EndFrequencyHz = 1320, DurationSeconds = 0.8, VibratoDepthSemitones = 0.3, VibratoRateHz = 5, ReleaseSeconds = 0.3 };
    public static readonly SynthPatch Car = new() { Waveform = Waveform.Saw, StartFrequencyHz = 110, EndFrequencyHz = 160, DurationSeconds = 0.35, LowPassCutoffHz = 900 };
    /// <summary>
    /// The widest sweep here, six times the start frequency; 12 Hz vibrato over 0.5 s gives about
    /// six wobbles.
    /// </summary>
    public static readonly SynthPatch Teleport = new() { Waveform = Waveform.Sine, StartFrequencyHz = 300, EndFrequencyHz = 1800, DurationSeconds = 0.5, VibratoDepthSemitones = 1, VibratoRateHz = 12 };
    public static readonly SynthPatch TapWater = new() { Waveform = Waveform.Noise, DurationSeconds = 0.6, LowPassCutoffHz = 1200, ReleaseSeconds = 0.2 };
}
