using Hillhop.Game.Characters;
using Hillhop.Game.Sound;

namespace Hillhop.Game.Scenes.Cast;

/// <summary>
/// The playable characters' own sounds from the <see cref="SoundBank"/>: the same five sounds for
/// everyone, pitched per character so that the big ones sound low and the small ones chirp. Each
/// clip is the bank's sound of the character field that holds it.
/// </summary>
internal static class CharacterSounds
{
    /// <summary>Gives <paramref name="character"/> its sounds at <paramref name="pitch"/> times the bank's pitch.</summary>
    public static void Give(PlatformerCharacter2D character, float pitch)
    {
        var bank = SoundBank.Effects;
        character.jump_sound = bank.Clip(nameof(character.jump_sound), pitch);
        character.turn_sound = bank.Clip(nameof(character.turn_sound), pitch);
        character.die_sound = bank.Clip(nameof(character.die_sound), pitch);
        character.resurrect_sound = bank.Clip(nameof(character.resurrect_sound), pitch);
        character.skill_sound = bank.Clip(nameof(character.skill_sound), pitch);
    }
}
