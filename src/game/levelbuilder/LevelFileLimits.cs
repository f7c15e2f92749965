namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The bounds a level file must keep to be played. The shipped levels keep far inside them (the
/// largest is drawn on 200 × 64 pixels, about 300 level units wide, with some 900 spline points,
/// 220 decorations and 60 objects); they are there so a damaged or hand-edited file is refused on
/// loading, naming the bound, instead of stalling the scene for minutes or crashing it: the
/// mesher, the physics and the renderer are built for the sizes of a level, not for any number.
/// </summary>
public static class LevelFileLimits
{
    /// <summary>Widest and tallest drawing a level is built from, in pixels: 50 times the largest level's width.</summary>
    public const int MaxDrawingSize = 10_000;

    /// <summary>
    /// Farthest any position, spline point or tangent lies from the origin in either direction
    /// (level units): 300 times the widest level, and near enough that a float still places a point
    /// to a hundredth of a unit, the closest two spline points may lie.
    /// </summary>
    public const float MaxCoordinate = 100_000f;

    /// <summary>Largest scale a shape or decoration is drawn at along any axis; the builder only gives 1 and −1 (a mirrored copy).</summary>
    public const float MaxScale = 100f;

    /// <summary>Largest edge height of a spline point, the factor on its template's edge width; the builder gives 1.</summary>
    public const float MaxEdgeHeight = 100f;

    /// <summary>Most points a shape may have: some 600 times the largest shipped shape.</summary>
    public const int MaxShapePoints = 200_000;

    /// <summary>Most spline points all shapes may have together.</summary>
    public const int MaxPoints = 500_000;

    /// <summary>Most shapes a level may have; the shipped levels have up to 8.</summary>
    public const int MaxShapes = 1_000;

    /// <summary>Most decorations a level may have; the shipped levels have up to some 220.</summary>
    public const int MaxDecorations = 50_000;

    /// <summary>Most hand-placed objects a level may have; the shipped levels have up to some 60.</summary>
    public const int MaxObjects = 10_000;

    /// <summary>A shape is a closed outline, which takes at least three points.</summary>
    public const int FewestShapePoints = 3;

    /// <summary>The highest edge sprite index the builder gives (see <see cref="TerrainArt"/>); the renderer draws indices without a picture with picture 0.</summary>
    public const int HighestEdgeSprite = 5;
}
