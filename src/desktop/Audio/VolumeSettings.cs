using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Audio;

/// <summary>The three volume settings as the preferences keep them: whole percentages, 100 unless changed.</summary>
public static class VolumeSettings
{
    public const string MasterKey = "setting_volume_master";
    public const string EffectsKey = "setting_volume_effects";
    public const string MusicKey = "setting_volume_music";

    public const int DefaultPercent = 100;

    /// <summary>The setting under <paramref name="key"/> as a volume of 0–1; out-of-range values are clamped.</summary>
    public static float Read(PreferenceStore prefs, string key) =>
        Math.Clamp(prefs.GetInt(key, DefaultPercent), 0, 100) / 100f;
}
