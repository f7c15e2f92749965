/*
 * Runs the level tool's build command on small drawings made in code and checks the level file it
 * writes or the error it prints. A test puts a drawing and an objects file in a temporary
 * LevelFolder, calls Build, then reads the built file back. That file is also an input: a rebuild
 * takes the decoration choices stored in it, so several tests build twice in the same folder. A
 * refused build must exit with 1 and leave the built file as it was.
 */
using Hillhop.Game.LevelBuilder;
using static Hillhop.LevelTool.Tests.LevelFolder;

namespace Hillhop.LevelTool.Tests;

public class BuildCommandTests
{
    /// <summary>
    /// The comment and the blank line yield no objects. A position may have two numbers or three,
    /// as in the cloud's line.
    /// </summary>
    const string Objects = """
        # two hand-placed objects
        tree-pine 4 2 scale=1.5

        cloud-puffy 10 12 20 mirror=true SpriteRenderer.SortingOrder=3
        """;

    [Fact]
    public void ABuild_WritesEveryShapeDecorationAndObject_AndChecksUpToDate()
    {
        using var folder = new LevelFolder(Meadow(), Objects);

        var (code, output, _) = folder.Build();

        Assert.Equal(0, code);
        LevelFile level = LevelFileJson.Read(folder.Source.BuiltPath);
        // One shape per connected region, ordered by layer: the meadow's two ground fills touch,
        // so they come out as a single ground shape.
        Assert.Equal(["ground", "front rock", "cave wall", "hills"], level.Shapes.Select(s => s.Kind));
        Assert.Equal([0, 1, 2, 2], level.Shapes.Select(s => s.Layer));
        Assert.All(level.Shapes, s => Assert.True(s.Points.Count >= 3));
        Assert.True(level.Shapes[0].Collides);
        Assert.Contains(level.Decorations, d => d.Layer == 1 && d.Template.StartsWith("tree-"));
        Assert.Contains(level.Decorations, d => d.Layer == 1 && d.Template.StartsWith("mushroom-"));
        Assert.Equal(["tree-pine", "cloud-puffy"], level.Objects.Select(o => o.Template));
        Assert.Equal("3", level.Objects[1].Fields["SpriteRenderer.SortingOrder"]);
        Assert.Contains($"{level.Shapes.Count} shapes", output);
        // The check command exits with 0 here because the built file still matches its sources.
        Assert.Equal(0, Tool("check", folder.Source.Folder).Code);
    }

    [Fact]
    public void ARebuild_GivesTheSameFile()
    {
        using var folder = new LevelFolder(Meadow());
        folder.Build();
        // Text is compared, not parsed content, so a change in order or number format between
        // builds fails too.
        string first = folder.BuiltText;

        folder.Build();

        Assert.Equal(first, folder.BuiltText);
    }

    [Fact]
    public void ARebuild_FollowsTheDecorationChoices_StoredInThePreviousFile()
    {
        using var folder = new LevelFolder(Meadow());
        folder.Build();
        LevelFile built = LevelFileJson.Read(folder.Source.BuiltPath);
        // The level maker picks another template for the first tree slot and mirrors it.
        var (stretch, slot) = built.DecorationSlots.Select((s, i) => (s, i)).First(s => s.s.Data.Count > 0 && s.s.Data[0].Rnd >= 0);
        // The remainder keeps the index inside the list: from the last tree template it goes back
        // to 0.
        int other = (stretch.Data[0].Rnd + 1) % DecorationArt.Of(LevelLook.Meadow).Count(a => a.Root == DecorationRoots.Trees);
        stretch.Data[0] = stretch.Data[0] with { Rnd = other, Mirror = true };
        File.WriteAllText(folder.Source.BuiltPath, LevelFileJson.Write(built));

        folder.Build();

        LevelFile rebuilt = LevelFileJson.Read(folder.Source.BuiltPath);
        // The slot is found again by its index, so a rebuild must keep the slots in the same
        // order.
        Assert.Equal(other, rebuilt.DecorationSlots[slot].Data[0].Rnd);
        string tree = DecorationArt.Of(LevelLook.Meadow).Where(a => a.Root == DecorationRoots.Trees).ElementAt(other).Name;
        // Mirroring shows up as a negative X scale.
        Assert.Contains(rebuilt.Decorations, d => d.Template == tree && d.Scale.X < 0);
        Assert.Equal(built.Decorations.Count, rebuilt.Decorations.Count);
    }

    [Theory]
    [InlineData(LevelLook.Forest)]
    [InlineData(LevelLook.Jungle)]
    public void ALook_DressesTheSamePlacesAsTheMeadow_InItsOwnArt(LevelLook look)
    {
        string name = LevelLooks.NameOf(look);
        using var meadowFolder = new LevelFolder(Meadow());
        // The look is a line in the objects file; the meadow folder has none and gets the meadow
        // look. Its lack of placed objects does not matter, as just decorations and slots are
        // compared below.
        using var lookFolder = new LevelFolder(Meadow(), $"look {name}\n" + Objects);
        meadowFolder.Build();

        Assert.Equal(0, lookFolder.Build().Code);

        LevelFile meadow = LevelFileJson.Read(meadowFolder.Source.BuiltPath), dressed = LevelFileJson.Read(lookFolder.Source.BuiltPath);
        Assert.Equal(look, dressed.Look);
        Assert.Equal(LevelLook.Meadow, meadow.Look);
        Assert.All(dressed.Shapes, shape =>
        {
            TerrainArt art = TerrainArt.Of(look, LevelCodeTable.Kinds.Single(k => k.Name == shape.Kind).Prototype);
            Assert.Equal((art.Fill, art.Edge), (shape.FillMaterial, shape.EdgeMaterial));
        });
        var lookTemplates = DecorationArt.Of(look).Select(a => a.Name).ToHashSet();
        Assert.All(dressed.Decorations, d => Assert.Contains(d.Template, lookTemplates));
        Assert.All(dressed.Decorations.Where(d => d.Material != null), d => Assert.StartsWith(name + "-", d.Material));
        // Without this, the prefix check above would pass even if no decoration had a material.
        Assert.Contains(dressed.Decorations, d => d.Material != null);
        // The look's sets fit the builder's rules as the meadow's do: the same slots, places and sizes.
        Assert.Equal(meadow.Decorations.Select(d => (d.Layer, d.Position, d.Scale)), dressed.Decorations.Select(d => (d.Layer, d.Position, d.Scale)));
        // Compared as serialized text, so the slots' nested data is compared by content.
        Assert.Equal(LevelFileJson.Serialize(meadow.DecorationSlots), LevelFileJson.Serialize(dressed.DecorationSlots));
        Assert.Equal(0, Tool("check", lookFolder.Source.Folder).Code);
    }

    [Fact]
    public void ARegionNearTheEdge_IsRefused_AndThePreviousFileStays()
    {
        using var folder = new LevelFolder(Meadow());
        folder.Build();
        string before = folder.BuiltText;
        // The drawing has rows 0 to 39, and this column carries the ground up to row 38, leaving
        // one free row. The plain meadow starts at row 2 and builds, so two free rows are enough
        // and one is not.
        folder.WriteDrawing(Fill(Meadow(), 30, 21, 34, 38, TerrainCodes.Ground));

        var (code, _, errors) = folder.Build();

        Assert.Equal(1, code);
        Assert.Contains(folder.Source.DrawingPath, errors);
        Assert.Contains("ground region 1", errors);
        Assert.Contains("pixel (", errors);
        Assert.Equal(before, folder.BuiltText);
        // The temporary file must be gone as well, so a refused build leaves nothing behind.
        Assert.False(File.Exists(folder.Source.BuiltPath + AtomicText.TempSuffix));
    }

    [Fact]
    public void ADrawingThatIsNoPicture_IsRefusedByName()
    {
        using var folder = new LevelFolder(Meadow());
        File.WriteAllText(folder.Source.DrawingPath, "not a picture");

        var (code, _, errors) = folder.Build();

        Assert.Equal(1, code);
        Assert.StartsWith(folder.Source.DrawingPath + ": ", errors);
        // No build came before this one, so the refusal must not create a file either.
        Assert.False(File.Exists(folder.Source.BuiltPath));
    }

    [Theory]
    [InlineData("tree-pine 1 2\n\n# fine so far\ndragon 3 4\n", 4, "unknown template \"dragon\"")]
    [InlineData("tree-pine 1 2 colour=red\n", 1, "template \"tree-pine\" has no field \"colour\"")]
    [InlineData("tree-pine 1 2 scale=big\n", 1, "field \"scale\" takes a number, not \"big\"")]
    [InlineData("tree-pine 1\n", 1, "needs a position")]
    [InlineData("tree-pine 1 2\nlook desert\n", 2, "unknown look \"desert\"; the looks are meadow, forest, jungle")]
    [InlineData("look forest\n# and again\nlook meadow\n", 3, "the level is given a look twice")]
    [InlineData("look\n", 1, "a look line is \"look NAME\"")]
    public void ABadObjectsLine_IsRefused_WithItsFileAndLine(string objects, int line, string problem)
    {
        using var folder = new LevelFolder(Meadow(), objects);

        var (code, _, errors) = folder.Build();

        Assert.Equal(1, code);
        Assert.StartsWith($"{folder.Source.ObjectsPath}:{line}: ", errors);
        Assert.Contains(problem, errors);
    }
}
