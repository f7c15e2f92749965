using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Hillhop.Platform.Physics;

/// <summary>
/// Turns a collider's shape, given in its own object's space, into Aether fixtures on the body
/// that carries it. The frame maps the collider's space into the body's: the transforms between
/// the two objects and the body object's scale, so a flipped or scaled object collides flipped
/// or scaled. Begun with <see cref="BeginRewrite"/>, it writes the shapes into the collider's
/// existing fixtures instead, in the order they were built, and makes nothing.
/// </summary>
internal sealed class FixtureBuilder
{
    Collider2D collider = null!;
    Body body = null!;
    Matrix3x2 frame;
    float scaleX, scaleY;
    int layerCategory, layerMask;
    bool rewriting, fits;
    int nextFixture;

    /// <summary>The thinnest shape built or rewritten since the last begin, in units; infinite for outlines.</summary>
    public float Thickness { get; private set; }

    /// <summary>
    /// After a rewrite: whether every shape found a fixture of its kind and size in its place and
    /// none was left over. If not, some fixtures may be half written, and only a rebuild will do.
    /// </summary>
    public bool Rewritten => fits && nextFixture == collider.Fixtures.Count;

    public void Begin(Collider2D owner, Body target, Matrix3x2 toBody, int category, int collidesWith)
    {
        Start(owner, toBody, rewrite: false);
        body = target;
        layerCategory = category;
        layerMask = collidesWith;
    }

    public void BeginRewrite(Collider2D owner, Matrix3x2 toBody) => Start(owner, toBody, rewrite: true);

    void Start(Collider2D owner, Matrix3x2 toBody, bool rewrite)
    {
        collider = owner;
        frame = toBody;
        // Rows of the frame are where the collider's x and y axes land in the body.
        scaleX = new Vector2(toBody.M11, toBody.M12).Length();
        scaleY = new Vector2(toBody.M21, toBody.M22).Length();
        Thickness = float.PositiveInfinity;
        rewriting = rewrite;
        fits = true;
        nextFixture = 0;
    }

    bool Collapsed => MathF.Min(scaleX, scaleY) < PhysicsTuning.MinScaledSize;

    public void Circle(Vector2 center, float radius) =>
        // An unevenly scaled circle stays a circle, as large as its larger axis.
        CircleInBody(Vector2.Transform(center, frame), radius * MathF.Max(scaleX, scaleY));

    /// <summary>A convex outline of 3 to 8 points shifted by <paramref name="offset"/>, either winding (Aether sorts it counter-clockwise).</summary>
    public void Convex(ReadOnlySpan<Vector2> points, Vector2 offset)
    {
        if (Collapsed) return;
        Span<Vector2> placed = stackalloc Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) placed[i] = Vector2.Transform(points[i] + offset, frame);
        ConvexInBody(placed);
    }

    /// <summary>
    /// A capsule: a tube between two round ends. <paramref name="halfAxis"/> runs from the centre to
    /// the tip of one end, <paramref name="halfAcross"/> from the centre to one side. Built after
    /// scaling, so an unevenly scaled capsule keeps round ends.
    /// </summary>
    public void Capsule(Vector2 center, Vector2 halfAxis, Vector2 halfAcross)
    {
        if (Collapsed) return;
        var c = Vector2.Transform(center, frame);
        var axis = Vector2.TransformNormal(halfAxis, frame);
        var across = Vector2.TransformNormal(halfAcross, frame);
        float axisLength = axis.Length(), radius = across.Length();
        float tube = axisLength - radius;
        if (tube < PhysicsTuning.MinScaledSize)
        {
            // Too short for a tube: the round ends meet in one circle that fits the size.
            CircleInBody(c, MathF.Min(axisLength, radius));
            return;
        }
        var toEnd = axis * (tube / axisLength);
        float thicknessBefore = Thickness;
        CircleInBody(c + toEnd, radius);
        CircleInBody(c - toEnd, radius);
        ReadOnlySpan<Vector2> sides = [c + toEnd + across, c - toEnd + across, c - toEnd - across, c + toEnd - across];
        ConvexInBody(sides);
        // The tube between the ends may be a thin block, but the round ends cover it: nothing
        // passes through the capsule that is not stopped by a body as thick as its radius.
        Thickness = MathF.Min(thicknessBefore, radius);
    }

    /// <summary>A closed chain of edges shifted by <paramref name="offset"/>: solid along its line, hollow inside, as terrain outlines are.</summary>
    public void Loop(ReadOnlySpan<Vector2> points, Vector2 offset)
    {
        if (Collapsed) return;
        // Outlines change only when their points are set, never frame by frame: they are rebuilt.
        if (rewriting)
        {
            fits = false;
            return;
        }
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(Vector2.Transform(p + offset, frame).ToAether());
        Add(new ChainShape(vertices, createLoop: true));
    }

    void CircleInBody(Vector2 center, float radius)
    {
        if (radius < PhysicsTuning.MinScaledSize) return;
        Thickness = MathF.Min(Thickness, radius);
        if (!rewriting) Add(new CircleShape(radius, PhysicsTuning.ShapeDensity) { Position = center.ToAether() });
        else if (NextShape() is CircleShape circle) ShapeRewrite.Circle(circle, center, radius);
        else fits = false;
    }

    void ConvexInBody(ReadOnlySpan<Vector2> points)
    {
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        Thickness = MathF.Min(Thickness, InnerRadius(points, centre / points.Length));
        if (rewriting)
        {
            fits = NextShape() is PolygonShape polygon && ShapeRewrite.Polygon(polygon, points);
            return;
        }
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(p.ToAether());
        Add(new PolygonShape(vertices, PhysicsTuning.ShapeDensity));
    }

    /// <summary>The shape of the fixture the next shape rewrites; null once one did not fit, or when none is left.</summary>
    Shape? NextShape() => fits && nextFixture < collider.Fixtures.Count ? collider.Fixtures[nextFixture++].Shape : null;

    void Add(Shape shape)
    {
        var fixture = new Fixture(shape)
        {
            Tag = collider,
            IsSensor = collider.IsTrigger,
            Friction = collider.Friction,
            Restitution = collider.Bounciness,
        };
        body.Add(fixture);
        // Aether can only filter a fixture that is on a body.
        fixture.CollisionCategories = (Category)layerCategory;
        fixture.CollidesWith = (Category)layerMask;
        collider.Fixtures.Add(fixture);
    }

    /// <summary>The distance from the centre to the nearest side: how far the shape may move before it could pass a thin edge.</summary>
    static float InnerRadius(ReadOnlySpan<Vector2> points, Vector2 centre)
    {
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var along = b - a;
            float length = along.Length();
            if (length <= 0f) continue;
            float distance = MathF.Abs((centre.X - a.X) * along.Y - (centre.Y - a.Y) * along.X) / length;
            nearest = MathF.Min(nearest, distance);
        }
        return nearest;
    }
}
