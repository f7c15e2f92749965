using System.Numerics;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// What one walk round a region recorded: a point and its markers per recorded pixel, in walking
/// order, and how the walk ended. A walk that kept the region on its right and went round it
/// clockwise ends with a balance of 0 or below; round a hole, or stuck, it ends above 0.
/// </summary>
internal sealed class TracedOutline(List<Vector2> points, List<OutlineMarkers> markers)
{
    /// <summary>The recorded points in the shape's local frame (drawing pixels scaled to level units).</summary>
    public List<Vector2> Points { get; } = points;

    /// <summary>The markers found at each point, index for index with <see cref="Points"/>.</summary>
    public List<OutlineMarkers> Markers { get; } = markers;

    /// <summary>The walker's heading when it stopped (0 right, 1 up, 2 left, 3 down).</summary>
    public int FinalHeading { get; internal set; }

    /// <summary>Left turns minus right turns as they stood right after the walker's latest step.</summary>
    public int Balance { get; internal set; }

    /// <summary>Iterations the walk took; at most <see cref="OutlineWalk.MaxIterations"/>.</summary>
    public int Iterations { get; internal set; }

    /// <summary>The outline went round the wrong way (a hole, or a walk that never got going).</summary>
    public bool Inverted => Balance >= 1;
}
