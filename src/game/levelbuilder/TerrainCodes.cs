namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Green-byte codes with a fixed meaning in level drawings. Every other code is free for the level
/// maker to give to a kind of terrain; the editing tool says which codes each layer traces.
/// </summary>
public static class TerrainCodes
{
    /// <summary>
    /// Ground. Tracing this code applies the ground rules; a pixel of it two pixels beside an outline
    /// is a side marker; a column of it under a surface is the room a bush or rock may fill.
    /// </summary>
    public const int Ground = 40;

    /// <summary>A pixel of this code directly above an outline pixel is a top marker.</summary>
    public const int TopMarker = 50;

    /// <summary>A surface with a pixel of this code or lower two rows above it is under cover (a cave).</summary>
    public const int CoverLimit = 60;

    /// <summary>Blue byte the trace writes onto every pixel it steps on, so the tool sees what was traced.</summary>
    public const byte TracedMark = 255;
}
