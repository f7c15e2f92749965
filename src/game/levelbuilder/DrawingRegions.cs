
namespace Hillhop.Game.LevelBuilder;

/// <summary>One region of a drawing: where its trace starts, and how many pixels it has.</summary>
/// <param name="StartX">The rightmost pixel of the region's top row, whose right neighbour is never region, as the walk wants.</param>
public readonly record struct DrawingRegion(int StartX, int StartY, int PixelCount);

/// <summary>A region of a kind of terrain as the build meets it: its number among the kind's regions (from 1), and why the build refuses it, if it does.</summary>
public sealed record FoundRegion(TerrainKind Kind, int Number, DrawingRegion Region, DrawingEdgeException? Fault)
{
    public string? Problem => Fault?.Message;

    /// <summary>The refusal as the level tool and the editor word it: which region, where it starts, and the problem.</summary>
    public string Description => $"{Kind.Name} region {Number} (start pixel {Region.StartX}, {Region.StartY}): {Problem}";
}

/// <summary>
/// Finds the regions of a kind of terrain: the groups of side-by-side pixels (the walk steps only
/// left, right, up and down) whose code is the kind's code or its second code, keeping the groups
/// that hold at least one pixel of the kind's own code. Regions come in the order their first
/// pixel is met, scanning the rows from the bottom up and each row from left to right.
/// </summary>
public static class DrawingRegions
{
    public static List<DrawingRegion> Find(LevelDrawing drawing, TerrainKind kind)
    {
        int width = drawing.Width, height = drawing.Height;
        Rgba32[] pixels = drawing.Pixels;
        var seen = new bool[pixels.Length];
        var pending = new Stack<int>();
        var regions = new List<DrawingRegion>();
        for (int first = 0; first < pixels.Length; first++)
        {
            if (seen[first] || !kind.Contains(pixels[first].G)) continue;
            int startX = -1, startY = -1, count = 0;
            bool ownCode = false;
            seen[first] = true;
            pending.Push(first);
            while (pending.TryPop(out int index))
            {
                int x = index % width, y = index / width;
                count++;
                ownCode |= pixels[index].G == kind.Code;
                if (y > startY || (y == startY && x > startX)) (startX, startY) = (x, y);
                if (x > 0) Visit(index - 1);
                if (x < width - 1) Visit(index + 1);
                if (y > 0) Visit(index - width);
                if (y < height - 1) Visit(index + width);
            }
            if (ownCode) regions.Add(new DrawingRegion(startX, startY, count));
        }
        return regions;

        void Visit(int index)
        {
            if (seen[index] || !kind.Contains(pixels[index].G)) return;
            seen[index] = true;
            pending.Push(index);
        }
    }
}
