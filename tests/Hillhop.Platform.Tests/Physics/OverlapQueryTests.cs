/*
 * Sets three colliders one unit apart and checks which of them each overlap query reports, and in
 * what order. Build makes the scene and stores the colliders in static fields, so it has to run
 * before Query or any use of those fields. Query turns a kind into one call and returns the list
 * that call filled. No physics step runs, so the queries must see colliders as soon as they are
 * placed.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// Three colliders side by side around the origin (a solid box, a trigger circle and a solid
/// circle on the layer queries ignore), probed by every overlap query with and without triggers.
/// </summary>
public class OverlapQueryTests
{
    /// <summary>
    /// Overwritten by each Build, so they refer to the newest scene.
    /// </summary>
    static Collider2D solid = null!, trigger = null!, ignored = null!;

    static Engine Build() => PhysicsScene.Create(_ =>
    {
        solid = PhysicsScene.Ground("solid", -1f, 0f, 1f, 1f);
        var circle = PhysicsScene.Place("trigger", 0f, 0f).AddComponent<CircleCollider2D>();
        circle.IsTrigger = true;
        trigger = circle;
        ignored = PhysicsScene.Place("ignored", 1f, 0f, Layers.IgnoreQueries).AddComponent<CircleCollider2D>();
    });

    /// <summary>
    /// Despite its name, the default mask leaves out the IgnoreQueries layer; its bit has to be
    /// given explicitly.
    /// </summary>
    static List<Collider2D> Query(string kind, bool includeTriggers, int mask = Layers.Everything)
    {
        var results = new List<Collider2D>();
        switch (kind)
        {
            case "circle":
                // A radius of 1.2 reaches past both neighbours' near sides, so a collider missing
                // from the result was filtered out, not out of reach.
                Physics2D.OverlapCircleAll(Vector2.Zero, 1.2f, results, mask, includeTriggers);
                break;
            case "box":
                Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(3f, 0.2f), 0f, results, mask, includeTriggers);
                break;
            case "turned box":
                // Standing upright, the box misses both neighbours.
                Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(3f, 0.2f), 90f, results, mask, includeTriggers);
                break;
            case "point":
                // Inside the solid box, which spans x from -1.5 to -0.5, and about 0.63 from the
                // trigger's centre, so outside it.
                Physics2D.OverlapPointAll(new Vector2(-0.6f, 0.2f), results, mask, includeTriggers);
                break;
            default:
                // The probe covers heights 0.4 to 0.8 and so dips into the solid box, whose top is
                // at 0.5. It is a collider in the scene too, yet must not report itself.
                var probe = PhysicsScene.Place("probe", 0f, 0.6f).AddComponent<BoxCollider2D>();
                probe.Size = new Vector2(3f, 0.4f);
                probe.Overlap(new ContactFilter2D(mask, includeTriggers), results);
                break;
        }
        return results;
    }

    [Theory]
    [InlineData("circle", true, "solid trigger")]
    [InlineData("circle", false, "solid")]
    [InlineData("box", true, "solid trigger")]
    [InlineData("box", false, "solid")]
    [InlineData("turned box", true, "trigger")]
    [InlineData("turned box", false, "")]
    [InlineData("point", true, "solid")]
    [InlineData("collider", true, "solid trigger")]
    [InlineData("collider", false, "solid")]
    public void Each_query_finds_what_its_filter_lets_through(string kind, bool includeTriggers, string expected)
    {
        Build();
        var found = Query(kind, includeTriggers);
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Name)));
    }

    [Fact]
    public void TheLayerQueriesIgnore_IsFoundOnly_WhenAskedFor()
    {
        Build();
        Assert.DoesNotContain(ignored, Query("circle", true, Layers.Everything));
        Assert.Equal([ignored], Query("circle", true, 1 << Layers.IgnoreQueries));
    }

    [Fact]
    public void Hits_ComeInTheOrderCollidersWereFirstEnabled()
    {
        Build();
        // Made last, though nearest to the probe's centre.
        var late = PhysicsScene.Place("late", 0.1f, 0f).AddComponent<CircleCollider2D>();
        // Switching off and on keeps a collider's place.
        solid.Enabled = false;
        solid.Enabled = true;

        // The single-hit query follows the same order: solid wins although late's centre is
        // nearer.
        Assert.Same(solid, Physics2D.OverlapCircle(Vector2.Zero, 1.2f));
        Assert.Equal([solid, trigger, late], Query("circle", true));
        // The point is inside the trigger as well, which comes earlier, so late is first only
        // because triggers are left out.
        Assert.Same(late, Physics2D.OverlapPoint(new Vector2(0.1f, 0f), includeTriggers: false));
    }
}
