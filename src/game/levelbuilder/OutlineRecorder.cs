using System.Numerics;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The trace's walk visitor: marks every pixel the walker steps onto and records each pixel an
/// iteration ends on as a point in the shape's frame, with the markers painted around it.
/// </summary>
internal struct OutlineRecorder(Rgba32[] pixels, int width, Vector2 pixelSize, Vector2 shapePosition, float shapeScale,
    List<Vector2> points, List<OutlineMarkers> markers) : IOutlineWalkVisitor
{
    /// <summary>
    /// Walks from start pixel (x, y) round the region, appending to <paramref name="points"/> and
    /// <paramref name="markers"/>. A point is (pixel × <paramref name="pixelSize"/> − <paramref name="shapePosition"/>) / <paramref name="shapeScale"/>:
    /// the pixel in the frame of the shape it will outline.
    /// </summary>
    public static TracedOutline Record(Rgba32[] pixels, int width, int x, int y, int filter, int filter2,
        Vector2 pixelSize, Vector2 shapePosition, float shapeScale, List<Vector2> points, List<OutlineMarkers> markers)
    {
        var recorder = new OutlineRecorder(pixels, width, pixelSize, shapePosition, shapeScale, points, markers);
        WalkEnd end = OutlineWalk.Run(pixels, width, x, y, filter, filter2, ref recorder);
        return new TracedOutline(points, markers) { FinalHeading = end.FinalHeading, Balance = end.Balance, Iterations = end.Iterations };
    }

    public readonly bool BeforeStep(int x, int y)
    {
        pixels[y * width + x].B = TerrainCodes.TracedMark;
        return true;
    }

    public readonly void Moved(int x, int y)
    {
        points.Add(new Vector2((pixelSize.X * x - shapePosition.X) / shapeScale, (pixelSize.Y * y - shapePosition.Y) / shapeScale));
        markers.Add(MarkersAt(x, y));
    }

    readonly OutlineMarkers MarkersAt(int x, int y)
    {
        int row = y * width;
        var found = OutlineMarkers.None;
        if (pixels[row + width + x].G == TerrainCodes.TopMarker) found |= OutlineMarkers.Top;
        if (pixels[row + x - 2].G == TerrainCodes.Ground) found |= OutlineMarkers.Left;
        if (pixels[row + x + 2].G == TerrainCodes.Ground) found |= OutlineMarkers.Right;
        return found;
    }
}
