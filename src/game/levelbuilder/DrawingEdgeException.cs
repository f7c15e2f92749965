namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// A drawing the builder refuses because a region comes too close to its edge, where the trace
/// would read outside the picture. Names the region and the first offending pixel so the level
/// maker can fix the drawing.
/// </summary>
public sealed class DrawingEdgeException(int filter, int filter2, int startX, int startY, int x, int y, int width, int height)
    : ArgumentException(
        $"The region of {Codes(filter, filter2)} traced from pixel ({startX}, {startY}) reaches pixel ({x}, {y}), " +
        $"less than {DrawingEdgeCheck.Margin} pixels from the edge of the {width} × {height} drawing; " +
        $"keep regions at least {DrawingEdgeCheck.Margin} pixels inside.")
{
    public int Filter { get; } = filter;
    public int Filter2 { get; } = filter2;
    public int X { get; } = x;
    public int Y { get; } = y;

    static string Codes(int filter, int filter2) => filter == filter2 ? $"code {filter}" : $"codes {filter} and {filter2}";
}
