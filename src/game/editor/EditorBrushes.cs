using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

/// <summary>A terrain brush of the editor: the drawing code it paints and its name on the palette.</summary>
public readonly record struct EditorBrush(byte Code, string Label);

/// <summary>The brushes in the order the palette shows them: every code the builder reads, and air to rub out.</summary>
public static class EditorBrushes
{
    public static readonly EditorBrush[] All =
    [
        new(TerrainCodes.Ground, "Ground"),
        new(LevelCodeTable.FrontRock, "Front rock"),
        new(LevelCodeTable.CaveWall, "Cave wall"),
        new(LevelCodeTable.Hills, "Hills"),
        new(LevelCodeTable.FarHills, "Far hills"),
        new(LevelCodeTable.Cliffs, "Cliffs"),
        new(TerrainCodes.TopMarker, "Top marker"),
        new(LevelCodeTable.Air, "Air"),
    ];

    /// <summary>Brush widths in pixels: a square of this side round the pixel under the pointer.</summary>
    public static readonly int[] Sizes = [1, 3, 7];
}
