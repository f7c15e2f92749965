/*
 * Checks which links LinkOpener hands over and how it launches them. The allow and refuse tests
 * use a launch delegate that only records the link; others pass null and name an opener program,
 * so a real process start is tried. Refusals and failed starts return false and leave one error in
 * the log field.
 */
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Tests.Services;

public class LinkOpenerTests
{
    private static readonly string[] GameSchemes = ["https", "market"];

    private readonly GameLog log = new(quiet: true);
    private readonly List<string> launched = [];

    private LinkOpener Opener() => new(GameSchemes, log, link =>
    {
        launched.Add(link);
        return true;
    });

    [Theory]
    [InlineData("https://hillhop.example/news?id=4")]
    [InlineData("HTTPS://Hillhop.Example/")]
    [InlineData("market://details?id=com.hillhop")]
    public void AllowedLink_IsHandedOverUnchanged(string link)
    {
        // The scheme is compared without regard to case, yet the link is passed on with its
        // spelling untouched.
        Assert.True(Opener().Open(link));

        Assert.Equal([link], launched);
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData("hillhop.example/news")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://hillhop.example/")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://hillhop.example/a b")]
    [InlineData(" https://hillhop.example/")]
    [InlineData("https://hillhop.example/\n--help")]
    public void RefusedLink_IsLoggedAndNeverLaunched(string link)
    {
        // A missing scheme, one not in GameSchemes (plain http too), a blank or a line break is
        // each enough for a refusal.
        Assert.False(Opener().Open(link));

        Assert.Empty(launched);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Recent).Level);
    }

    [Fact]
    public void SystemOpener_GetsTheLinkAsOneArgument_WithNoShellInBetween()
    {
        // The opener below is a shell script made executable through its Unix file mode.
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        using var folder = new TempFolder();
        string record = folder.File("args");
        string opener = folder.File("opener");
        // The script records its argument count and first argument. It writes to a .part file and
        // then renames it, so the record exists only once it is complete.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}.part' && mv '{record}.part' '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        const string link = "https://hillhop.example/a;b&c=$(touch${IFS}pwned)|d";

        Assert.True(new LinkOpener(GameSchemes, log, launch: null, opener).Open(link));

        // Open may return before the script is done, so the record is awaited.
        SpinWait.SpinUntil(() => File.Exists(record), TimeSpan.FromSeconds(10));
        Assert.Equal(["1", link], File.ReadAllLines(record));
        // A shell in between would have run the embedded touch and left this file.
        Assert.False(File.Exists(Path.Join(Environment.CurrentDirectory, "pwned")));
    }

    [Fact]
    public void MissingOpenerProgram_IsLoggedNotThrown()
    {
        var opener = new LinkOpener(GameSchemes, log, launch: null, "/nonexistent/hillhop-opener");

        // The failed process start comes back as false, with an error that names the program.
        Assert.False(opener.Open("https://hillhop.example/"));

        LogLine error = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("/nonexistent/hillhop-opener", error.Text);
    }

    [Fact]
    public void Headless_LogsTheLinkInsteadOfOpeningIt()
    {
        Assert.True(LinkOpener.Headless(GameSchemes, log).Open("https://hillhop.example/"));

        LogLine line = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Info, line.Level);
        Assert.Contains("https://hillhop.example/", line.Text);
    }
}
