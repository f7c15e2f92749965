/*
 * Exercises LevelEditorModel directly, with no scene or engine. Each test edits its own blank
 * drawing of 40 by 20 pixels and checks the pixels, the objects or the return values. Changes made
 * between BeginStroke and EndStroke form one step of the history, while a lone Paint, Fill, Place,
 * SetField or Remove that changes something is a step by itself. Object indices are positions in a
 * list, so removing one object shifts those after it.
 */
using System.Numerics;
using Hillhop.Game.Editor;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Tests.Editor;

/// <summary>The editor's model without a window: painting, filling, the history, objects and references, and the checks before play.</summary>
public class LevelEditorModelTests
{
    static readonly LevelTemplates templates = new();

    static LevelEditorModel Blank() => LevelEditorModel.Blank(templates, 40, 20);

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 9)]
    [InlineData(7, 49)]
    public void ABrush_PaintsASquareOfItsSize(int size, int painted)
    {
        var model = Blank();

        model.Paint(20, 10, TerrainCodes.Ground, size);

        // The terrain code is stored in the green channel of each pixel.
        Assert.Equal(painted, model.Drawing.Pixels.Count(p => p.G == TerrainCodes.Ground));
        Assert.Equal(TerrainCodes.Ground, model.Drawing.CodeAt(20, 10));
    }

    [Fact]
    public void ABrush_PaintsOnlyWhatLiesInTheDrawing_AtTheEdge()
    {
        var model = Blank();

        model.Paint(0, 0, TerrainCodes.Ground, 3);

        // Around the corner the brush spans −1 to 1 both ways; only 0 and 1 lie inside, which
        // leaves 2 × 2 pixels.
        Assert.Equal(4, model.Drawing.Pixels.Count(p => p.G == TerrainCodes.Ground));
    }

    [Fact]
    public void Fill_StopsAtOtherCodes()
    {
        var model = Blank();
        // The rock fills row 5 from edge to edge, so a fill started at row 2 can reach only rows 0
        // to 4: 40 × 5 = 200 pixels.
        for (int x = 0; x < 40; x++) model.Paint(x, 5, LevelCodeTable.FrontRock, 1);

        int changed = model.Fill(3, 2, TerrainCodes.Ground);

        Assert.Equal(40 * 5, changed);
        Assert.Equal(LevelCodeTable.Air, model.Drawing.CodeAt(3, 6));
        Assert.Equal(LevelCodeTable.FrontRock, model.Drawing.CodeAt(3, 5));
    }

    [Fact]
    public void AStroke_IsOneStep_AndUndoAndRedoWalkManySteps()
    {
        var model = Blank();
        // Three steps follow: the ten paints as one stroke, the fill, and the placed gem. Hence
        // three undos succeed and the fourth returns false.
        model.BeginStroke();
        for (int x = 5; x < 15; x++) model.Paint(x, 8, TerrainCodes.Ground, 1);
        model.EndStroke();
        model.Fill(0, 0, LevelCodeTable.Hills);
        int gem = model.Place("gem", new Vector2(3, 4));
        // The copy keeps the expected pixels apart from the live array, which later undos and
        // redos could otherwise change under the comparison.
        Rgba32[] painted = (Rgba32[])model.Drawing.Pixels.Clone();

        Assert.True(model.Undo());
        Assert.Empty(model.Objects);
        Assert.True(model.Undo());
        Assert.Equal(LevelCodeTable.Air, model.Drawing.CodeAt(0, 0));
        Assert.Equal(TerrainCodes.Ground, model.Drawing.CodeAt(10, 8));
        Assert.True(model.Undo());
        Assert.All(model.Drawing.Pixels, p => Assert.Equal(LevelCodeTable.Air, p.G));
        Assert.False(model.Undo());

        // Redo returns false once nothing is left, which ends the loop.
        while (model.Redo()) { }
        Assert.Equal(painted, model.Drawing.Pixels);
        Assert.Equal("gem", model.Objects[gem].Template);
    }

    [Fact]
    public void ANewStep_ForgetsWhatWasUndone()
    {
        var model = Blank();
        model.Paint(1, 1, TerrainCodes.Ground, 1);
        model.Undo();

        model.Paint(2, 2, LevelCodeTable.Cliffs, 1);

        Assert.False(model.Redo());
        Assert.Equal(LevelCodeTable.Air, model.Drawing.CodeAt(1, 1));
    }

    [Fact]
    public void AStroke_LeavesNoStep_WhenItChangesNothing()
    {
        var model = Blank();
        // Painting or filling air with air alters no pixel, so there is nothing to undo.
        model.Paint(1, 1, LevelCodeTable.Air, 3);
        model.Fill(5, 5, LevelCodeTable.Air);

        Assert.False(model.CanUndo);
    }

    [Fact]
    public void Objects_ArePlacedMovedAndGivenFields()
    {
        var model = Blank();
        int chest = model.Place("chest", new Vector2(4, 1));
        // Both moves belong to one stroke, so a single undo later takes the chest from (6, 2)
        // straight back to (4, 1).
        model.BeginStroke();
        model.Move(chest, new Vector2(5, 1));
        model.Move(chest, new Vector2(6, 2));
        model.EndStroke();

        // SetField returns null when the value is accepted and the problem as text when it is
        // refused.
        Assert.Null(model.SetField(chest, LevelObjectFields.Scale, "1.5"));
        Assert.Contains("takes a number", model.SetField(chest, LevelObjectFields.Scale, "big"));
        Assert.Equal(new Vector3(6, 2, 0), model.Objects[chest].Position);
        Assert.Equal("1.5", model.Objects[chest].Fields[LevelObjectFields.Scale]);
        Assert.Equal(-1, model.Place("no-such-thing", Vector2.Zero));

        // The first undo already removes the scale, which shows that the refused value and the
        // unknown template left no steps behind.
        model.Undo();
        Assert.Empty(model.Objects[chest].Fields);
        model.Undo();
        Assert.Equal(new Vector3(4, 1, 0), model.Objects[chest].Position);
        // The point is about 0.36 units from the chest at (4, 1), well within the reach of 1.
        Assert.Equal(chest, model.ObjectAt(new Vector2(4.3f, 1.2f), reach: 1f));
        Assert.Equal(-1, model.ObjectAt(new Vector2(9, 9), reach: 1f));
    }

    [Fact]
    public void AReference_NamesItsTarget_AndGoesWithIt()
    {
        var model = Blank();
        int gem = model.Place("gem", new Vector2(1, 2));
        int chest = model.Place("chest", new Vector2(3, 1));

        // The gem has no id yet; referring to it gives it one, and the chest's field stores that
        // id with an @ in front.
        Assert.Null(model.Refer(chest, "TreasureItem.gem", gem));

        Assert.Equal("gem-1", model.Objects[gem].Id);
        Assert.Equal("@gem-1", model.Objects[chest].Fields["TreasureItem.gem"]);
        Assert.Null(LevelObjectIds.FirstProblem(model.Objects, i => templates.Object(model.Objects[i].Template)!));
        Assert.Contains("holds no other objects", model.Refer(chest, LevelObjectFields.Scale, gem));

        model.Remove(gem);
        // With the gem gone from index 0, the chest has moved down to it, and its field was
        // cleared along with the target.
        Assert.Empty(model.Objects[0].Fields);
        // One undo restores both the gem and the reference, and puts the chest back at its earlier
        // index.
        model.Undo();
        Assert.Equal("@gem-1", model.Objects[chest].Fields["TreasureItem.gem"]);
    }

    [Fact]
    public void Checks_NameWhatKeepsALevelFromPlaying()
    {
        var model = Blank();
        model.Paint(1, 1, TerrainCodes.Ground, 1);
        // The block covers columns 5 to 34 and rows 3 to 7, so the chest at (20.5, 4.5) is buried
        // in it. That message does not block playing, unlike the other three.
        for (int x = 5; x < 35; x++)
            for (int y = 3; y < 8; y++) model.Paint(x, y, TerrainCodes.Ground, 1);
        model.Place("chest", LevelGrid.WorldOf(20.5f, 4.5f));

        var messages = LevelChecks.Of(model);

        Assert.Contains(messages, m => m.Text == LevelChecks.NoHero && m.Blocks);
        Assert.Contains(messages, m => m.Text == LevelChecks.NoDoor && m.Blocks);
        Assert.Contains(messages, m => m.Text.StartsWith("Ground region 1 reaches pixel (1, 1)") && m.Blocks);
        Assert.Contains(messages, m => m.Text == "chest is inside solid ground." && !m.Blocks);

        // Each problem is now taken away in turn. The chest was placed first, so it is still index
        // 0 after the hero and the door are added.
        model.Paint(1, 1, LevelCodeTable.Air, 1);
        model.Place("hero", LevelGrid.WorldOf(10, 8));
        model.Place("door", LevelGrid.WorldOf(30, 8));
        model.Remove(0);
        Assert.Empty(LevelChecks.Of(model));
    }
}
