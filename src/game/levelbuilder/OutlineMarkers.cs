namespace Hillhop.Game.LevelBuilder;

/// <summary>The marker pixels found around one recorded outline pixel; they change how the outline is dressed.</summary>
[Flags]
public enum OutlineMarkers : byte
{
    None = 0,

    /// <summary>A <see cref="TerrainCodes.TopMarker"/> pixel directly above.</summary>
    Top = 1,

    /// <summary>A <see cref="TerrainCodes.Ground"/> pixel exactly two pixels to the left.</summary>
    Left = 2,

    /// <summary>A <see cref="TerrainCodes.Ground"/> pixel exactly two pixels to the right.</summary>
    Right = 4,
}
