/*
 * Saves, opens, renames and deletes levels through UserLevels in a temporary folder, and checks
 * what comes back from disk. Meadow supplies a playable level with four objects, and
 * LevelFolderFiles.Build turns a model into the built level that may be stored with it. Opening
 * returns both the model and the built level, or throws an error naming the file at fault. Dispose
 * removes the folder after each test.
 */
using System.Numerics;
using Hillhop.Game.Editor;
using Hillhop.Game.LevelBuilder;
using Hillhop.LevelPng;

namespace Hillhop.Game.Tests.Editor;

/// <summary>The editor's levels on disk: saved as ordinary level folders, read back the same, broken ones refused by name, names kept inside the levels folder.</summary>
public sealed class LevelFolderTests : IDisposable
{
    static readonly LevelTemplates templates = new();

    /// <summary>
    /// The random name keeps the folder of each test instance apart, so tests cannot see each
    /// other's levels.
    /// </summary>
    readonly string root = Path.Join(Path.GetTempPath(), "hillhop-editor-test-" + Guid.NewGuid().ToString("N"));
    readonly UserLevels levels;

    public LevelFolderTests() => levels = new UserLevels(root, DrawingPng.Codec);

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>A meadow with the hero at one end and the door at the other, and a chest holding a gem.</summary>
    static LevelEditorModel Meadow()
    {
        var model = LevelEditorModel.Blank(templates, 60, 30);
        model.BeginStroke();
        // The brush of 7 covers rows 3 to 9 and columns 3 to 56, leaving three empty pixels at
        // either side and the hero and the door on row 10 just above the ground.
        for (int x = 6; x < 54; x++) model.Paint(x, 6, TerrainCodes.Ground, 7);
        model.EndStroke();
        for (int x = 20; x < 40; x++) model.Paint(x, 12, LevelCodeTable.Hills, 5);
        model.Look = LevelLook.Forest;
        // The order of placing fixes the indices: hero 0, door 1, gem 2, chest 3. Other tests read
        // the chest as object 3.
        model.Place("hero", LevelGrid.WorldOf(8, 10));
        model.Place("door", LevelGrid.WorldOf(50, 10));
        int gem = model.Place("gem", new Vector2(2.5f, 1.25f));
        int chest = model.Place("chest", new Vector2(4, 1));
        model.Refer(chest, "TreasureItem.gem", gem);
        return model;
    }

    [Fact]
    public void ASavedLevel_ReadsBackAsItWas_AndBuildsAsTheToolBuildsIt()
    {
        var model = Meadow();
        LevelFile built = LevelFolderFiles.Build(model, previous: null);

        Assert.Equal(SaveOutcome.Saved, levels.Save("My meadow", model, built, replace: false));

        var (read, readBuilt) = levels.Open("My meadow", templates);
        Assert.Equal(model.Drawing.Pixels, read.Drawing.Pixels);
        Assert.Equal(LevelLook.Forest, read.Look);
        Assert.Equal(model.Objects.Select(o => (o.Template, o.Position, o.Id)), read.Objects.Select(o => (o.Template, o.Position, o.Id)));
        Assert.Equal("@gem-1", read.Objects[3].Fields["TreasureItem.gem"]);
        Assert.NotNull(readBuilt);
        Assert.Equal(["My meadow"], levels.Names());
        // Once a save is done, no entry whose name begins with a dot may remain beside the level.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(root), e => Path.GetFileName(e).StartsWith('.'));

        // Building again from the saved folder has to give the same JSON text as the level built
        // from the model in memory.
        LevelFile byTool = new LevelSource(levels.FolderOf("My meadow"), DrawingPng.Codec).Build();
        Assert.Equal(LevelFileJson.Write(built), LevelFileJson.Write(byTool));
    }

    [Fact]
    public void AnotherLevelOfTheName_IsReplaced_OnlyWhenAsked()
    {
        var model = Meadow();
        levels.Save("hill", model, built: null, replace: false);
        var other = LevelEditorModel.Blank(templates, 30, 20);

        Assert.Equal(SaveOutcome.NameTaken, levels.Save("hill", other, built: null, replace: false));
        // The width tells the two levels apart: 60 for the meadow, 30 for the blank one.
        Assert.Equal(60, levels.Open("hill", templates).Model.Drawing.Width);

        Assert.Equal(SaveOutcome.Saved, levels.Save("hill", other, built: null, replace: true));
        Assert.Equal(30, levels.Open("hill", templates).Model.Drawing.Width);
    }

    [Fact]
    public void SavedLevels_AreRenamedCopiedAndDeleted()
    {
        levels.Save("a", Meadow(), built: null, replace: false);

        // The copy picks a free name by adding a number, and returns that name.
        Assert.Equal("a 2", levels.Copy("a"));
        Assert.True(levels.Rename("a", "b"));
        // Renaming onto an existing level is refused with false, so the copy is still there to be
        // deleted next.
        Assert.False(levels.Rename("b", "a 2"));
        levels.Delete("a 2");

        Assert.Equal(["b"], levels.Names());
    }

    /// <summary>
    /// Separators and the null character turn into dashes, and leading dots and dashes fall away:
    /// "../../etc/passwd" becomes "etc-passwd". A null result means that no usable name is left.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd", "etc-passwd")]
    [InlineData("..", null)]
    [InlineData("/tmp/x", "tmp-x")]
    [InlineData("  ", null)]
    [InlineData("Hill top_2", "Hill top_2")]
    [InlineData("a\0b\\c", "a-b-c")]
    public void Names_NeverLeaveTheLevelsFolder(string name, string? saved)
    {
        Assert.Equal(saved, UserLevels.Sanitize(name));
        // FolderOf takes a name only if cleaning leaves it unchanged; it throws for the others
        // instead of quietly using a different folder.
        if (saved == name) Assert.Equal(Path.Join(root, name), levels.FolderOf(name));
        else Assert.Throws<ArgumentException>(() => levels.FolderOf(name));
    }

    /// <summary>
    /// An empty or relative XDG_DATA_HOME is ignored in favor of .local/share under the home
    /// folder. The variables come in through a function, so the test does not depend on the
    /// machine's environment.
    /// </summary>
    [Theory]
    [InlineData("", "/home/pat", "/home/pat/.local/share/hillhop/levels")]
    [InlineData("relative/data", "/home/pat", "/home/pat/.local/share/hillhop/levels")]
    [InlineData("/data", "/home/pat", "/data/hillhop/levels")]
    public void TheLevelsFolder_FollowsTheDataHome(string dataHome, string home, string expected) =>
        Assert.Equal(expected, UserLevels.DefaultRoot(name => name == "XDG_DATA_HOME" ? dataHome : name == "HOME" ? home : null));

    [Theory]
    [InlineData("drawing.png", "not a picture", "drawing.png: the drawing is not a PNG picture")]
    [InlineData("objects.txt", "gem 1", "objects.txt:1: \"gem\" needs a position")]
    [InlineData("objects.txt", "look dungeon", "objects.txt:1: unknown look \"dungeon\"")]
    [InlineData("level.json", "{", "level.json")]
    public void ABrokenFolder_IsRefused_NamingTheFileAndTheProblem(string file, string content, string message)
    {
        // A complete level is saved first, so the one file overwritten next is the only thing
        // wrong with the folder.
        levels.Save("broken", Meadow(), LevelFolderFiles.Build(Meadow(), null), replace: false);
        File.WriteAllText(Path.Join(levels.FolderOf("broken"), file), content);

        var error = Assert.ThrowsAny<Exception>(() => levels.Open("broken", templates));

        // Either exception type may come out, depending on which file is broken; the message is
        // what has to name it.
        Assert.True(error is LevelSourceException or LevelFileException);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void AFolderWithoutADrawing_IsRefusedByName()
    {
        // The root is created empty and read as if it were a level, so the error concerns the
        // missing drawing and not a missing folder.
        Directory.CreateDirectory(root);

        var error = Assert.Throws<LevelSourceException>(() => LevelFolderFiles.Read(root, DrawingPng.Codec, templates));

        Assert.Contains("drawing.png: is missing", error.Message);
    }
}
