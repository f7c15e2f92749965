namespace Hillhop.Desktop.Art;

/// <summary>
/// Gives fully transparent pixels the colour of their nearest visible neighbours. With straight alpha, bilinear
/// filtering and mipmaps average colour without weighting by alpha, so the black of empty pixels would bleed in
/// as a dark fringe round every sprite; copying edge colours outwards keeps the fringe the sprite's own colour.
/// Alpha is never changed, so the picture looks the same unfiltered.
/// </summary>
internal static class AlphaBleed
{
    /// <summary>
    /// How far, in pixels, edge colours spread outwards; enough for the few mip levels a sprite is drawn at.
    /// Pixels further out get the picture's mean visible colour.
    /// </summary>
    private const int SpreadPixels = 8;

    private const int MaxNeighbours = 8;

    public static void Apply(byte[] rgba, int width, int height)
    {
        int count = width * height;
        var coloured = new bool[count];
        long sumR = 0, sumG = 0, sumB = 0, visible = 0;
        for (int i = 0; i < count; i++)
        {
            if (rgba[i * 4 + 3] == 0) continue;
            coloured[i] = true;
            sumR += rgba[i * 4]; sumG += rgba[i * 4 + 1]; sumB += rgba[i * 4 + 2];
            visible++;
        }
        if (visible == 0 || visible == count) return;

        var frontier = new List<int>();
        var queued = new bool[count];
        Span<int> around = stackalloc int[MaxNeighbours];
        for (int i = 0; i < count; i++)
        {
            if (coloured[i]) continue;
            foreach (int n in around[..Neighbours(i, width, height, around)])
                if (coloured[n]) { Enqueue(frontier, queued, i); break; }
        }

        var colours = new List<(int Index, byte R, byte G, byte B)>();
        for (int step = 0; step < SpreadPixels && frontier.Count > 0; step++)
        {
            colours.Clear();
            foreach (int i in frontier) colours.Add(NeighbourAverage(rgba, coloured, i, width, height));
            foreach (var (i, r, g, b) in colours)
            {
                rgba[i * 4] = r; rgba[i * 4 + 1] = g; rgba[i * 4 + 2] = b;
                coloured[i] = true;
            }
            var next = new List<int>();
            foreach (int i in frontier)
            foreach (int n in around[..Neighbours(i, width, height, around)])
                if (!coloured[n] && !queued[n]) Enqueue(next, queued, n);
            frontier = next;
        }

        byte meanR = (byte)(sumR / visible), meanG = (byte)(sumG / visible), meanB = (byte)(sumB / visible);
        for (int i = 0; i < count; i++)
        {
            if (coloured[i]) continue;
            rgba[i * 4] = meanR; rgba[i * 4 + 1] = meanG; rgba[i * 4 + 2] = meanB;
        }
    }

    private static void Enqueue(List<int> list, bool[] queued, int index)
    {
        queued[index] = true;
        list.Add(index);
    }

    /// <summary>The mean colour of the coloured pixels touching <paramref name="index"/>; it always has at least one.</summary>
    private static (int, byte, byte, byte) NeighbourAverage(byte[] rgba, bool[] coloured, int index, int width, int height)
    {
        Span<int> around = stackalloc int[MaxNeighbours];
        int r = 0, g = 0, b = 0, n = 0;
        foreach (int j in around[..Neighbours(index, width, height, around)])
        {
            if (!coloured[j]) continue;
            r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2];
            n++;
        }
        return (index, (byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>Writes the indices of the up to eight pixels touching <paramref name="index"/> and returns how many.</summary>
    private static int Neighbours(int index, int width, int height, Span<int> into)
    {
        int x = index % width, y = index / width, found = 0;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            if ((dx | dy) != 0 && nx >= 0 && ny >= 0 && nx < width && ny < height) into[found++] = ny * width + nx;
        }
        return found;
    }
}
