/*
 * Walks a freshly parsed level once and throws a LevelFileException at the first fault, so a
 * normal return means that every check here passed. LevelFileJson.Parse calls it last, after the
 * version and the JSON shape are settled. Verify goes from the drawing size and list counts to
 * null entries and then to the values of each entry, and each stage relies on the one before it.
 * The small helpers below hold the repeated tests and build their messages from the place text
 * they are handed. The level is only read, and no state is kept between calls.
 */
using System.Numerics;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// The checks a level file must pass beyond its JSON shape, so a hand-edited or damaged file
/// fails on loading with the place of the fault rather than somewhere in the scene later, and one
/// beyond the bounds of <see cref="LevelFileLimits"/> is refused before the scene spends minutes on it.
/// </summary>
internal static class LevelFileCheck
{
    /// <summary>
    /// Needs the lists themselves to be non-null, which the reader's nullable and required settings
    /// enforce; only the entries inside them may still be null on arrival.
    /// </summary>
    public static void Verify(LevelFile level, string path)
    {
        if (level.DrawingWidth is <= 0 or > LevelFileLimits.MaxDrawingSize || level.DrawingHeight is <= 0 or > LevelFileLimits.MaxDrawingSize)
            throw new LevelFileException(path, $"has a drawing size of {level.DrawingWidth} × {level.DrawingHeight} pixels; a drawing is 1 to {LevelFileLimits.MaxDrawingSize} pixels each way");
        Position(level.Origin, path, "origin");
        AtMost(level.Shapes.Count, LevelFileLimits.MaxShapes, "shapes", path);
        AtMost(level.Decorations.Count, LevelFileLimits.MaxDecorations, "decorations", path);
        AtMost(level.Objects.Count, LevelFileLimits.MaxObjects, "objects", path);
        // Runs before the null checks, hence the null-conditional steps: a missing shape or point
        // list counts as 0 here and is reported further down. The total is capped apart from the
        // cap on each shape, since many shapes within their own limit can still add up to too
        // much.
        AtMost(level.Shapes.Sum(shape => shape?.Points?.Count ?? 0), LevelFileLimits.MaxPoints, "spline points in all", path);
        // These calls must stay ahead of the loops, which use each entry without testing it for
        // null.
        Present(level.Shapes, path, "shapes");
        Present(level.Decorations, path, "decorations");
        Present(level.Objects, path, "objects");
        Present(level.DecorationSlots, path, "decorationSlots");
        for (int s = 0; s < level.DecorationSlots.Count; s++)
        {
            StretchSlotsRecord slots = level.DecorationSlots[s];
            // StretchSlotsRecord.ToSlots later calls a method on each slot, so a null in one of
            // these five lists would fail there without naming its place.
            foreach (var (list, name) in new[] { (slots.Data, "data"), (slots.Fg2Data, "fg2Data"), (slots.BgData, "bgData"), (slots.Bg2Data, "bg2Data"), (slots.OtherData, "otherData") })
                Present(list, path, $"decorationSlots[{s}].{name}");
        }
        for (int s = 0; s < level.Shapes.Count; s++)
        {
            ShapeRecord shape = level.Shapes[s];
            // The zero-based index identifies the shape even when two share a name.
            string where = $"shape {s} (\"{shape.Name}\")";
            if (shape.Layer is < 0 or >= ShapeEditor.LayerCount)
                throw new LevelFileException(path, $"{where} is in layer {shape.Layer}; layers are 0 to {ShapeEditor.LayerCount - 1}");
            Position(shape.Position, path, $"{where} position");
            Scale(shape.Scale, path, $"{where} scale");
            Present(shape.Points, path, $"shapes[{s}].points");
            if (shape.Points.Count < LevelFileLimits.FewestShapePoints)
                throw new LevelFileException(path, $"{where} has {shape.Points.Count} points; a shape is a closed outline of at least {LevelFileLimits.FewestShapePoints}");
            AtMost(shape.Points.Count, LevelFileLimits.MaxShapePoints, "points", path, where);
            for (int p = 0; p < shape.Points.Count; p++)
            {
                PointRecord point = shape.Points[p];
                string at = $"{where} point {p}";
                Position(point.Position, path, at + " position");
                Position(point.LeftTangent, path, at + " left tangent");
                Position(point.RightTangent, path, at + " right tangent");
                // Tested before the limit because NaN compares false with everything and would
                // slip through the comparison below.
                if (!float.IsFinite(point.Height)) throw new LevelFileException(path, $"{at} has a height that is not a number");
                if (MathF.Abs(point.Height) > LevelFileLimits.MaxEdgeHeight)
                    throw new LevelFileException(path, $"{at} has a height of {point.Height}; an edge is at most {LevelFileLimits.MaxEdgeHeight} times its template's width");
                // The converter for tangent modes also accepts plain numbers, so a file can carry
                // a value that the enum does not define.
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
            Position(decoration.Position, path, where + " position");
            Scale(decoration.Scale, path, where + " scale");
            if (!float.IsFinite(decoration.Rotation)) throw new LevelFileException(path, $"{where} has a rotation that is not a number");
        }
        for (int o = 0; o < level.Objects.Count; o++)
        {
            LevelObjectRecord record = level.Objects[o];
            Position(record.Position, path, $"object {o} (\"{record.Template}\") position");
            // When no value is null, FirstOrDefault returns a default pair whose key is null, so
            // the pattern fails and nothing is thrown; a match also yields the field's name for
            // the message.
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
        // IndexOf gives the first null entry, or −1 when there is none, so an empty list passes.
        int missing = entries.IndexOf(null!);
        if (missing >= 0) throw new LevelFileException(path, $"{place}[{missing}] is null; it must be an object");
    }

    /// <summary>
    /// The limit itself is allowed. Without an owner the message speaks of the level; with one it
    /// starts with the owner and speaks of a shape.
    /// </summary>
    static void AtMost(int count, int limit, string things, string path, string? owner = null)
    {
        if (count > limit)
            throw new LevelFileException(path, $"{(owner == null ? "" : owner + " ")}has {count} {things}; a {(owner == null ? "level" : "shape")} has at most {limit}");
    }

    /// <summary>
    /// Also used for tangents, so these offsets share the coordinate limit.
    /// </summary>
    static void Position(Vector3 v, string path, string what) =>
        Within(v, LevelFileLimits.MaxCoordinate, path, what, "a level reaches at most");

    /// <summary>
    /// Only the magnitude is bounded, so a negative component is judged like a positive one.
    /// </summary>
    static void Scale(Vector3 v, string path, string what) =>
        Within(v, LevelFileLimits.MaxScale, path, what, "a scale is at most");

    /// <summary>
    /// Judges the largest absolute component, not the vector's length: (−3, 2, 0) counts as 3 and
    /// passes a limit of 3.
    /// </summary>
    static void Within(Vector3 v, float limit, string path, string what, string bound)
    {
        // Must come first: a NaN component makes the maximum below NaN, which is never greater
        // than the limit.
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
            throw new LevelFileException(path, $"{what} {v} is not a number");
        if (MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z))) > limit)
            throw new LevelFileException(path, $"{what} {v} is out of bounds: {bound} ±{limit} each way");
    }
}
