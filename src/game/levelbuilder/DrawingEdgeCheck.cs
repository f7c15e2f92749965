namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Refuses a region that comes within <see cref="Margin"/> pixels of the drawing's edge before the
/// trace touches anything. The trace's reads look two pixels to each side and up to two rows up of
/// every outline pixel, so closer to the edge they would fall outside the picture (or wrap into
/// the next row) and leave a half-built shape behind. The check walks the same outline read-only,
/// which keeps it linear in the outline's length, and counts the points the trace will record.
/// </summary>
internal static class DrawingEdgeCheck
{
    /// <summary>Pixels every region pixel must keep from each edge of the drawing.</summary>
    public const int Margin = 2;

    public static bool IsInside(int x, int y, int width, int height) =>
        x >= Margin && y >= Margin && x < width - Margin && y < height - Margin;

    /// <summary>The number of points a trace from (x, y) records.</summary>
    /// <exception cref="DrawingEdgeException">The start pixel or a pixel of the region's outline lies too close to an edge.</exception>
    public static int Verify(Rgba32[] pixels, int width, int x, int y, int filter, int filter2)
    {
        int height = pixels.Length / width;
        if (!IsInside(x, y, width, height))
            throw new DrawingEdgeException(filter, filter2, x, y, x, y, width, height);

        var check = new Visitor(width, height);
        if (OutlineWalk.Run(pixels, width, x, y, filter, filter2, ref check).Stopped)
            throw new DrawingEdgeException(filter, filter2, x, y, check.OffendingX, check.OffendingY, width, height);
        return check.Recorded;
    }

    struct Visitor(int width, int height) : IOutlineWalkVisitor
    {
        public int OffendingX, OffendingY, Recorded;

        public bool BeforeStep(int x, int y)
        {
            if (IsInside(x, y, width, height)) return true;
            (OffendingX, OffendingY) = (x, y);
            return false;
        }

        public void Moved(int x, int y) => Recorded++;
    }
}
