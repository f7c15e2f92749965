/*
 * Checks that advert settings keep requests tagged for children whether the shipped file loads or
 * an unreadable one falls back, and that a missing ad unit id shows up as a logged load error.
 */
using Hillhop.Game.Ads;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Ads;

public sealed class AdSettingsTests
{
    [Fact]
    public void ShippedSettings_NameAnAdUnit_AndTagRequestsForChildren()
    {
        var settings = AdSettings.Load(new GameLog(quiet: true));

        Assert.NotEqual("", settings.RewardedInterstitialAdUnitId);
        Assert.True(settings.TagForChildDirectedTreatment);
        Assert.True(settings.TagForUnderAgeOfConsent);
    }

    /// <summary>
    /// The first content fails to parse, while the second is valid JSON that holds no settings
    /// object; both must end in the fallback and an error naming the path.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    public void UnreadableSettings_AreLogged_AndKeepRequestsTaggedForChildren_WithNoAdUnit(string content)
    {
        var path = Path.Join(Path.GetTempPath(), $"hillhop-ads-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, content);
        var log = new GameLog(quiet: true);
        try
        {
            Assert.Equal(AdSettings.Fallback, AdSettings.Load(path, log));
            Assert.Contains(log.Recent, line => line.Level == LogLevel.Error && line.Text.Contains(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void WithoutAnAdUnit_EveryLoadFails_AndSaysWhy()
    {
        using var ads = new AdRun();
        // Cleared before Loaded waits out initialisation and the first load, so that load already
        // meets the empty id.
        ads.Service._adUnitId = "";
        ads.Loaded();

        Assert.Contains(ads.AdLines, line => line.Level == LogLevel.Error && line.Text.EndsWith("Message: Invalid request: no ad unit id is set., Domain: house, Response: { ResponseId: house-1, Adapter: HouseAdProvider }"));
    }
}
