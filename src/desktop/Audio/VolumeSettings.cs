using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// The volume settings as the preferences keep them: whole percentages, 100 unless changed. The
/// settings page sets music and effects, the comfort page all three.
/// </summary>
public static class VolumeSettings
{
    public static float Master(PreferenceStore prefs) => Read(prefs, PlayerSettingsKeys.MasterVolume, PlayerSettingsKeys.DefaultMasterVolume);
    public static float Effects(PreferenceStore prefs) => Read(prefs, PlayerSettingsKeys.EffectsVolume, PlayerSettingsKeys.DefaultEffectsVolume);
    public static float Music(PreferenceStore prefs) => Read(prefs, PlayerSettingsKeys.MusicVolume, PlayerSettingsKeys.DefaultMusicVolume);

    /// <summary>The setting under <paramref name="key"/> as a volume of 0–1; out-of-range values are clamped.</summary>
    private static float Read(PreferenceStore prefs, string key, int defaultPercent) =>
        Math.Clamp(prefs.GetInt(key, defaultPercent), 0, PlayerSettingsKeys.MaxVolume) / (float)PlayerSettingsKeys.MaxVolume;
}
