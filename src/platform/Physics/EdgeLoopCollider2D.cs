using System.Numerics;

namespace Hillhop.Platform.Physics;

/// <summary>
/// A closed outline of edges, as the level builder's terrain shapes give them: bodies stand on and
/// bump into its line, while its inside is hollow (a query inside the outline but away from its
/// line finds nothing). It has no shape until its points are set.
/// </summary>
public sealed class EdgeLoopCollider2D : Collider2D
{
    Vector2[] points = [];

    /// <summary>The outline in the object's own space, in either winding; the last point joins the first.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = OutlineCheck.ClosedOutline(this, value);
            ShapeChanged();
        }
    }

    internal override void BuildShapes(FixtureBuilder builder)
    {
        if (points.Length > 0) builder.Loop(points, Offset);
    }
}
