/*
 * Checks where GameLog sends its lines: to the Recent list, to stderr and, given a path, to a
 * file. The files are real ones in a TempFolder, which Dispose removes after each test. Tests that
 * look at stderr swap Console.Error for a StringWriter and put it back in a finally block, as it
 * is shared by the whole process.
 */
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Tests.Services;

public sealed class GameLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no two tests share a folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_GoToRecentAndStderr_AndAreAppendedToALazilyCreatedFile()
    {
        string logPath = Path.Join(folder.Path, "config", "hillhop.log");
        var stderr = new StringWriter();
        TextWriter original = Console.Error;
        Console.SetError(stderr);
        try
        {
            var log = new GameLog(logPath);
            // Constructing the log creates no file; the first line written has to make both the
            // config folder and the file.
            Assert.False(File.Exists(logPath));

            log.Info("level 3 loaded");
            log.Error("sound device lost");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal(["[info] level 3 loaded", "[error] sound device lost"], stderr.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        string[] fileLines = File.ReadAllLines(logPath);
        Assert.Equal(2, fileLines.Length);
        // File lines carry a prefix before the level that stderr lines lack, so only their ends
        // are compared.
        Assert.EndsWith(" [info] level 3 loaded", fileLines[0]);
        Assert.EndsWith(" [error] sound device lost", fileLines[1]);

        // A second log on the same path appends: two lines become three.
        new GameLog(logPath, quiet: true).Info("next run");
        Assert.Equal(3, File.ReadAllLines(logPath).Length);
    }

    [Fact]
    public void ALinkInPlaceOfTheLogFile_IsNotFollowed_AndIsReportedOnceOnStderr()
    {
        string target = folder.File("target");
        File.WriteAllText(target, "not the game's\n");
        string logPath = folder.File("hillhop.log");
        File.CreateSymbolicLink(logPath, target);
        var stderr = new StringWriter();
        TextWriter original = Console.Error;
        Console.SetError(stderr);
        try
        {
            var log = new GameLog(logPath);
            log.Info("first");
            log.Info("second");
        }
        finally
        {
            Console.SetError(original);
        }

        Assert.Equal("not the game's\n", File.ReadAllText(target));
        Assert.Equal(target, new FileInfo(logPath).LinkTarget);
        // Both messages are info lines, so only the notice matches; two refused writes must yield
        // just one.
        string notice = Assert.Single(stderr.ToString().Split(Environment.NewLine), line => line.StartsWith("[error]"));
        Assert.Equal($"[error] cannot write log file {logPath} (it is a symbolic link, and links are not followed); logging to stderr only", notice);
    }

    [Fact]
    public void Recent_KeepsOnlyTheNewestLines()
    {
        var log = new GameLog(quiet: true);

        for (int i = 0; i <= GameLog.RecentCapacity; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal(GameLog.RecentCapacity, log.Recent.Count);
        Assert.Equal(new LogLine(LogLevel.Info, "line 1"), log.Recent[0]);
        Assert.Equal(new LogLine(LogLevel.Info, $"line {GameLog.RecentCapacity}"), log.Recent[^1]);
    }

    [Fact]
    public void UnwritableFile_DoesNotThrow_AndIsReportedOnce()
    {
        // A file cannot have children, so the log's folder cannot be made.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");
        var log = new GameLog(Path.Join(folder.File("blocker"), "hillhop.log"), quiet: true);

        log.Info("first");
        log.Info("second");

        // Two messages plus a single notice, although neither message could reach the file.
        Assert.Equal(3, log.Recent.Count);
        LogLine notice = Assert.Single(log.Recent, line => line.Level == LogLevel.Error);
        Assert.Contains("stderr only", notice.Text);
    }
}
