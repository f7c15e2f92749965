/*
 * Times the level builder on a generated drawing of thirty hills. Level paints the hills and notes
 * a start pixel for each; Build then creates, traces and dresses a shape from every start in a
 * fresh editing scene.
 */
using System.Diagnostics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Shapes;
using static Hillhop.Game.Tests.LevelBuilder.Drawings;

namespace Hillhop.Game.Tests.LevelBuilder;

public class LevelBuildSpeedTests
{
    const int Width = 400, Height = 100, Regions = 30;

    /// <summary>Codes of the four layers' regions; layer 0 is ground.</summary>
    static readonly byte[] LayerCodes = [TerrainCodes.Ground, 80, 100, 120];

    /// <summary>Thirty bumpy hills side by side, their layers taking turns, each with its start pixel.</summary>
    static (LevelDrawing Drawing, (int X, int Y, int Layer)[] Starts) Level()
    {
        var drawing = Blank(Width, Height).Fill(0, 0, Width - 1, Height - 1, 200);
        var starts = new (int, int, int)[Regions];
        // (400 - 4) / 30 gives 13 columns a hill; each fills 12 of them, and the one left over
        // keeps neighbours from touching.
        int columns = (Width - 4) / Regions;
        for (int r = 0; r < Regions; r++)
        {
            int x0 = 2 + r * columns, x1 = x0 + columns - 2, layer = r % 4, top = 0, topX = 0;
            for (int x = x0; x <= x1; x++)
            {
                // Heights stay between 10 and 54, well inside the 100-pixel drawing.
                int height = 30 + (int)(20 * MathF.Sin(0.4f * x + r)) + (x * 7 + r * 3) % 5;
                drawing.Fill(x, 2, x, height, LayerCodes[layer]);
                // On a tie the later column wins, so the start is the rightmost of the hill's
                // highest pixels.
                if (height >= top) (top, topX) = (height, x);
            }
            starts[r] = (topX, top, layer);
        }
        return (drawing, starts);
    }

    static void Build(LevelDrawing drawing, (int X, int Y, int Layer)[] starts)
    {
        var scene = EditingScene.Create(drawing);
        var editor = scene.Editor;
        editor.treePrefabsRoot = EditingScene.Templates("tree", 4);
        editor.bushPrefabsRoot = EditingScene.Templates("bush", 7);
        editor.cloudPrefabsRoot = EditingScene.Templates("cloud", 4);
        editor.fgDecoPrefabsRoot = EditingScene.Templates("plant", 5);
        editor.bgDecoPrefabsRoot = EditingScene.Templates("bg", 5);
        editor.GenerateRandoms();
        var template = EditingScene.ShapeTemplate(null);
        int id = 0;
        foreach (var (x, y, layer) in starts)
        {
            var shape = editor.createShape(template, scene.Layer(layer), id++, x, y, layer, null)!;
            bool deco = layer == 0;
            // The steps depend on each other: tracing gives the spline its points before sprites
            // are set, and Decorate reads the last entry of shapePoints, so it must run before the
            // next region is traced.
            editor.trace(drawing.Pixels, shape, x, y, 0f, 0.1f, LayerCodes[layer], LayerCodes[layer], deco);
            editor.SetSprites(shape.spline);
            if (deco) editor.Decorate(editor.shapePoints[^1], shape.Transform, drawing.Pixels);
        }
    }

    [Fact]
    public void AFullLevelBuildsInUnderTwoHundredMilliseconds()
    {
        var (warmDrawing, warmStarts) = Level();
        // An untimed first build takes the cost of just-in-time compilation and static set-up out
        // of the measurement.
        Build(warmDrawing, warmStarts);
        var (drawing, starts) = Level();

        var clock = Stopwatch.StartNew();
        Build(drawing, starts);
        clock.Stop();

        Assert.True(clock.ElapsedMilliseconds < 200, $"the build took {clock.ElapsedMilliseconds} ms");
    }
}
