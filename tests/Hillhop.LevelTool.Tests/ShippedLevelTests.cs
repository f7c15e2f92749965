/*
 * Guards the built level files in the repository: each level folder that has a built file is built
 * again in memory and compared with the file on disk, so a source edited without a rebuild fails
 * here. The theory gets its folder names from BuiltLevels, and both find the assets by climbing
 * from the test binaries to the solution file. A second test works on a temporary level, to show
 * that the check command notices a stale build.
 */
using Hillhop.LevelPng;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.LevelTool.Tests;

public class ShippedLevelTests
{
    /// <summary>Every level source under assets/levels that has a built file.</summary>
    public static TheoryData<string> BuiltLevels()
    {
        string levels = Path.Join(RepositoryRoot(), "assets", "levels");
        var data = new TheoryData<string>();
        // Sorted, since the file system promises no order for the directories it lists.
        foreach (string folder in Directory.GetDirectories(levels).Order())
            if (File.Exists(Path.Join(folder, LevelSource.BuiltName))) data.Add(Path.GetFileName(folder));
        return data;
    }

    [Theory]
    [MemberData(nameof(BuiltLevels))]
    public void EveryBuiltLevel_IsUpToDate_WithItsSource(string level)
    {
        var source = new LevelSource(Path.Join(RepositoryRoot(), "assets", "levels", level), DrawingPng.Codec);

        // A null result means no difference; otherwise the text goes into the failure message.
        string? difference = LevelComparison.FirstDifference(LevelFileJson.Read(source.BuiltPath), source.Build());

        Assert.True(difference == null, $"{source.BuiltPath} is out of date; run the level tool's build on it. First difference: {difference}");
    }

    [Fact]
    public void Check_Fails_OnceTheDrawingChanges()
    {
        using var folder = new LevelFolder(LevelFolder.Meadow());
        folder.Build();
        // Only the drawing is rewritten, so the built file still describes the old meadow.
        folder.WriteDrawing(LevelFolder.Fill(LevelFolder.Meadow(), 20, 21, 24, 23, TerrainCodes.Ground));

        var (code, _, errors) = LevelFolder.Tool("check", folder.Source.Folder);

        Assert.Equal(1, code);
        Assert.Contains("out of date", errors);
        Assert.Contains("$.shapes", errors);
    }

    static string RepositoryRoot()
    {
        // Parent is null at the top of the drive, which ends the climb and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Join(dir.FullName, "Hillhop.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No Hillhop.sln above " + AppContext.BaseDirectory);
    }
}
