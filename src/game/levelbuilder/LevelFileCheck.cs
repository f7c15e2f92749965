using System.Numerics;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The checks a level file must pass beyond its JSON shape, so a hand-edited or damaged file
/// fails on loading with the place of the fault rather than somewhere in the scene later.
/// </summary>
internal static class LevelFileCheck
{
    public static void Verify(LevelFile level, string path)
    {
        if (level.DrawingWidth <= 0 || level.DrawingHeight <= 0)
            throw new LevelFileException(path, $"has a drawing size of {level.DrawingWidth} × {level.DrawingHeight} pixels");
        Finite(level.Origin, path, "origin");
        Present(level.Shapes, path, "shapes");
        Present(level.Decorations, path, "decorations");
        Present(level.Objects, path, "objects");
        Present(level.DecorationSlots, path, "decorationSlots");
        for (int s = 0; s < level.DecorationSlots.Count; s++)
        {
            StretchSlotsRecord slots = level.DecorationSlots[s];
            foreach (var (list, name) in new[] { (slots.Data, "data"), (slots.Fg2Data, "fg2Data"), (slots.BgData, "bgData"), (slots.Bg2Data, "bg2Data"), (slots.OtherData, "otherData") })
                Present(list, path, $"decorationSlots[{s}].{name}");
        }
        for (int s = 0; s < level.Shapes.Count; s++)
        {
            ShapeRecord shape = level.Shapes[s];
            string where = $"shape {s} (\"{shape.Name}\")";
            if (shape.Layer is < 0 or >= ShapeEditor.LayerCount)
                throw new LevelFileException(path, $"{where} is in layer {shape.Layer}; layers are 0 to {ShapeEditor.LayerCount - 1}");
            Finite(shape.Position, path, $"{where} position");
            Finite(shape.Scale, path, $"{where} scale");
            Present(shape.Points, path, $"shapes[{s}].points");
            if (shape.Points.Count < LevelFileLimits.FewestShapePoints)
                throw new LevelFileException(path, $"{where} has {shape.Points.Count} points; a shape is a closed outline of at least {LevelFileLimits.FewestShapePoints}");
            for (int p = 0; p < shape.Points.Count; p++)
            {
                PointRecord point = shape.Points[p];
                string at = $"{where} point {p}";
                Finite(point.Position, path, at + " position");
                Finite(point.LeftTangent, path, at + " left tangent");
                Finite(point.RightTangent, path, at + " right tangent");
                if (!float.IsFinite(point.Height)) throw new LevelFileException(path, $"{at} has a height that is not a number");
                if (!Enum.IsDefined(point.Mode)) throw new LevelFileException(path, $"{at} has an unknown tangent mode {(int)point.Mode}");
                if (point.Sprite is < 0 or > LevelFileLimits.HighestEdgeSprite)
                    throw new LevelFileException(path, $"{at} has edge sprite {point.Sprite}; edge sprites are 0 to {LevelFileLimits.HighestEdgeSprite}");
            }
        }
        for (int d = 0; d < level.Decorations.Count; d++)
        {
            DecorationRecord decoration = level.Decorations[d];
            string where = $"decoration {d} (\"{decoration.Template}\")";
            if (decoration.Layer is < 0 or >= LevelFile.DecorationLayers)
                throw new LevelFileException(path, $"{where} is in decoration layer {decoration.Layer}; they are 0 to {LevelFile.DecorationLayers - 1}");
            Finite(decoration.Position, path, where + " position");
            Finite(decoration.Scale, path, where + " scale");
            if (!float.IsFinite(decoration.Rotation)) throw new LevelFileException(path, $"{where} has a rotation that is not a number");
        }
        for (int o = 0; o < level.Objects.Count; o++)
        {
            LevelObjectRecord record = level.Objects[o];
            Finite(record.Position, path, $"object {o} (\"{record.Template}\") position");
            if (record.Fields.FirstOrDefault(field => field.Value == null) is { Key: { } empty })
                throw new LevelFileException(path, $"objects[{o}].fields.{empty} is null; a field's value is text");
        }
    }

    /// <summary>
    /// The reader lets a list hold null where an entry belongs; the scene would stumble over it later,
    /// so it is refused here with its place in the file.
    /// </summary>
    static void Present<T>(List<T> entries, string path, string place) where T : class
    {
        int missing = entries.IndexOf(null!);
        if (missing >= 0) throw new LevelFileException(path, $"{place}[{missing}] is null; it must be an object");
    }

    static void Finite(Vector3 v, string path, string what)
    {
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new LevelFileException(path, $"{what} {v} is not a number");
    }
}
