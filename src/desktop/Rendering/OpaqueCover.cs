using System.Numerics;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// What of one camera's viewport is already hidden under solid pictures drawn later, gathered from
/// the front to the back: per strip of columns, the height from which everything down to the
/// viewport's bottom is covered. A picture behind needs no pixels where it is covered, so its lower
/// part is left out, or all of it; the pixels on the screen are the same, and the software renderer
/// fills far fewer (the sky, the far ranges and the hills stand behind each other).
/// </summary>
public sealed class OpaqueCover
{
    /// <summary>Strips the viewport is cut into across: finer finds more of a ragged skyline, at a little work per picture.</summary>
    public const int Strips = 64;

    private readonly float[] coveredFrom = new float[Strips];
    private float viewportLeft, viewportTop, viewportBottom, stripWidth;

    /// <summary>Starts a viewport with nothing covered.</summary>
    public void Begin(PixelRect viewport)
    {
        viewportLeft = viewport.X;
        viewportTop = viewport.Y;
        viewportBottom = viewport.Y + viewport.Height;
        stripWidth = viewport.Width / (float)Strips;
        Array.Fill(coveredFrom, viewportBottom);
    }

    /// <summary>
    /// The pixel row from which a picture spanning <paramref name="left"/> to <paramref name="right"/>
    /// is hidden by what lies in front of it: the lowest covered height of every strip it touches.
    /// </summary>
    public float HiddenBelow(float left, float right)
    {
        var (first, last) = Touched(left, right);
        float hiddenBelow = float.MinValue;
        for (int strip = first; strip <= last; strip++) hiddenBelow = MathF.Max(hiddenBelow, coveredFrom[strip]);
        return hiddenBelow;
    }

    /// <summary>
    /// Adds a solid rectangle, in pixels: in each strip it spans whole it covers from its top down, if
    /// it reaches down to what is covered there already.
    /// </summary>
    public void Add(float left, float right, float top, float bottom)
    {
        int first = (int)MathF.Ceiling((left - viewportLeft) / stripWidth), last = (int)MathF.Floor((right - viewportLeft) / stripWidth) - 1;
        for (int strip = Math.Max(0, first); strip <= Math.Min(Strips - 1, last); strip++)
            if (bottom >= coveredFrom[strip] && top < coveredFrom[strip]) coveredFrom[strip] = top;
    }

    /// <summary>
    /// Adds a solid polygon, its closed outline in pixels: in each strip, below the lowest point of
    /// the outline within it (and <paramref name="inset"/> further) nothing crosses the outline, so if
    /// that part of the strip is inside, it is covered from there down to the viewport's bottom.
    /// </summary>
    public void AddPolygon(ReadOnlySpan<Vector2> outline, float inset)
    {
        Span<float> lowest = stackalloc float[Strips];
        lowest.Fill(float.MinValue);
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            if (a.X > b.X) (a, b) = (b, a);
            if (b.X < viewportLeft || a.X > viewportLeft + Strips * stripWidth) continue;
            var (first, last) = Touched(a.X, b.X);
            for (int strip = first; strip <= last; strip++)
            {
                // The edge's lowest point within the strip is at one end of its part there, or where it
                // leaves the viewport's bottom; a part wholly below the viewport does not count.
                float left = MathF.Max(a.X, viewportLeft + strip * stripWidth), right = MathF.Min(b.X, viewportLeft + (strip + 1) * stripWidth);
                var (top, bottom) = RowsWithin(a, b, left, right);
                if (top >= viewportBottom) continue;
                lowest[strip] = MathF.Max(lowest[strip], MathF.Min(bottom, viewportBottom));
            }
        }
        for (int strip = 0; strip < Strips; strip++)
        {
            float top = MathF.Max(lowest[strip] + inset, viewportTop);
            if (top >= coveredFrom[strip] || top >= viewportBottom) continue;
            var probe = new Vector2(viewportLeft + (strip + 0.5f) * stripWidth, (top + viewportBottom) / 2f);
            if (Contains(outline, probe)) coveredFrom[strip] = top;
        }
    }

    /// <summary>The highest and lowest pixel rows of the edge from <paramref name="a"/> to <paramref name="b"/> (left to right) between two columns.</summary>
    private static (float Top, float Bottom) RowsWithin(Vector2 a, Vector2 b, float left, float right)
    {
        // An upright edge runs through all its rows at one column.
        if (b.X - a.X < 1e-6f) return (MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        float atLeft = a.Y + (b.Y - a.Y) * Math.Clamp((left - a.X) / (b.X - a.X), 0f, 1f);
        float atRight = a.Y + (b.Y - a.Y) * Math.Clamp((right - a.X) / (b.X - a.X), 0f, 1f);
        return (MathF.Min(atLeft, atRight), MathF.Max(atLeft, atRight));
    }

    /// <summary>Whether <paramref name="point"/> lies inside the closed <paramref name="outline"/> (even–odd rule).</summary>
    private static bool Contains(ReadOnlySpan<Vector2> outline, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Vector2 a = outline[i], b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)) inside = !inside;
        }
        return inside;
    }

    private (int First, int Last) Touched(float left, float right) =>
        (Math.Clamp((int)MathF.Floor((left - viewportLeft) / stripWidth), 0, Strips - 1),
         Math.Clamp((int)MathF.Floor((right - viewportLeft) / stripWidth), 0, Strips - 1));
}
