using System.Globalization;
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// A path drawn in the objects file, <c>path=X,Y;X,Y;…</c>: at least two points in level units,
/// world coordinates like the line's own X and Y. It becomes the object's child "Path" with a
/// sprite shape whose open spline runs straight from point to point; a template that brings a
/// "Path" of its own (a travelling gem) has that one filled instead, and only such a Path can be
/// seen, if it has a renderer (its mesh is baked anew). The Path stands at its object's origin and undoes the object's
/// scale and turn, so its points are level units from there: a traveller that takes the Path out
/// from under itself when it starts (as a travelling gem does, so the path stays where it was
/// drawn while the traveller moves) finds it exactly where the file put it, with the position
/// and the unit scale that <see cref="Characters.Character.FollowPath"/> and the gems read.
/// </summary>
public static class LevelObjectPath
{
    /// <summary>The child that carries an object's path.</summary>
    public const string ChildName = "Path";

    const char PointSeparator = ';', AxisSeparator = ',';

    /// <summary>Reads the points of <paramref name="text"/>; what is wrong with them, or null when nothing is.</summary>
    public static string? TryParse(string text, out Vector2[] points)
    {
        string[] words = text.Split(PointSeparator);
        points = new Vector2[words.Length];
        if (words.Length < 2) return $"a path takes at least two points X,Y;X,Y;…, not \"{text}\"";
        for (int i = 0; i < words.Length; i++)
        {
            string[] axes = words[i].Split(AxisSeparator);
            if (axes.Length != 2 || !TryNumber(axes[0], out float x) || !TryNumber(axes[1], out float y))
                return $"path point {i + 1} must be two numbers X,Y, not \"{words[i]}\"";
            points[i] = new Vector2(x, y);
            // The spline keeps its neighbours apart: a segment of no length has no direction to travel.
            if (i > 0 && Vector2.Distance(points[i - 1], points[i]) < Spline.MinNeighbourDistance)
                return $"path points {i} and {i + 1} lie within {Spline.MinNeighbourDistance} units of each other";
        }
        return null;
    }

    /// <summary>Gives <paramref name="copy"/>, placed and scaled already, the path through <paramref name="points"/> (world coordinates).</summary>
    public static void Put(GameObject copy, IReadOnlyList<Vector2> points)
    {
        var owner = copy.Transform;
        var path = owner.Find(ChildName)?.GameObject ?? copy.AddChild(ChildName);
        var shape = path.GetComponent<SpriteShapeController>() ?? path.AddComponent<SpriteShapeController>();
        Vector3 ownerScale = owner.LossyScale;
        path.Transform.LocalPosition = Vector3.Zero;
        path.Transform.LocalRotation = Quaternion.Inverse(owner.Rotation);
        path.Transform.LocalScale = new Vector3(1f / ownerScale.X, 1f / ownerScale.Y, 1f / ownerScale.Z);

        Vector3 origin = owner.Position;
        var spline = shape.spline;
        spline.Clear();
        spline.IsOpenEnded = true;
        // Inserted points are straight: linear, with no tangents.
        for (int i = 0; i < points.Count; i++) spline.InsertPointAt(i, new Vector3(points[i].X - origin.X, points[i].Y - origin.Y, 0f));
        // A path that is drawn shows its new points, not those of its template.
        if (path.GetComponent<SpriteShapeRenderer>() != null) shape.BakeMeshAsync().Wait();
    }

    static bool TryNumber(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
