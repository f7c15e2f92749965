/*
 * Checks how Localization picks a locale, looks up texts and derives culture data. Locale choice
 * and lookup run on Shipped, a set of five locales with no texts until a test adds tables.
 * DeviceUiCulture gets its environment through a delegate, so the results do not depend on the
 * machine's own settings.
 */
using System.Globalization;
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Tests.Services;

public class LocalizationTests
{
    /// <summary>
    /// Order matters, as the first entry is the default locale.
    /// </summary>
    private static Localization Shipped() => new(["en", "de", "fr", "es", "pt-BR"]);

    [Theory]
    [InlineData("de", "de")]
    [InlineData("de-AT", "de")]
    [InlineData("DE_at", "de")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("pt-PT", null)]
    [InlineData("ja-JP", null)]
    [InlineData("", null)]
    public void FindLocale_MatchesExactlyThenByLanguage(string cultureName, string? expected)
    {
        // DE_at shows that case and underscore make no difference; pt-PT finds nothing, because
        // plain pt is not shipped and pt-BR is another region.
        Assert.Equal(expected, Shipped().FindLocale(cultureName));
    }

    [Fact]
    public void SelectedLocale_DefaultsToTheFirst_AndOnlyTakesShippedLocales()
    {
        var localization = Shipped();

        Assert.Equal("en", localization.SelectedLocale);
        Assert.Throws<ArgumentException>(() => localization.SelectedLocale = "ja");
    }

    [Fact]
    public void Translate_FallsBackToEnglish_ThenToTheKey()
    {
        var localization = Shipped();
        localization.AddTable("en", new Dictionary<string, string> { ["menu.play"] = "Play", ["menu.quit"] = "Quit" });
        localization.AddTable("de", new Dictionary<string, string> { ["menu.play"] = "Spielen" });
        localization.SelectedLocale = "de";

        // menu.play is in the German table, menu.quit only in the English one, and menu.credits in
        // neither.
        Assert.Equal("Spielen", localization.Translate("menu.play"));
        Assert.Equal("Quit", localization.Translate("menu.quit"));
        Assert.Equal("menu.credits", localization.Translate("menu.credits"));
    }

    [Theory]
    [InlineData("de_DE.UTF-8", "fr_FR", "es_ES", "de-DE")]
    [InlineData(null, "fr_CA.UTF-8", "de_DE", "fr-CA")]
    [InlineData("", "", "es_ES@euro", "es-ES")]
    [InlineData(null, null, "C.UTF-8", "")]
    [InlineData(null, null, "POSIX", "")]
    [InlineData(null, null, null, "")]
    public void DeviceUiCulture_ReadsLcAllThenLcMessagesThenLang(string? lcAll, string? lcMessages, string? lang, string expectedName)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        // Encoding and modifier are cut off and the underscore becomes a hyphen: with LC_ALL
        // unset, fr_CA.UTF-8 gives fr-CA and LANG is ignored. C and POSIX give the same culture as
        // no setting at all.
        CultureInfo culture = Localization.DeviceUiCulture(name => env.GetValueOrDefault(name));

        Assert.Equal(expectedName, culture.Name);
    }

    // Real month names prove the runtime found ICU; without it the game would not start at all
    // (invariant globalization is off), so English names here would mean a broken setup.
    [Theory]
    [InlineData("", "Jan", "Mar")]
    [InlineData("de-DE", "Jan", "Mär")]
    [InlineData("fr-FR", "janv.", "mars")]
    public void AbbreviatedMonthNames_AreTwelveNamesFromTheCulture(string culture, string january, string march)
    {
        string[] months = Localization.AbbreviatedMonthNames(CultureInfo.GetCultureInfo(culture));

        // .NET's own array has 13 entries, the last for calendars with a thirteenth month, so it
        // cannot be returned as it is.
        Assert.Equal(12, months.Length);
        Assert.All(months, name => Assert.NotEqual("", name));
        Assert.Equal(january, months[0]);
        Assert.Equal(march, months[2]);
    }
}
