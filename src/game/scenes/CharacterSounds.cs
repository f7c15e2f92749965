using Hillhop.Game.Characters;
using Hillhop.Platform.Audio;

namespace Hillhop.Game.Scenes;

/// <summary>
/// The playable characters' own sounds, synthesised: the same five shapes for everyone, pitched
/// per character so that the big ones sound low and the small ones chirp. Each clip is named after
/// the character field that holds it.
/// </summary>
internal static class CharacterSounds
{
    static readonly SynthPatch jump = new() { Waveform = Waveform.Sine, StartFrequencyHz = 330, EndFrequencyHz = 660, DurationSeconds = 0.15, SustainLevel = 0.6, ReleaseSeconds = 0.05 };
    static readonly SynthPatch turn = new() { Waveform = Waveform.Triangle, StartFrequencyHz = 880, EndFrequencyHz = 990, DurationSeconds = 0.05, ReleaseSeconds = 0.02, Volume = 0.3 };
    static readonly SynthPatch die = new() { Waveform = Waveform.Square, StartFrequencyHz = 520, EndFrequencyHz = 130, DurationSeconds = 0.5, LowPassCutoffHz = 2200, VibratoDepthSemitones = 0.6, VibratoRateHz = 9 };
    static readonly SynthPatch resurrect = new() { Waveform = Waveform.Triangle, StartFrequencyHz = 262, EndFrequencyHz = 784, DurationSeconds = 0.45, VibratoDepthSemitones = 0.4, VibratoRateHz = 7 };
    static readonly SynthPatch skill = new() { Waveform = Waveform.Saw, StartFrequencyHz = 440, EndFrequencyHz = 1320, DurationSeconds = 0.35, LowPassCutoffHz = 2600, SustainLevel = 0.5 };

    /// <summary>Gives <paramref name="character"/> its sounds at <paramref name="pitch"/> times the base pitch.</summary>
    public static void Give(PlatformerCharacter2D character, float pitch)
    {
        character.jump_sound = Clip(character, nameof(character.jump_sound), jump, pitch);
        character.turn_sound = Clip(character, nameof(character.turn_sound), turn, pitch);
        character.die_sound = Clip(character, nameof(character.die_sound), die, pitch);
        character.resurrect_sound = Clip(character, nameof(character.resurrect_sound), resurrect, pitch);
        character.skill_sound = Clip(character, nameof(character.skill_sound), skill, pitch);
    }

    static AudioClip Clip(PlatformerCharacter2D character, string field, SynthPatch patch, float pitch) =>
        AudioClip.Synthesised(character.Name + "." + field, patch with
        {
            StartFrequencyHz = patch.StartFrequencyHz * pitch,
            EndFrequencyHz = patch.EndFrequencyHz * pitch,
        });
}
