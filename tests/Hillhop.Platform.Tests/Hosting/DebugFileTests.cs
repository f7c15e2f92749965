/*
 * Checks how the host deals with debug files it cannot use. Host parses a headless command line of
 * three frames over a scene with one object, and each test adds the options it is about. Paths
 * that are wrong from the outset must fail while the host is being set up, with an IOException
 * that names the path. A snapshot path that turns bad later must fail in Dispose, after the other
 * files are saved.
 */
using System.Runtime.InteropServices;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Input;
using Hillhop.Platform.Tests.Services;

namespace Hillhop.Platform.Tests.Hosting;

/// <summary>Wrong paths given to <c>--input</c>, <c>--record</c> and <c>--state</c>.</summary>
public sealed class DebugFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case starts with an empty
    /// folder of its own.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static readonly GameDefinition Game = new(engine => engine.Scenes.Register("empty", _ => new GameObject("nothing")), ["en"]);

    GameHost Host(params string[] extra) =>
        new(HostOptions.Parse(["--headless", "--frames", "3", "--scene", "empty", "--prefs", folder.File("prefs.json"), .. extra]), Game, catchComponentErrors: false);

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo(string path, uint mode);

    /// <summary>Each row: the option, the path it is given (made by the row's setup) and the problem the error names.</summary>
    public static TheoryData<string, string, string> WrongTargets => new()
    {
        { "--state", "a-folder", "is a folder" },
        { "--record", "a-folder", "is a folder" },
        { "--state", "a-file/state.json", "is a file, not a folder" },
        { "--record", "a-file/run.txt", "is a file, not a folder" },
        { "--input", "a-folder", "is a folder" },
        { "--input", "no-such-file.txt", "is missing" },
        { "--input", "a-pipe", "is a named pipe, not a file" },
        { "--input", "/dev/zero", "is a character device, not a file" },
        { "--input", "too-long.txt", "more than" },
    };

    [Theory]
    [MemberData(nameof(WrongTargets))]
    public async Task AWrongPath_StopsTheRunBeforeItStarts_WithOneLineNamingIt(string option, string name, string problem)
    {
        Directory.CreateDirectory(folder.File("a-folder"));
        File.WriteAllText(folder.File("a-file"), "");
        // The binary digits are octal 600: read and write for the owner only.
        if (OperatingSystem.IsLinux()) Assert.Equal(0, mkfifo(folder.File("a-pipe"), 0b110_000_000));
        // One byte over the limit, the smallest size that must be refused.
        File.WriteAllBytes(folder.File("too-long.txt"), new byte[InputScript.MaxFileBytes + 1]);
        // /dev/zero is used as it stands; the other names are placed in the test's folder.
        string path = Path.IsPathRooted(name) ? name : folder.File(name);

        // A pipe nobody writes to would block the run for ever, so the check must come back by itself.
        var starting = Task.Run(() => Host(option, path).Dispose());
        var finished = await Task.WhenAny(starting, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(finished == starting, $"{option} {name} hangs");
        // The task wraps what the host threw in an AggregateException, so the real error is the
        // inner one. Subclasses of IOException count too.
        var error = Assert.IsAssignableFrom<IOException>(starting.Exception?.InnerException);

        Assert.Contains(path, error.Message);
        Assert.Contains(problem, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void ASnapshotThatCannotBeWrittenAtExit_StillLetsTheRecordingAndPreferencesBeSaved()
    {
        string state = folder.File("state.json"), record = folder.File("run.txt");
        var host = Host("--state", state, "--record", record);
        host.Engine.Input.SetButton("Jump", true);
        host.RunHeadless();
        host.Engine.Prefs.SetInt("unsaved", 1);
        // Done only now, since a folder at this path would have stopped the host from starting. It
        // makes the snapshot fail at exit instead.
        Directory.CreateDirectory(state);

        // Dispose is the call under test, which is why the host is not in a using block.
        var error = Assert.ThrowsAny<IOException>(host.Dispose);

        Assert.Contains(state, error.Message);
        // The error must not cut the exit short: the recording and the preference set after the
        // run are both on disk.
        Assert.Contains("press Jump", File.ReadAllText(record));
        Assert.Contains("unsaved", File.ReadAllText(folder.File("prefs.json")));
    }
}
