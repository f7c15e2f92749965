using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Whether two placed shapes overlap, answered by Aether's own contact routines (a contact with
/// points means overlap). Aether's general overlap test builds lists for every call; these make
/// no garbage, which matters for the thousand probes a busy frame sends.
/// </summary>
internal sealed class ShapeOverlap
{
    // One piece of a terrain outline at a time; two, for an outline probed with another.
    readonly EdgeShape pieceA = new(Vector2.Zero, new Vector2(1f, 0f));
    readonly EdgeShape pieceB = new(Vector2.Zero, new Vector2(1f, 0f));

    public bool Test(Shape a, int childA, ref Transform placeA, Shape b, int childB, ref Transform placeB)
    {
        a = Piece(a, childA, pieceA);
        b = Piece(b, childB, pieceB);
        var manifold = new Manifold();
        switch (a, b)
        {
            case (CircleShape ca, CircleShape cb):
                AetherCollision.CollideCircles(ref manifold, ca, ref placeA, cb, ref placeB);
                break;
            case (PolygonShape pa, CircleShape cb):
                AetherCollision.CollidePolygonAndCircle(ref manifold, pa, ref placeA, cb, ref placeB);
                break;
            case (CircleShape ca, PolygonShape pb):
                AetherCollision.CollidePolygonAndCircle(ref manifold, pb, ref placeB, ca, ref placeA);
                break;
            case (PolygonShape pa, PolygonShape pb):
                AetherCollision.CollidePolygons(ref manifold, pa, ref placeA, pb, ref placeB);
                break;
            case (EdgeShape ea, CircleShape cb):
                AetherCollision.CollideEdgeAndCircle(ref manifold, ea, ref placeA, cb, ref placeB);
                break;
            case (CircleShape ca, EdgeShape eb):
                AetherCollision.CollideEdgeAndCircle(ref manifold, eb, ref placeB, ca, ref placeA);
                break;
            case (EdgeShape ea, PolygonShape pb):
                AetherCollision.CollideEdgeAndPolygon(ref manifold, ea, ref placeA, pb, ref placeB);
                break;
            case (PolygonShape pa, EdgeShape eb):
                AetherCollision.CollideEdgeAndPolygon(ref manifold, eb, ref placeB, pa, ref placeA);
                break;
            // Two outlines never collide: both are lines, and terrain does not query terrain.
        }
        return manifold.PointCount > 0;
    }

    /// <summary>The edge of a chain that a child index names, without its neighbours: for overlap, only the edge itself counts.</summary>
    static Shape Piece(Shape shape, int child, EdgeShape scratch)
    {
        if (shape is not ChainShape chain) return shape;
        scratch.Set(chain.Vertices[child], chain.Vertices[child + 1]);
        return scratch;
    }
}
