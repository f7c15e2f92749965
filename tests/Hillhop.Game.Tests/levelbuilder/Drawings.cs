using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Tests.LevelBuilder;

/// <summary>Tiny level drawings and builder set-ups made in code, so each test shows its picture.</summary>
internal static class Drawings
{
    /// <summary>Code of the test regions; any code without a fixed meaning serves.</summary>
    public const byte Rock = 90;

    /// <summary>Blue every pixel starts with, so a test can tell "kept" from "marked".</summary>
    public const byte Unmarked = 7;

    public static LevelDrawing Blank(int width, int height)
    {
        var drawing = new LevelDrawing(width, height);
        for (int i = 0; i < drawing.Pixels.Length; i++) drawing.Pixels[i].B = Unmarked;
        return drawing;
    }

    /// <summary>Paints the rectangle of columns x0 … x1 and rows y0 … y1 (inclusive).</summary>
    public static LevelDrawing Fill(this LevelDrawing drawing, int x0, int y0, int x1, int y1, byte code)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                drawing.SetCode(x, y, code);
        return drawing;
    }

    /// <summary>The walk alone, in pixel units: each recorded point is its pixel.</summary>
    public static TracedOutline Walk(LevelDrawing drawing, int x, int y, int filter = Rock) =>
        OutlineRecorder.Record(drawing.Pixels, drawing.Width, x, y, filter, filter, Vector2.One, Vector2.Zero, 1f, [], []);

    /// <summary>A builder on the drawing and an empty shape in layer container <paramref name="layer"/> of four.</summary>
    public static (ShapeEditor Editor, SpriteShapeController Shape) Builder(LevelDrawing drawing, int layer)
    {
        var editor = GameObject.CreateTemplate("builder").AddComponent<ShapeEditor>();
        editor.tex = drawing;
        var layers = GameObject.CreateTemplate("layers");
        for (int i = 0; i < ShapeEditor.LayerCount; i++) layers.AddChild("layer" + i);
        var shapeObject = layers.Transform.GetChild(layer).GameObject.AddChild("SpriteShape1");
        var shape = shapeObject.AddComponent<SpriteShapeController>();
        shapeObject.AddComponent<SpriteShapeRenderer>();
        return (editor, shape);
    }

    public static (int X, int Y)[] Pixels(this TracedOutline outline) =>
        [.. outline.Points.Select(p => ((int)p.X, (int)p.Y))];
}
