using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;
using Hillhop.Platform.Tests.Services;

namespace Hillhop.Platform.Tests.Hosting;

/// <summary>The options are read once per run, saved at each change, and the language chosen overrides the desktop's live.</summary>
public sealed class PlayerOptionsTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly GameLog log = new(quiet: true);

    public void Dispose() => folder.Dispose();

    Engine NewEngine() => new(new EngineOptions
    {
        Prefs = new PreferenceStore(folder.File("prefs.json"), log),
        Log = log,
        Locale = new Localization(["en", "de"]),
    });

    [Fact]
    public void AChosenLanguage_AppliesAtOnceAndIsSaved_AndOverridesTheDesktopAtTheNextStart()
    {
        var engine = NewEngine();
        var options = PlayerOptions.Of(engine);
        int version = engine.Locale.Version;

        options.SetLanguage(2);

        Assert.Equal("de", engine.Locale.SelectedLocale);
        Assert.NotEqual(version, engine.Locale.Version);
        engine.Shutdown();

        var next = NewEngine();
        // As the game starts: the desktop's language first, then the player's choice over it.
        next.Locale.SelectedLocale = "en";
        PlayerOptions.Of(next).ApplyChosenLanguage();
        Assert.Equal("de", next.Locale.SelectedLocale);
        next.Shutdown();
    }

    [Theory]
    [InlineData(100, 1, 90)]
    [InlineData(70, 5, 60)]
    [InlineData(60, -2, 80)]
    [InlineData(90, -3, 100)]
    // A value the option does not offer is read as full speed.
    [InlineData(55, 0, 100)]
    public void The_assist_speed_steps_between_100_and_60_percent(int stored, int steps, int expected)
    {
        var engine = NewEngine();
        engine.Prefs.SetInt(PlayerSettingsKeys.AssistSpeed, stored);

        PlayerOptions.Of(engine).StepAssistSpeed(steps);

        Assert.Equal(expected, PlayerOptions.Of(engine).AssistSpeed);
        engine.Shutdown();
    }
}
