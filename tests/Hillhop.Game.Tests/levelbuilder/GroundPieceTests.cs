/*
 * Tests the two steps that put a piece on the ground: checkBelow measures the solid room beneath a
 * pixel, and OverDecorate picks a piece for a room of that size. The measuring tests paint a patch
 * of ground and go through Room, which needs only a drawing and a bare builder. The choosing test
 * needs a loaded scene, because the piece is placed relative to the builder and under one of its
 * decoration containers.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using static Hillhop.Game.Tests.LevelBuilder.Drawings;

namespace Hillhop.Game.Tests.LevelBuilder;

public class GroundPieceTests
{
    static (int Width, int Height) Room(LevelDrawing drawing, int x, int y)
    {
        // The 14 by 16 handed in is the most that is looked for; checkBelow cuts both numbers down
        // in place, so the answer is read back from the same variables.
        var editor = GameObject.CreateTemplate("builder").AddComponent<ShapeEditor>();
        editor.tex = drawing;
        int width = 14, height = 16;
        editor.checkBelow(x, y, ref width, ref height, drawing.Pixels);
        return (width, height);
    }

    [Fact]
    public void AFullRoom_MeasuresTwelveWideAndSixteenDeep() =>
        Assert.Equal((12, 16), Room(Blank(30, 30).Fill(4, 5, 17, 20, TerrainCodes.Ground), 10, 20));

    /// <summary>
    /// Rows 15 to 20 are six rows of ground, so the depth drops from 16 to 6 while the width is
    /// untouched.
    /// </summary>
    [Fact]
    public void TheRoom_EndsWhereTheColumnBelowThePixelEnds() =>
        Assert.Equal((12, 6), Room(Blank(30, 30).Fill(4, 15, 17, 20, TerrainCodes.Ground), 10, 20));

    [Fact]
    public void TheRoom_NarrowsToWhereTheGroundStops_OnEitherSide() =>
        // Ground reaches 2 pixels right and 3 left of the column: pairs k = 1, 3 fit, k = 5 fails.
        Assert.Equal((3, 16), Room(Blank(30, 30).Fill(7, 5, 12, 20, TerrainCodes.Ground), 10, 20));

    [Fact]
    public void TheEdgePixel_Counts_BeyondTheRightEdge() =>
        // Columns 2 to 9 run to the edge; columns past it must not wrap into the next row's start.
        Assert.Equal((12, 16), Room(Blank(10, 30).Fill(2, 0, 9, 29, TerrainCodes.Ground), 8, 20));

    /// <summary>
    /// Covered ground gets rocks and open ground bushes. Template numbers rise as the room shrinks,
    /// and null means that nothing is made: 4 by 3 still takes bush6, 3 by 3 takes none.
    /// </summary>
    [Theory]
    [InlineData(true, 12, 16, 0f, "rock0")]
    [InlineData(true, 7, 6, 0f, "rock2")]
    [InlineData(true, 4, 4, 0f, null)]
    [InlineData(false, 12, 16, 60f, "bush0")]
    [InlineData(false, 12, 16, 50f, "bush1")]     // bush 0 grows only above y 50
    [InlineData(false, 4, 3, 0f, "bush6")]
    [InlineData(false, 3, 3, 0f, null)]
    public void TheBiggestPieceThatFits_IsMade(bool covered, int width, int height, float y, string? expected)
    {
        var scene = EditingScene.Create(Blank(12, 10), builderPosition: new Vector3(1, 2, 3));
        scene.Editor.rockPrefabsRoot = EditingScene.Templates("rock", 5);
        scene.Editor.bushPrefabsRoot = EditingScene.Templates("bush", 7);

        var piece = scene.Editor.OverDecorate(new Vector3(10, y, 0), covered, Quaternion.Identity, scene.Decorations(4), width, height);

        Assert.Equal(expected, piece?.Name);
        // The builder's position is added to the given one, then the piece is sunk by 12 and moved
        // 9.5 along negative z: (10, 0, 0) ends at (11, -10, -6.5).
        if (expected == "rock0") Assert.Equal(new Vector3(11, y + 2 - 12, 3 - 9.5f), piece!.Transform.Position);
    }
}
