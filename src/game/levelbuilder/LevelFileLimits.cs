namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The bounds a level file must keep to be played. Built levels keep far inside them; they are
/// there so a damaged or hand-edited file is refused on loading, naming the bound, instead of
/// crashing or stalling the scene.
/// </summary>
public static class LevelFileLimits
{
    /// <summary>A shape is a closed outline, which takes at least three points.</summary>
    public const int FewestShapePoints = 3;

    /// <summary>The highest edge sprite index the builder gives (see <see cref="TerrainArt"/>); the renderer draws indices without a picture with picture 0.</summary>
    public const int HighestEdgeSprite = 5;
}
