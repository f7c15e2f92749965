namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Places rectangles on a square page in rows ("shelves"): left to right along the current shelf,
/// a new shelf above the tallest rectangle of the last one when a row is full. Art arrives one
/// piece at a time and the size buckets keep most pieces square, which suits shelves well.
/// </summary>
public sealed class ShelfPacker(int side)
{
    private int nextX, shelfY, shelfHeight;

    public int Side { get; } = side;

    /// <summary>The top-left corner for a <paramref name="width"/> × <paramref name="height"/> rectangle, or false when the page is full.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > Side || height > Side) return false;
        if (nextX + width > Side)
        {
            shelfY += shelfHeight;
            nextX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height > Side) return false;
        x = nextX;
        y = shelfY;
        nextX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
