using System.Globalization;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

/// <summary>
/// The settings a desktop player expects beside the level's own options: music and effects volume,
/// fullscreen, and whether the game pauses when its window is left. Each change is saved in the
/// preference store at once (the host applies the values); the page shows the stored values
/// whenever it opens.
/// </summary>
public sealed class PlayerSettingsPage : Component
{
    /// <summary>The volume readouts and the check marks of the two switches (scene).</summary>
    public UiText musicValue = null!, effectsValue = null!;
    public GameObject fullscreenCheck = null!, pauseOnFocusLossCheck = null!;

    static Platform.Services.PreferenceStore Prefs => Engine.Running.Prefs;

    protected override void OnEnable() => ShowStoredValues();

    /// <summary>Raises (positive) or lowers (negative) the music volume by that many steps.</summary>
    public void StepMusicVolume(int steps) => StepVolume(PlayerSettingsKeys.MusicVolume, PlayerSettingsKeys.DefaultMusicVolume, steps);

    public void StepEffectsVolume(int steps) => StepVolume(PlayerSettingsKeys.EffectsVolume, PlayerSettingsKeys.DefaultEffectsVolume, steps);

    public void ToggleFullscreen() => Toggle(PlayerSettingsKeys.Fullscreen, PlayerSettingsKeys.DefaultFullscreen);

    public void TogglePauseOnFocusLoss() => Toggle(PlayerSettingsKeys.PauseOnFocusLoss, PlayerSettingsKeys.DefaultPauseOnFocusLoss);

    void StepVolume(string key, int defaultValue, int steps)
    {
        Save(key, PlayerOptions.SteppedVolume(Stored(key, defaultValue), steps));
    }

    void Toggle(string key, int defaultValue) => Save(key, Stored(key, defaultValue) == 1 ? 0 : 1);

    // Settings are few and rarely changed, so each one goes to disk at once and survives a crash.
    void Save(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Flush();
        ShowStoredValues();
    }

    void ShowStoredValues()
    {
        musicValue.Text = Stored(PlayerSettingsKeys.MusicVolume, PlayerSettingsKeys.DefaultMusicVolume).ToString(CultureInfo.InvariantCulture);
        effectsValue.Text = Stored(PlayerSettingsKeys.EffectsVolume, PlayerSettingsKeys.DefaultEffectsVolume).ToString(CultureInfo.InvariantCulture);
        fullscreenCheck.SetActive(Stored(PlayerSettingsKeys.Fullscreen, PlayerSettingsKeys.DefaultFullscreen) == 1);
        pauseOnFocusLossCheck.SetActive(Stored(PlayerSettingsKeys.PauseOnFocusLoss, PlayerSettingsKeys.DefaultPauseOnFocusLoss) == 1);
    }

    static int Stored(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);
}
