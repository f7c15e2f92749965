using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Bench;

/// <summary>
/// The trace's walk alone round square regions of growing size: the time per outline pixel
/// should stay the same, since the walk is linear in the outline's length.
/// </summary>
public class OutlineWalkBenchmark
{
    const byte Code = 90;

    /// <summary>Pixels round the square's outline; the walk's 10000-iteration bound leaves room for 4800.</summary>
    [Params(600, 1200, 2400, 4800)]
    public int OutlinePixels;

    LevelDrawing drawing = null!;
    int side;
    readonly List<Vector2> points = new(10_000);
    readonly List<OutlineMarkers> markers = new(10_000);

    [GlobalSetup]
    public void PaintSquare()
    {
        side = OutlinePixels / 4;
        drawing = new LevelDrawing(side + 6, side + 6);
        for (int y = 3; y < side + 3; y++)
            for (int x = 3; x < side + 3; x++)
                drawing.SetCode(x, y, Code);
    }

    [Benchmark(Description = "walk round a square region")]
    public int Walk()
    {
        points.Clear();
        markers.Clear();
        int corner = side + 2;
        return OutlineRecorder.Record(drawing.Pixels, drawing.Width, corner, corner, Code, Code, Vector2.One, Vector2.Zero, 1f, points, markers).Iterations;
    }
}
