namespace Hillhop.Platform.Hosting;

/// <summary>
/// The player's settings, kept in the preference store under these keys: volumes, fullscreen,
/// what losing focus does, the assist and comfort options, the language and the changed control
/// bindings. The game's settings and options pages write them; the game and the host read them,
/// with the same defaults when a key is missing. Every key starts with <see cref="Prefix"/>, which
/// is how a progress reset knows what to keep.
/// </summary>
public static class PlayerSettingsKeys
{
    /// <summary>What every settings key starts with.</summary>
    public const string Prefix = "setting_";

    /// <summary>Volume of all sound, 0–100.</summary>
    public const string MasterVolume = "setting_volume_master";

    /// <summary>Music volume, 0–100.</summary>
    public const string MusicVolume = "setting_volume_music";

    /// <summary>Sound-effects volume, 0–100.</summary>
    public const string EffectsVolume = "setting_volume_effects";

    /// <summary>1 fullscreen, 0 windowed.</summary>
    public const string Fullscreen = "setting_fullscreen";

    /// <summary>1 the game pauses while its window has no focus, 0 it plays on.</summary>
    public const string PauseOnFocusLoss = "setting_pause_on_focus_loss";

    /// <summary>Speed of play in percent of full speed: 100, 90, 80, 70 or 60.</summary>
    public const string AssistSpeed = "setting_assist_speed";

    /// <summary>1 no close-ups, shaking or pulsing, and fades instead of the iris; 0 full motion.</summary>
    public const string ReducedMotion = "setting_reduced_motion";

    /// <summary>1 no blinking characters and no flashing highlights; 0 as designed.</summary>
    public const string FewerFlashes = "setting_fewer_flashes";

    /// <summary>0 normal text, 1 large text.</summary>
    public const string TextSize = "setting_text_size";

    /// <summary>0 the desktop's language, else 1 + the index of the chosen shipped locale.</summary>
    public const string Language = "setting_language";

    /// <summary>
    /// The start of a changed binding's key: followed by the action, the device and the slot
    /// (<c>setting_bind_Jump_key_1</c>), holding the host's control code, or −1 for an emptied slot.
    /// </summary>
    public const string BindingPrefix = "setting_bind_";

    public const int MaxVolume = 100;
    public const int DefaultMasterVolume = 100;
    public const int DefaultMusicVolume = 100;
    public const int DefaultEffectsVolume = 100;
    public const int DefaultFullscreen = 0;
    public const int DefaultPauseOnFocusLoss = 1;
    public const int DefaultAssistSpeed = 100;
    public const int DefaultLanguage = 0;

    /// <summary>True for a key of the player's settings rather than of progress.</summary>
    public static bool IsSetting(string key) => key.StartsWith(Prefix, StringComparison.Ordinal);
}
