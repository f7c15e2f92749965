using System.Numerics;

namespace Hillhop.Platform.UI;

/// <summary>An axis-aligned rectangle of the screen in pixels: left, top, width and height, y down.</summary>
public readonly record struct UiScreenRect(float X, float Y, float Width, float Height);

/// <summary>
/// The four corners of an interface rectangle on the screen, in pixels from the top-left, y down.
/// The names follow the rectangle's own axes, so a rectangle turned by 180° has its
/// <see cref="BottomLeft"/> at the top right of the screen.
/// </summary>
public readonly record struct UiQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    /// <summary>The smallest screen rectangle that holds all four corners.</summary>
    public UiScreenRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return new UiScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Whether a screen point lies inside or on the edge; a quad without area holds nothing.</summary>
    public bool Contains(Vector2 point)
    {
        // Inside a convex quad the point is on the same side of all four edges, whichever way round they run.
        float a = Side(BottomLeft, TopLeft, point);
        float b = Side(TopLeft, TopRight, point);
        float c = Side(TopRight, BottomRight, point);
        float d = Side(BottomRight, BottomLeft, point);
        bool anyNegative = a < 0 || b < 0 || c < 0 || d < 0;
        bool anyPositive = a > 0 || b > 0 || c > 0 || d > 0;
        return anyNegative != anyPositive;
    }

    static float Side(Vector2 from, Vector2 to, Vector2 point)
    {
        var edge = to - from;
        var offset = point - from;
        return edge.X * offset.Y - edge.Y * offset.X;
    }
}
