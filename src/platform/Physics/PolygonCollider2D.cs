using System.Numerics;
using Hillhop.Platform.Core;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// A solid polygon of any simple outline, concave ones included: Aether only collides convex
/// pieces of up to eight corners, so the outline is cut into such pieces once, when it is set.
/// Starts as a unit square.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    [NonCopied] Vector2[][]? pieces;

    /// <summary>The outline in the object's own space, in either winding; the last point joins the first.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            var outline = OutlineCheck.ClosedOutline(this, value);
            var vertices = ToVertices(outline);
            if (!vertices.IsSimple()) throw OutlineCheck.Refuse(this, "has an outline that crosses itself");
            points = outline;
            pieces = null;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        pieces ??= ConvexPieces(points);
        foreach (var piece in pieces) builder.Convex(piece, Offset);
    }

    static Vector2[][] ConvexPieces(Vector2[] outline)
    {
        var vertices = ToVertices(outline);
        if (!vertices.IsCounterClockWise()) vertices.Reverse();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex()) return [outline];
        var parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit);
        var result = new Vector2[parts.Count][];
        for (int i = 0; i < parts.Count; i++)
        {
            result[i] = new Vector2[parts[i].Count];
            for (int j = 0; j < parts[i].Count; j++) result[i][j] = parts[i][j].ToNumerics();
        }
        return result;
    }

    static Vertices ToVertices(Vector2[] outline)
    {
        var vertices = new Vertices(outline.Length);
        foreach (var p in outline) vertices.Add(p.ToAether());
        return vertices;
    }
}
