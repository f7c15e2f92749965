namespace Hillhop.Desktop.Rendering;

/// <summary>The parts of a sprite shape a <see cref="ShapePainter"/> draws.</summary>
[Flags]
public enum ShapeParts
{
    Fill = 1,
    Edges = 2,
    All = Fill | Edges,
}
