using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Builds a level from its drawing, in this order:
/// <list type="number">
/// <item>find the regions of every kind of terrain, in the code table's order, and refuse the drawing
/// if any region comes within two pixels of its edge, before anything is built;</item>
/// <item>open the editing scene with the templates and materials of the level's look, put back the decoration choices of the previous build (each stretch's
/// cave count starts again from 0) and fill the random table;</item>
/// <item>for each region in turn: create its shape from the kind's template (numbered from 0 across
/// the level), trace it (recording the outline when the kind is decorated), give it its edge
/// sprites, and decorate the recorded outline from the kind's decoration roots;</item>
/// <item>read the look, shapes, decorations and decoration choices back out as a <see cref="LevelFile"/>.</item>
/// </list>
/// The same drawing and choices always give the same level: the random source is seeded from the
/// builder's seed, and a rebuild reuses every template chosen before.
/// </summary>
public static class LevelBuild
{
    /// <exception cref="LevelSourceException">A region comes too close to the drawing's edge.</exception>
    public static LevelFile Run(LevelDrawing drawing, string drawingPath, ObjectsSource source, LevelFile? previous)
    {
        var regions = FindRegions(drawing, drawingPath);
        using var scene = EditingScene.Open(drawing, source.Look);
        ShapeEditor editor = scene.Editor;
        if (previous != null) editor.decorData.AddRange(previous.DecorationSlots.Select(s => s.ToSlots()));
        editor.GenerateRandoms();

        var shapes = new List<(SpriteShapeController Shape, TerrainKind Kind)>();
        foreach (var (kind, region) in regions)
        {
            var shape = editor.createShape(scene.PrototypeOf(kind.Prototype), scene.Layer(kind.Layer), shapes.Count,
                region.StartX, region.StartY, kind.Depth, null)!;
            editor.trace(drawing.Pixels, shape, region.StartX, region.StartY, 0f, LevelCodeTable.OutlinePush, kind.Code, kind.Code2, kind.Decorated);
            editor.SetSprites(shape.spline);
            if (kind.Decorated)
            {
                scene.UseRoots(kind.Decorations);
                editor.Decorate(editor.shapePoints[^1], shape.Transform, drawing.Pixels);
            }
            shapes.Add((shape, kind));
        }

        return new LevelFile
        {
            Look = source.Look,
            DrawingWidth = drawing.Width,
            DrawingHeight = drawing.Height,
            Origin = editor.Transform.Position,
            Shapes = [.. shapes.Select(s => ShapeOf(s.Shape, s.Kind))],
            Decorations = DecorationsOf(scene),
            DecorationSlots = [.. editor.decorData.Select(StretchSlotsRecord.Of)],
            Objects = [.. source.Objects],
        };
    }

    /// <summary>Every region of every kind, checked against the drawing's edge before the build touches anything.</summary>
    static List<(TerrainKind Kind, DrawingRegion Region)> FindRegions(LevelDrawing drawing, string drawingPath)
    {
        var regions = new List<(TerrainKind, DrawingRegion)>();
        foreach (var found in Regions(drawing))
        {
            if (found.Problem != null) throw new LevelSourceException(drawingPath, null, found.Description, found.Fault);
            regions.Add((found.Kind, found.Region));
        }
        return regions;
    }

    /// <summary>Every region of every kind in the code table's order, each with what keeps it from being built (null when nothing does).</summary>
    public static IEnumerable<FoundRegion> Regions(LevelDrawing drawing)
    {
        foreach (TerrainKind kind in LevelCodeTable.Kinds)
        {
            List<DrawingRegion> found = DrawingRegions.Find(drawing, kind);
            for (int i = 0; i < found.Count; i++)
            {
                DrawingRegion region = found[i];
                DrawingEdgeException? fault = null;
                try
                {
                    DrawingEdgeCheck.Verify(drawing.Pixels, drawing.Width, region.StartX, region.StartY, kind.Code, kind.Code2);
                }
                catch (DrawingEdgeException e)
                {
                    fault = e;
                }
                yield return new FoundRegion(kind, i + 1, region, fault);
            }
        }
    }

    static ShapeRecord ShapeOf(SpriteShapeController shape, TerrainKind kind)
    {
        Transform transform = shape.Transform;
        var renderer = shape.GetComponent<SpriteShapeRenderer>()!;
        var points = new List<PointRecord>(shape.spline.GetPointCount());
        foreach (ref readonly SplinePoint point in shape.spline.Points) points.Add(PointRecord.Of(point));
        return new ShapeRecord(shape.GameObject.Name, kind.Name, kind.Layer, transform.LocalPosition, transform.LocalScale,
            shape.GameObject.ActiveSelf, renderer.materials[SpriteShapeRenderer.FillSlot]?.Name, renderer.materials[SpriteShapeRenderer.EdgeSlot]?.Name,
            shape.bakeSettings.BuildCollider, points);
    }

    static List<DecorationRecord> DecorationsOf(EditingScene scene)
    {
        var records = new List<DecorationRecord>();
        for (int layer = 0; layer < LevelFile.DecorationLayers; layer++)
        {
            Transform container = scene.Decorations(layer);
            for (int i = 0; i < container.ChildCount; i++)
            {
                Transform copy = container.GetChild(i);
                records.Add(new DecorationRecord(copy.GameObject.Name, layer, copy.Position, Rotations.ToEuler(copy.Rotation).Z,
                    copy.LocalScale, copy.GameObject.ActiveSelf, copy.GameObject.GetComponent<SpriteRenderer>()?.Material?.Name));
            }
        }
        return records;
    }
}
