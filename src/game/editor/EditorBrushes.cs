using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

/// <summary>A terrain brush of the editor: the drawing code it paints and the text key of its name.</summary>
public readonly record struct EditorBrush(byte Code, string NameKey);

/// <summary>The brushes in the order the palette shows them: every code the builder reads, and air to rub out.</summary>
public static class EditorBrushes
{
    public static readonly EditorBrush[] All =
    [
        new(TerrainCodes.Ground, "editor.brush.ground"),
        new(LevelCodeTable.FrontRock, "editor.brush.front_rock"),
        new(LevelCodeTable.CaveWall, "editor.brush.cave_wall"),
        new(LevelCodeTable.Hills, "editor.brush.hills"),
        new(LevelCodeTable.FarHills, "editor.brush.far_hills"),
        new(LevelCodeTable.Cliffs, "editor.brush.cliffs"),
        new(TerrainCodes.TopMarker, "editor.brush.top_marker"),
        new(LevelCodeTable.Air, "editor.brush.air"),
    ];

    /// <summary>Brush widths in pixels: a square of this side round the pixel under the pointer.</summary>
    public static readonly int[] Sizes = [1, 3, 7];
}
