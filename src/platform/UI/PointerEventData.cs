using System.Numerics;

namespace Hillhop.Platform.UI;

/// <summary>
/// What a pointer handler learns about the pointer: which one (the mouse is 0, each touch has its
/// own id), where it is now and where it went down, in screen pixels from the top-left, y down.
/// The router keeps one per pointer and fills it anew for every event, so handlers read it at
/// once and do not keep it.
/// </summary>
public sealed class PointerEventData
{
    public int PointerId { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }

    /// <summary>The camera the press was seen through; canvases drawn over the screen have none, so it is null for them.</summary>
    public object? PressEventCamera { get; set; }
}
