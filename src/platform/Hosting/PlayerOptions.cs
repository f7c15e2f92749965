using Hillhop.Platform.Core;
using Hillhop.Platform.Services;
using Hillhop.Platform.UI;

namespace Hillhop.Platform.Hosting;

/// <summary>
/// The player's assist and comfort options, the text size and the language, one set per engine:
/// read from the preference store once, when first asked for (the progress holder asks as the game
/// starts), and from then on changed only through the setters, which save at once and apply the
/// change live: text size and language here, the rest through <see cref="Changed"/> and the readers
/// (a level sets its speed of play, a close-up asks for <see cref="ReducedMotion"/>).
/// </summary>
public sealed class PlayerOptions
{
    /// <summary>The assist speeds of play, percent of full speed, in the order the option steps through them.</summary>
    public static readonly int[] AssistSpeeds = [100, 90, 80, 70, 60];

    /// <summary>A volume button press changes a volume by this much (of 100).</summary>
    public const int VolumeStep = 10;

    /// <summary>How much larger texts are drawn with the large-text option.</summary>
    public const float LargeTextScale = 1.2f;

    /// <summary>The values of <see cref="PlayerSettingsKeys.TextSize"/>.</summary>
    public const int NormalText = 0, LargeText = 1;

    readonly Engine engine;
    PreferenceStore Prefs => engine.Prefs;

    PlayerOptions(Engine engine)
    {
        this.engine = engine;
        int speed = Prefs.GetInt(PlayerSettingsKeys.AssistSpeed, PlayerSettingsKeys.DefaultAssistSpeed);
        AssistSpeed = Array.IndexOf(AssistSpeeds, speed) >= 0 ? speed : PlayerSettingsKeys.DefaultAssistSpeed;
        ReducedMotion = Prefs.GetInt(PlayerSettingsKeys.ReducedMotion, 0) == 1;
        FewerFlashes = Prefs.GetInt(PlayerSettingsKeys.FewerFlashes, 0) == 1;
        TextSize = Prefs.GetInt(PlayerSettingsKeys.TextSize, NormalText) == LargeText ? LargeText : NormalText;
        int language = Prefs.GetInt(PlayerSettingsKeys.Language, PlayerSettingsKeys.DefaultLanguage);
        Language = language >= 0 && language <= engine.Locale.AvailableLocales.Count ? language : PlayerSettingsKeys.DefaultLanguage;
        ApplyTextSize();
        ApplyChosenLanguage();
    }

    public static PlayerOptions Of(Engine engine) => engine.GetSystem(static e => new PlayerOptions(e));

    /// <summary>Raised after any option changed.</summary>
    public event Action? Changed;

    /// <summary>Speed of play, percent: one of <see cref="AssistSpeeds"/>.</summary>
    public int AssistSpeed { get; private set; }

    /// <summary>The time scale play runs at.</summary>
    public float PlaySpeed => AssistSpeed / 100f;

    /// <summary>Play runs slower than full speed.</summary>
    public bool Assisted => AssistSpeed < PlayerSettingsKeys.DefaultAssistSpeed;

    /// <summary>No camera close-ups, no shaking or pulsing, fades instead of the iris.</summary>
    public bool ReducedMotion { get; private set; }

    /// <summary>No blinking characters, no flashing highlights.</summary>
    public bool FewerFlashes { get; private set; }

    /// <summary><see cref="NormalText"/> or <see cref="LargeText"/>.</summary>
    public int TextSize { get; private set; }

    /// <summary>0 the desktop's language; otherwise 1 + the index of the chosen locale among the shipped ones.</summary>
    public int Language { get; private set; }

    /// <summary>Steps the assist speed through <see cref="AssistSpeeds"/>, positive toward slower, stopping at either end.</summary>
    public void StepAssistSpeed(int steps)
    {
        int index = Math.Clamp(Array.IndexOf(AssistSpeeds, AssistSpeed) + steps, 0, AssistSpeeds.Length - 1);
        AssistSpeed = AssistSpeeds[index];
        Save(PlayerSettingsKeys.AssistSpeed, AssistSpeed);
    }

    public void SetReducedMotion(bool on)
    {
        ReducedMotion = on;
        Save(PlayerSettingsKeys.ReducedMotion, on ? 1 : 0);
    }

    public void SetFewerFlashes(bool on)
    {
        FewerFlashes = on;
        Save(PlayerSettingsKeys.FewerFlashes, on ? 1 : 0);
    }

    public void SetTextSize(int size)
    {
        TextSize = size == LargeText ? LargeText : NormalText;
        ApplyTextSize();
        Save(PlayerSettingsKeys.TextSize, TextSize);
    }

    /// <summary>0 follows the desktop's language; 1 + i picks shipped locale i.</summary>
    public void SetLanguage(int language)
    {
        Language = Math.Clamp(language, 0, engine.Locale.AvailableLocales.Count);
        ApplyLanguage();
        Save(PlayerSettingsKeys.Language, Language);
    }

    /// <summary>A stored volume (0–100) under one of the volume keys.</summary>
    public int Volume(string key, int defaultValue) => Math.Clamp(Prefs.GetInt(key, defaultValue), 0, PlayerSettingsKeys.MaxVolume);

    /// <summary>Raises (positive) or lowers (negative) the volume under <paramref name="key"/> by that many steps; the host applies it on its next frame.</summary>
    public void StepVolume(string key, int defaultValue, int steps) => Save(key, SteppedVolume(Volume(key, defaultValue), steps));

    /// <summary>A volume moved by whole steps, kept within 0–100.</summary>
    public static int SteppedVolume(int volume, int steps) => Math.Clamp(volume + steps * VolumeStep, 0, PlayerSettingsKeys.MaxVolume);

    /// <summary>
    /// Selects the language the player chose, if any; the desktop's language is picked by whoever
    /// starts the game (the progress holder), which calls this after it.
    /// </summary>
    public void ApplyChosenLanguage()
    {
        if (Language > 0) ApplyLanguage();
    }

    void ApplyTextSize() => UiSystem.Of(engine).TextScale = TextSize == LargeText ? LargeTextScale : 1f;

    void ApplyLanguage()
    {
        var locale = engine.Locale;
        if (Language > 0) locale.SelectedLocale = locale.AvailableLocales[Language - 1];
        else locale.SelectedLocale = locale.FindLocale(Localization.DeviceUiCulture(Environment.GetEnvironmentVariable).Name) ?? Localization.FallbackLocale;
    }

    // Options are few and rarely changed, so each one goes to disk at once and survives a crash.
    void Save(string key, int value)
    {
        Prefs.SetInt(key, value);
        Prefs.Flush();
        Changed?.Invoke();
    }
}
