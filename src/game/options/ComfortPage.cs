using System.Globalization;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Options;

/// <summary>
/// The comfort page: the assist speed of play, reduced motion, fewer flashes, the text size, the
/// language and the three volumes. Each change goes through <see cref="PlayerOptions"/>, which saves
/// it at once and applies it live; the page shows the stored values whenever it opens and after
/// each change.
/// </summary>
public sealed class ComfortPage : Component
{
    /// <summary>The readouts (scene).</summary>
    public UiText speedValue = null!, masterValue = null!, musicValue = null!, effectsValue = null!;

    /// <summary>The check marks of the two switches (scene).</summary>
    public GameObject reducedMotionCheck = null!, fewerFlashesCheck = null!;

    /// <summary>The check marks of the text sizes (normal, large) and of the languages (the desktop's, then each shipped locale) (scene).</summary>
    public GameObject[] textSizeChecks = [], languageChecks = [];

    static PlayerOptions Options => PlayerOptions.Of(Engine.Running);

    protected override void OnEnable() => ShowStoredValues();

    /// <summary>Positive steps slow play down, negative ones speed it back up.</summary>
    public void StepAssistSpeed(int steps) => Change(() => Options.StepAssistSpeed(steps));

    public void ToggleReducedMotion() => Change(() => Options.SetReducedMotion(!Options.ReducedMotion));

    public void ToggleFewerFlashes() => Change(() => Options.SetFewerFlashes(!Options.FewerFlashes));

    public void ChooseTextSize(int size) => Change(() => Options.SetTextSize(size));

    public void ChooseLanguage(int language) => Change(() => Options.SetLanguage(language));

    public void StepMasterVolume(int steps) => Change(() => Options.StepVolume(PlayerSettingsKeys.MasterVolume, PlayerSettingsKeys.DefaultMasterVolume, steps));

    public void StepMusicVolume(int steps) => Change(() => Options.StepVolume(PlayerSettingsKeys.MusicVolume, PlayerSettingsKeys.DefaultMusicVolume, steps));

    public void StepEffectsVolume(int steps) => Change(() => Options.StepVolume(PlayerSettingsKeys.EffectsVolume, PlayerSettingsKeys.DefaultEffectsVolume, steps));

    void Change(Action change)
    {
        change();
        ShowStoredValues();
    }

    void ShowStoredValues()
    {
        var options = Options;
        speedValue.Text = Percent(options.AssistSpeed);
        masterValue.Text = Number(options.Volume(PlayerSettingsKeys.MasterVolume, PlayerSettingsKeys.DefaultMasterVolume));
        musicValue.Text = Number(options.Volume(PlayerSettingsKeys.MusicVolume, PlayerSettingsKeys.DefaultMusicVolume));
        effectsValue.Text = Number(options.Volume(PlayerSettingsKeys.EffectsVolume, PlayerSettingsKeys.DefaultEffectsVolume));
        reducedMotionCheck.SetActive(options.ReducedMotion);
        fewerFlashesCheck.SetActive(options.FewerFlashes);
        for (int i = 0; i < textSizeChecks.Length; i++) textSizeChecks[i].SetActive(i == options.TextSize);
        for (int i = 0; i < languageChecks.Length; i++) languageChecks[i].SetActive(i == options.Language);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Percent(int value) => Number(value) + " %";
}
