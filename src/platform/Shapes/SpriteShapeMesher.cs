namespace Hillhop.Platform.Shapes;

/// <summary>
/// Bakes a spline into a <see cref="SpriteShapeMesh"/>: the sampled outline, its fill triangles
/// (closed splines only), the edge strip and, when asked, the collider loop. Pure and
/// self-contained, so a shape can be baked off the main thread (see <see cref="SpriteShapeController.BakeMeshAsync"/>).
/// </summary>
public static class SpriteShapeMesher
{
    public static SpriteShapeMesh Bake(Spline spline, SpriteShapeBakeSettings settings)
    {
        var outline = new OutlineSampler();
        outline.Sample(spline, settings);
        bool closed = !spline.IsOpenEnded;
        var polygon = outline.Positions.ToArray();
        var (edgeVertices, edgeIndices, edgeSprites, distances) =
            EdgeStrip.Build(outline, spline.Points, closed, settings.EdgeHalfWidth);
        return new SpriteShapeMesh
        {
            Outline = polygon,
            FillIndices = closed ? EarClipper.Triangulate(polygon) : [],
            EdgeVertices = edgeVertices,
            EdgeIndices = edgeIndices,
            EdgeSpriteIndices = edgeSprites,
            EdgeDistances = distances,
            ColliderLoop = settings.BuildCollider && closed ? [.. polygon] : [],
        };
    }
}
