using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The trace: walks round one region of the drawing, turns the walk into the control points of a
/// terrain shape, smooths and thins them, marks an inverted outline, and bakes the shape's mesh.
/// </summary>
public sealed partial class ShapeEditor
{
    /// <summary>Drop of the extra point that back-layer outlines end with, below their first point (level units).</summary>
    const float BackLayerClosingDrop = 0.1f;

    /// <summary>Fewest points worth smoothing, and worth the back layers' extra point.</summary>
    const int MinShapePoints = 3;

    // Scratch space of traces that keep no outline; reused so repeated traces do not allocate.
    [NonCopied] readonly List<Vector2> scratchPoints = [];
    [NonCopied] readonly List<OutlineMarkers> scratchMarkers = [];

    /// <summary>
    /// Traces the region of codes <paramref name="filter"/> and <paramref name="filter2"/> whose outline
    /// passes through start pixel (x, y) into <paramref name="controller"/>'s empty spline. The walk wants a
    /// start whose right neighbour is not region, such as the rightmost pixel of the region's top row.
    /// </summary>
    /// <param name="pixels">The drawing's pixels (shared: every pixel the walk steps on gets blue 255).</param>
    /// <param name="yOffset">Vertical shift of the whole outline (level units).</param>
    /// <param name="offset">Outward push of the outline (level units).</param>
    /// <param name="deco">Record the outline in <see cref="shapePoints"/> for decorating.</param>
    /// <exception cref="DrawingEdgeException">The region comes within two pixels of the drawing's edge; nothing was changed.</exception>
#pragma warning disable IDE1006 // the game's inherited lower-case name, kept
    internal void trace(Rgba32[] pixels, SpriteShapeController? controller, int x, int y, float yOffset, float offset,
        int filter, int filter2, bool deco)
#pragma warning restore IDE1006
    {
        if (controller == null) return;
        int width = (tex ?? throw new InvalidOperationException("The shape builder has no drawing (tex) to trace.")).Width;
        Transform shape = controller.Transform;
        float scale = shape.LocalScale.X;
        Vector3 local = shape.LocalPosition;
        int layer = LayerOf(shape);
        int recorded = DrawingEdgeCheck.Verify(pixels, width, x, y, filter, filter2);

        List<Vector2> points = deco ? new List<Vector2>(recorded) : scratchPoints;
        if (deco) shapePoints.Add(points);
        scratchPoints.Clear();
        scratchMarkers.Clear();
        points.EnsureCapacity(recorded);
        scratchMarkers.EnsureCapacity(recorded);
        TracedOutline outline = OutlineRecorder.Record(pixels, width, x, y, filter, filter2,
            new Vector2(sx, sy), new Vector2(local.X, local.Y), scale, points, scratchMarkers);

        PlaceControlPoints(controller.spline, outline, scale, layer, yOffset, offset, filter, deco);
        Finish(controller, layer, outline.Inverted);
    }

    /// <summary>The trace's last stage: smoothing and thinning, the inverted-outline marks, and the bake.</summary>
    void Finish(SpriteShapeController controller, int layer, bool inverted)
    {
        Spline spline = controller.spline;
        if (spline.GetPointCount() >= MinShapePoints)
        {
            Smoothen(spline);
            Reduce(spline);
        }

        if (layer >= 1)
        {
            int count = spline.GetPointCount();
            Vector3 closing = spline.GetPosition(0) - new Vector3(0f, BackLayerClosingDrop, 0f);
            // A last point already sitting there needs no twin; the spline would refuse it anyway.
            if (count >= MinShapePoints && spline.IsPositionValid(count, closing)) spline.InsertPointAt(count, closing);
            if (inverted) controller.GameObject.SetActive(false);
        }
        else if (inverted)
        {
            controller.GetComponent<SpriteShapeRenderer>()?.SetAllMaterials(errorMaterial);
        }

        controller.BakeMeshAsync().Wait();
    }

    /// <summary>A shape's layer is its container's place among the container's siblings.</summary>
    static int LayerOf(Transform shape)
    {
        Transform container = shape.Parent
            ?? throw new ArgumentException($"Shape \"{shape.GameObject.Name}\" must sit under a layer container.", nameof(shape));
        int layer = container.GetSiblingIndex();
        if (layer >= LayerCount)
            throw new ArgumentException(
                $"Shape \"{shape.GameObject.Name}\" sits in container {layer}; only layers 0 to {LayerCount - 1} have rules.", nameof(shape));
        return layer;
    }
}
