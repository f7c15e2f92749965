using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.LevelTool;

/// <summary>
/// What tracing one region gives, for level makers and tests: the outline pixels the walk
/// recorded in order, its balance and final heading, whether it came out inverted, and the
/// spline points the builder made of it (smoothed, reduced and, in the back layers, closed).
/// </summary>
public sealed record TraceReport(int Code, int Code2, int[] Start, int Layer, int[][] Outline, int Balance, int FinalHeading,
    bool Inverted, List<PointRecord> Points)
{
    /// <summary>Traces the region of codes <paramref name="code"/> and <paramref name="code2"/> from its start pixel into a shape of <paramref name="layer"/>.</summary>
    /// <exception cref="DrawingEdgeException">The region comes within two pixels of the drawing's edge.</exception>
    public static TraceReport Of(LevelDrawing drawing, int code, int code2, int x, int y, int layer)
    {
        DrawingEdgeCheck.Verify(drawing.Pixels, drawing.Width, x, y, code, code2);

        // The walk alone, in pixels, on a copy so the trace below starts from the same picture.
        var copy = new LevelDrawing(drawing.Width, (Rgba32[])drawing.Pixels.Clone());
        var pixels = new List<Vector2>();
        TracedOutline walk = OutlineRecorder.Record(copy.Pixels, copy.Width, x, y, code, code2, Vector2.One, Vector2.Zero, 1f, pixels, []);

        using var scene = EditingScene.Open(drawing, LevelLooks.Default);
        var template = GameObject.CreateTemplate("Traced");
        template.AddComponent<SpriteShapeController>();
        template.AddComponent<SpriteShapeRenderer>();
        var shape = scene.Editor.createShape(template.GetComponent<SpriteShapeController>(), scene.Layer(layer), 0, x, y, 0, null)!;
        scene.Editor.trace(drawing.Pixels, shape, x, y, 0f, LevelCodeTable.OutlinePush, code, code2, deco: false);

        var points = new List<PointRecord>();
        foreach (ref readonly SplinePoint point in shape.spline.Points) points.Add(PointRecord.Of(point));
        return new TraceReport(code, code2, [x, y], layer, [.. pixels.Select(p => new[] { (int)p.X, (int)p.Y })],
            walk.Balance, walk.FinalHeading, walk.Inverted, points);
    }
}
