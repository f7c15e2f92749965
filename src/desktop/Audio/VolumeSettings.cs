using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// The volume settings as the preferences keep them: whole percentages, 100 unless changed. Music
/// and effects are the settings page's keys; the master volume has no control on that page yet.
/// </summary>
public static class VolumeSettings
{
    public const string MasterKey = "setting_volume_master";
    public const int DefaultMasterPercent = 100;

    public static float Master(PreferenceStore prefs) => Read(prefs, MasterKey, DefaultMasterPercent);
    public static float Effects(PreferenceStore prefs) => Read(prefs, PlayerSettingsKeys.EffectsVolume, PlayerSettingsKeys.DefaultEffectsVolume);
    public static float Music(PreferenceStore prefs) => Read(prefs, PlayerSettingsKeys.MusicVolume, PlayerSettingsKeys.DefaultMusicVolume);

    /// <summary>The setting under <paramref name="key"/> as a volume of 0–1; out-of-range values are clamped.</summary>
    private static float Read(PreferenceStore prefs, string key, int defaultPercent) =>
        Math.Clamp(prefs.GetInt(key, defaultPercent), 0, PlayerSettingsKeys.MaxVolume) / (float)PlayerSettingsKeys.MaxVolume;
}
