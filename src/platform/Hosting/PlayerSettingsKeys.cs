namespace Hillhop.Platform.Hosting;

/// <summary>
/// The player's settings that the host applies (volumes, fullscreen, what losing focus does), kept
/// in the preference store under these keys. The game's settings page writes them; the host reads
/// them, with the same defaults when a key is missing.
/// </summary>
public static class PlayerSettingsKeys
{
    /// <summary>Music volume, 0–100.</summary>
    public const string MusicVolume = "setting_volume_music";

    /// <summary>Sound-effects volume, 0–100.</summary>
    public const string EffectsVolume = "setting_volume_effects";

    /// <summary>1 fullscreen, 0 windowed.</summary>
    public const string Fullscreen = "setting_fullscreen";

    /// <summary>1 the game pauses while its window has no focus, 0 it plays on.</summary>
    public const string PauseOnFocusLoss = "setting_pause_on_focus_loss";

    public const int MaxVolume = 100;
    public const int DefaultMusicVolume = 100;
    public const int DefaultEffectsVolume = 100;
    public const int DefaultFullscreen = 0;
    public const int DefaultPauseOnFocusLoss = 1;
}
