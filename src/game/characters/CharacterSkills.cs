namespace Hillhop.Game.Characters;

/// <summary>
/// The skill of each character index: the hero dashes, the first friend flies up, the second lays
/// an egg, the third teleports the others to itself. How long each lasts and whether it suspends
/// gravity; what each does is in the character's skill file.
/// </summary>
internal static class CharacterSkills
{
    public const int Dash = 0;
    public const int FlyUp = 1;
    public const int LayEgg = 2;
    public const int Teleport = 3;

    /// <summary>Seconds each skill lasts, by character index.</summary>
    static readonly float[] durations = [0.5f, 0.5f, 0.15f, 2.0f];

    /// <summary>How long the skill of character <paramref name="id"/> lasts, seconds. Characters past the table have no skill of their own: it ends on the next steering step.</summary>
    public static float Duration(int id) => id >= 0 && id < durations.Length ? durations[id] : 0f;

    /// <summary>The dash, the flight and the egg's rise float free of gravity; the teleport does not.</summary>
    public static bool SuspendsGravity(int id) => id <= LayEgg;
}
