using BenchmarkDotNet.Attributes;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Bench;

/// <summary>
/// The whole build of a 400 × 100 pixel drawing, as the level tool and the in-game editor run it: thirty bumpy hills side by side in
/// the four layers (ground, front rock, cave wall, cliffs), the ground ones decorated; regions,
/// edge checks, shapes, traces with their mesh bakes, edge sprites, decorations and the level
/// file's records. Target: under 200 ms on one core.
/// </summary>
[MemoryDiagnoser]
public class LevelBuildBenchmark
{
    const int Width = 400, Height = 100, Regions = 30;

    /// <summary>The code of each layer's regions, layer 0 first.</summary>
    static readonly byte[] layerCodes = [TerrainCodes.Ground, LevelCodeTable.FrontRock, LevelCodeTable.CaveWall, LevelCodeTable.Cliffs];

    LevelDrawing drawing = null!;

    /// <summary>Painted once: a build only marks the blue bytes, so every build reads the same codes.</summary>
    [GlobalSetup]
    public void PaintDrawing() => drawing = Drawing();

    [Benchmark(Description = "build a 400 × 100 drawing of 30 regions in four layers, with decoration")]
    public LevelFile Build() => LevelBuild.Run(drawing, "benchmark drawing", new ObjectsSource(LevelLooks.Default, []), previous: null);

    /// <summary>Each hill a column wide band of its layer's code up to a wavy top, one pixel of air between neighbours.</summary>
    static LevelDrawing Drawing()
    {
        var level = new LevelDrawing(Width, Height);
        for (int i = 0; i < level.Pixels.Length; i++) level.Pixels[i] = new Rgba32(0, LevelCodeTable.Air, 0, 255);
        int columns = (Width - 4) / Regions;
        for (int r = 0; r < Regions; r++)
        {
            int x0 = 2 + r * columns, x1 = x0 + columns - 2;
            for (int x = x0; x <= x1; x++)
            {
                int top = 30 + (int)(20 * MathF.Sin(0.4f * x + r)) + (x * 7 + r * 3) % 5;
                for (int y = 2; y <= top; y++) level.SetCode(x, y, layerCodes[r % layerCodes.Length]);
            }
        }
        return level;
    }
}
