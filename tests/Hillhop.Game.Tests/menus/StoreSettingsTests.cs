/*
 * Runs StoreSettings.Load on throwaway files and on the shipped one, and checks two outcomes
 * together: the page it returns and what it wrote to the log. A missing or empty entry gives null
 * silently, while text that is not JSON, or an entry that is neither http nor https, gives null
 * and a log line with the file's path.
 */
using Hillhop.Game.Menus;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Menus;

public sealed class StoreSettingsTests
{
    [Theory]
    [InlineData("""{ "storePage": "https://store.example/hillhop" }""", "https://store.example/hillhop", false)]
    [InlineData("""{ "storePage": "http://store.example/hillhop" }""", "http://store.example/hillhop", false)]
    [InlineData("""{ "storePage": "" }""", null, false)]
    [InlineData("{}", null, false)]
    [InlineData("""{ "storePage": "market://details?id=com.hillhop.game" }""", null, true)]
    [InlineData("""{ "storePage": "file:///usr/bin/xterm" }""", null, true)]
    [InlineData("""{ "storePage": "/usr/bin/xterm" }""", null, true)]
    [InlineData("not json", null, true)]
    public void StorePage_IsAWebAddressOrNone_AndAFaultNamesTheFile(string file, string? page, bool fault)
    {
        // GetTempFileName creates the file on disk, so the finally block deletes it even when an
        // assertion throws.
        var path = Path.GetTempFileName();
        var log = new GameLog(quiet: true);
        try
        {
            File.WriteAllText(path, file);

            Assert.Equal(page, StoreSettings.Load(path, log).StorePage);
            Assert.Equal(fault, log.Recent.Any(line => line.Text.Contains(path, StringComparison.Ordinal)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void TheShippedFile_Reads_AndNamesNoPageUntilTheGameHasOne()
    {
        var log = new GameLog(quiet: true);

        // An empty entry is no page, and no fault: the game ships without a store page for now.
        Assert.Null(StoreSettings.Load(log).StorePage);
        Assert.Empty(log.Recent);
    }
}
