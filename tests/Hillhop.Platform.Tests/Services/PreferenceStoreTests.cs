/*
 * Checks that PreferenceStore keeps integer preferences in a JSON file and copes with what it
 * finds at that path. Constructing a store reads the file, setters change values in memory, and
 * Flush saves them, so tests open a second store on the same path to see what reached the disk. A
 * damaged file is renamed and the store starts empty; something that is not a file is left alone
 * and saving is refused. Problems are reported through the log field rather than thrown.
 */
using System.Runtime.Versioning;
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Tests.Services;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the damaged file's name predictable; the time appears there as
    /// yyyyMMdd-HHmmss, with the hour 3 padded to 03.
    /// </summary>
    private static readonly DateTime DamageTime = new(2026, 12, 23, 3, 15, 0);

    private readonly TempFolder folder = new();
    private readonly GameLog log = new(quiet: true);

    public void Dispose() => folder.Dispose();

    private string PrefsPath => folder.File("prefs.json");

    /// <summary>
    /// Each call reads the file anew, so a second call shows what was saved and not what the first
    /// store holds.
    /// </summary>
    private PreferenceStore Open() => new(PrefsPath, log, () => DamageTime);

    [Fact]
    public void MissingFile_IsAnEmptyStoreWithoutErrors_AndDefaultsApply()
    {
        var store = Open();

        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("volume"));
        Assert.Equal(7, store.GetInt("volume", 7));
        Assert.Empty(log.Recent);
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void Flush_WritesSortedJsonAtomically_AndANewStoreReadsItBack()
    {
        // Neither folder exists yet, so Flush has to make both.
        string nestedPath = Path.Join(folder.Path, "config", "hillhop", "prefs.json");
        var store = new PreferenceStore(nestedPath, log);
        // Keys are set out of order to show the sorting, and both int extremes must survive the
        // round trip.
        store.SetInt("zoom", int.MaxValue);
        store.SetInt("best-level", 3);
        store.SetInt("coins", int.MinValue);

        store.Flush();

        Assert.Equal(
            "{\n  \"best-level\": 3,\n  \"coins\": -2147483648,\n  \"zoom\": 2147483647\n}\n",
            File.ReadAllText(nestedPath).ReplaceLineEndings("\n"));
        // A temporary file left behind would show up here.
        Assert.Equal(["prefs.json"], Directory.GetFiles(Path.GetDirectoryName(nestedPath)!).Select(Path.GetFileName));
        var reread = new PreferenceStore(nestedPath, log);
        Assert.Equal(3, reread.Count);
        Assert.Equal(int.MinValue, reread.GetInt("coins", 0));
        Assert.Equal(int.MaxValue, reread.GetInt("zoom", 0));
        Assert.Empty(log.Recent);
    }

    [Fact]
    public void DeleteAll_EmptiesTheStore_AndTheFileOnFlush()
    {
        File.WriteAllText(PrefsPath, "{\"coins\": 12}");
        var store = Open();

        store.DeleteAll();
        store.Flush();

        Assert.Equal(0, store.Count);
        Assert.Equal(5, store.GetInt("coins", 5));
        // Had the file not been rewritten, a new store would read the 12 coins back.
        Assert.Equal(0, Open().Count);
    }

    [Fact]
    public void ByteOrderMark_ThatSomeEditorsWrite_IsAccepted()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"coins\": 12}"u8]);

        var store = Open();

        Assert.Equal(12, store.GetInt("coins", 0));
        Assert.Empty(log.Recent);
        // Still in place, so the file was not taken for a damaged one.
        Assert.True(File.Exists(PrefsPath));
    }

    /// <summary>
    /// Values must be whole JSON numbers that fit an int: 1.5, 4294967296 (past 2147483647) and the
    /// string "12" all fail, and one bad value condemns the whole file. A repeated key is refused
    /// too, instead of letting one of its values win.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": 12", "not valid JSON")]
    [InlineData("", "not valid JSON")]
    [InlineData("[1, 2]", "Array")]
    [InlineData("{\"coins\": 1.5}", "\"coins\"")]
    [InlineData("{\"coins\": 4294967296}", "\"coins\"")]
    [InlineData("{\"coins\": \"12\"}", "\"coins\"")]
    [InlineData("{\"coins\": 1, \"coins\": 2}", "more than once")]
    public void DamagedFile_IsMovedAsideWithItsTime_LoggedAndTheStoreStartsEmpty(string content, string problem) =>
        AssertMovedAsideAndLogged(System.Text.Encoding.UTF8.GetBytes(content), problem);

    /// <summary>Contents whose JSON structure parses but whose text cannot all be decoded.</summary>
    public static TheoryData<byte[], string> UndecodableFiles => new()
    {
        { [.. "{\""u8, 0xFF, .. "\": 1}"u8], "not valid Unicode" },
        { [.. "{\"co"u8, 0xC3, .. "ins\": 1}"u8], "not valid Unicode" },
        { "{\"\\ud800\": 1}"u8.ToArray(), "not valid Unicode" },
        { [.. "{\"coins\": \""u8, 0xFF, .. "\"}"u8], "not valid Unicode" },
        // An escape is kept raw in a value's text, so this one is reported as the wrong kind of value.
        { "{\"coins\": \"\\udfff\"}"u8.ToArray(), "\"coins\"" },
    };

    /// <summary>
    /// These cases are raw bytes because encoding a string, as the test above does, can only
    /// produce valid UTF-8.
    /// </summary>
    [Theory]
    [MemberData(nameof(UndecodableFiles))]
    public void UndecodableFile_IsMovedAsideLikeAnyDamagedFile(byte[] content, string problem) =>
        AssertMovedAsideAndLogged(content, problem);

    private void AssertMovedAsideAndLogged(byte[] content, string problem)
    {
        File.WriteAllBytes(PrefsPath, content);

        var store = Open();

        Assert.Equal(0, store.Count);
        string damaged = PrefsPath + ".damaged-20261223-031500";
        // The bytes must survive exactly, so the old content can still be looked at or repaired by
        // hand.
        Assert.Equal(content, File.ReadAllBytes(damaged));
        Assert.False(File.Exists(PrefsPath));
        LogLine error = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains(PrefsPath, error.Text);
        Assert.Contains(damaged, error.Text);
        Assert.Contains(problem, error.Text);
    }

    /// <summary>Things other than a file that can stand at the preferences path, and what the error calls them.</summary>
    public static TheoryData<string, string> NotFiles => new()
    {
        { "folder", "is a folder, not a file" },
        { "link to a folder", "is a folder, not a file" },
        // A link rather than /dev/null itself, so that a broken store could only rename the link.
        { "link to /dev/null", "is a character device, not a file" },
    };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void NotAFile_IsLeftAlone_TheStoreStartsEmpty_AndSavesAreRefused(string what, string problem)
    {
        PlaceNotAFile(what);
        // Taken before the store opens, so a rename, a deletion or an extra file shows in the
        // later comparison.
        string[] before = Directory.GetFileSystemEntries(folder.Path);

        var store = Open();
        // The value stays usable in memory; only saving is refused, so the log gets one error from
        // opening and one from Flush.
        store.SetInt("coins", 3);
        store.Flush();

        Assert.Equal(3, store.GetInt("coins", 0));
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path));
        Assert.Collection(
            log.Recent,
            refused => Assert.Equal($"preferences file {PrefsPath} {problem}; leaving it alone and starting with empty preferences", refused.Text),
            notSaved => Assert.Equal($"cannot save preferences to {PrefsPath}: it {problem}", notSaved.Text));
        Assert.All(log.Recent, line => Assert.Equal(LogLevel.Error, line.Level));
    }

    private void PlaceNotAFile(string what)
    {
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(Path.Join(PrefsPath, "kept"));
                break;
            case "link to a folder":
                // The argument is evaluated first, so the target folder exists before the link to
                // it.
                File.CreateSymbolicLink(PrefsPath, Directory.CreateDirectory(folder.File("elsewhere")).FullName);
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(PrefsPath, "/dev/null");
                break;
            default:
                // A new row in NotFiles needs its own case here.
                throw new ArgumentOutOfRangeException(nameof(what), what, null);
        }
    }

    [Fact]
    public void Flush_NeverWritesThroughALinkPlantedWhereATemporaryFileMightGo()
    {
        string target = folder.File("target");
        File.WriteAllText(target, "not the game's");
        // An easily guessed temporary name, occupied by a link: writing to it would overwrite the
        // target.
        string planted = PrefsPath + ".tmp";
        File.CreateSymbolicLink(planted, target);
        var store = Open();
        store.SetInt("coins", 5);

        store.Flush();

        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Equal(target, new FileInfo(planted).LinkTarget);
        // The save itself must still succeed despite the occupied name.
        Assert.Equal(5, Open().GetInt("coins", 0));
        // Sorted because the system lists entries in no fixed order; nothing may be left over.
        Assert.Equal([PrefsPath, planted, target], Directory.GetFileSystemEntries(folder.Path).Order());
        Assert.Empty(log.Recent);
    }

    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite)]
    [UnsupportedOSPlatform("windows")]
    public void Flush_KeepsThePermissionsThePlayerGaveTheFile(UnixFileMode mode)
    {
        File.WriteAllText(PrefsPath, "{\"coins\": 1}");
        // Set explicitly, because the mode of a newly created file depends on the process's umask.
        // If Flush swaps in a new file, it must carry this mode over: a common umask of 022 would
        // give 0644, which matches neither case.
        File.SetUnixFileMode(PrefsPath, mode);
        var store = Open();
        store.SetInt("coins", 2);

        store.Flush();

        Assert.Equal(2, Open().GetInt("coins", 0));
        Assert.Equal(mode, File.GetUnixFileMode(PrefsPath));
    }

    [Fact]
    public void DamagedCopies_AreNeverReplaced_ByLaterDamageOrAFlush()
    {
        // This is the name the fixed clock yields, so both later files collide with it.
        string taken = PrefsPath + ".damaged-20261223-031500";
        File.WriteAllText(taken, "first");
        File.WriteAllText(PrefsPath, "second");
        // Opening is enough to move the bad file aside, here to the suffix -2; the next one finds
        // that taken too and gets -3.
        Open();
        File.WriteAllText(PrefsPath, "third");
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();

        Assert.Equal("first", File.ReadAllText(taken));
        Assert.Equal("second", File.ReadAllText(taken + "-2"));
        Assert.Equal("third", File.ReadAllText(taken + "-3"));
        Assert.Equal(1, Open().GetInt("coins", 0));
    }

    [Fact]
    public void Flush_WhenTheFolderCannotBeMade_LogsAnErrorAndKeepsTheValues()
    {
        // A file stands where the parent folder is needed, so creating that folder fails.
        File.WriteAllText(folder.File("blocker"), "a file where the folder should be");
        var store = new PreferenceStore(Path.Join(folder.File("blocker"), "prefs.json"), log);
        store.SetInt("coins", 4);

        store.Flush();

        // The failed save costs nothing in memory, so the game can go on with its values.
        Assert.Equal(4, store.GetInt("coins", 0));
        LogLine error = Assert.Single(log.Recent);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("cannot save preferences", error.Text);
    }
}
