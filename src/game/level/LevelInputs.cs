namespace Hillhop.Game.Level;

/// <summary>
/// The named inputs the level's controls answer besides touches: player 1's keyboard or game
/// controller, and the smaller second set that steers player 2 in split screen (the desktop binds
/// both; a phone has neither).
/// </summary>
public static class LevelInputs
{
    /// <summary>Player 1's steering axis, −1 to 1.</summary>
    public const string Horizontal = "Horizontal";
    public const string Jump = "Jump";
    /// <summary>Cycles player 1 to the next found character (on release).</summary>
    public const string Fire1 = "Fire1";
    /// <summary>Player 1's follow button.</summary>
    public const string Fire2 = "Fire2";
    /// <summary>Player 1's skill button.</summary>
    public const string Fire3 = "Fire3";
    /// <summary>Player 1's mirror button.</summary>
    public const string R1 = "R1";
    /// <summary>Triggers held as axes (0 to 1): L2 holds character 0's button, R2 character 1's.</summary>
    public const string L2 = "L2", R2 = "R2";

    /// <summary>Starts the level afresh at once (the pause menu's "Restart level" without the menu).</summary>
    public const string Restart = "Restart";

    /// <summary>Opens or rolls up the help scroll, as its button does.</summary>
    public const string Help = "Help";
    /// <summary>The help scroll's page buttons; they answer only while the scroll is open.</summary>
    public const string HelpPrevious = "HelpPrevious", HelpNext = "HelpNext";
    /// <summary>Opens or rolls up the ad scroll, which offers skill charges for an advert.</summary>
    public const string AdScroll = "AdScroll";

    public const string Horizontal2 = "Horizontal2";
    public const string Jump2 = "Jump2";
    public const string Fire3_2 = "Fire3_2";
    /// <summary>Cycles player 2 to the next found character (on release), as <see cref="Fire1"/> does player 1.</summary>
    public const string Fire1_2 = "Fire1_2";

    /// <summary>Every named input of the level's play, both players' (the triggers are buttons as well as axes); the pause menu reads none of them.</summary>
    public static readonly string[] All = [Horizontal, Jump, Fire1, Fire2, Fire3, R1, L2, R2, Restart, Help, HelpPrevious, HelpNext, AdScroll, Horizontal2, Jump2, Fire3_2, Fire1_2];

    public static string HorizontalOf(int player) => player == 2 ? Horizontal2 : Horizontal;
    public static string JumpOf(int player) => player == 2 ? Jump2 : Jump;
    public static string SkillOf(int player) => player == 2 ? Fire3_2 : Fire3;
    public static string NextCharacterOf(int player) => player == 2 ? Fire1_2 : Fire1;
}
