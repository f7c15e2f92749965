using Hillhop.Game.Menus;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Menus;

public sealed class StoreSettingsTests
{
    [Theory]
    [InlineData("""{ "packageIdentifier": "org.example.hop" }""", "market://details?id=org.example.hop")]
    [InlineData("""{ "storePageLink": "https://store.example/app/", "packageIdentifier": "hop" }""", "https://store.example/app/hop")]
    [InlineData("not json", "market://details?id=com.hillhop.game")]
    public void StoreLink_IsThePageLinkAndThePackageIdentifier_OrTheFallback(string file, string link)
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, file);
            Assert.Equal(link, StoreSettings.Load(path, new GameLog(quiet: true)).StoreLink);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TheShippedFile_NamesTheGamesPage()
    {
        var log = new GameLog(quiet: true);

        Assert.Equal("market://details?id=com.hillhop.game", StoreSettings.Load(log).StoreLink);
        Assert.Empty(log.Recent);
    }
}
