using System.Numerics;

namespace Hillhop.Platform.Shapes;

/// <summary>
/// The points of a polygon sorted into square cells of about one point each, so the points in a
/// small box are found without walking the whole polygon. A point taken out is swapped to its
/// cell's end and left out of later searches, so the cells hold only the points still in play.
/// </summary>
internal sealed class PointGrid
{
    readonly Vector2 origin;
    readonly float cellSize;
    readonly int columns, rows;
    /// <summary>The points of cell c are <c>items[starts[c]..ends[c]]</c>; <c>slots[i]</c> is where point i is.</summary>
    readonly int[] starts, ends, items, slots, cellOf;

    public PointGrid(ReadOnlySpan<Vector2> points)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector2 p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Vector2 size = max - min;
        // About as many cells as points, whether the polygon is a square or a long thin strip.
        float cell = MathF.Max(MathF.Sqrt(size.X * size.Y / points.Length), MathF.Max(size.X, size.Y) / points.Length);
        bool usable = float.IsFinite(cell) && cell > 0f;
        origin = min;
        cellSize = usable ? cell : 1f;
        columns = usable ? (int)(size.X / cellSize) + 1 : 1;
        rows = usable ? (int)(size.Y / cellSize) + 1 : 1;

        starts = new int[columns * rows + 1];
        cellOf = new int[points.Length];
        for (int i = 0; i < points.Length; i++) starts[(cellOf[i] = Cell(points[i])) + 1]++;
        for (int c = 0; c < columns * rows; c++) starts[c + 1] += starts[c];
        items = new int[points.Length];
        slots = new int[points.Length];
        ends = starts[..^1];
        for (int i = 0; i < points.Length; i++)
        {
            slots[i] = ends[cellOf[i]]++;
            items[slots[i]] = i;
        }
    }

    /// <summary>Leaves point <paramref name="i"/> out of every later search.</summary>
    public void Remove(int i)
    {
        int cell = cellOf[i], last = --ends[cell], moved = items[last];
        items[slots[i]] = moved;
        slots[moved] = slots[i];
        items[last] = i;
        slots[i] = last;
    }

    /// <summary>Every point in the cells the box from <paramref name="min"/> to <paramref name="max"/> touches, and some near it.</summary>
    public IEnumerable<int> Near(Vector2 min, Vector2 max)
    {
        var (x0, y0) = Clamped(min);
        var (x1, y1) = Clamped(max);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int c = y * columns + x;
                for (int k = starts[c]; k < ends[c]; k++) yield return items[k];
            }
    }

    int Cell(Vector2 p)
    {
        var (x, y) = Clamped(p);
        return y * columns + x;
    }

    (int X, int Y) Clamped(Vector2 p)
    {
        Vector2 at = (p - origin) / cellSize;
        return (Math.Clamp((int)at.X, 0, columns - 1), Math.Clamp((int)at.Y, 0, rows - 1));
    }
}
