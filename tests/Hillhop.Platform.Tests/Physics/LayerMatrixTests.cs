/*
 * Puts a platform with its top at height 0 below a crate on another layer, then checks layers in
 * three ways: as a pair in the collision matrix, after the crate changes layer, and as a mask in a
 * query. Drop builds that scene afresh, and the tests that step set the matrix first, so the
 * crate's first touch already obeys it.
 */
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A crate dropped onto a platform lands or falls through as the layer collision matrix says.</summary>
public class LayerMatrixTests
{
    static readonly int Characters = Layers.NameToLayer("Characters");
    static readonly int Platform = Layers.NameToLayer("Platform");

    static (Engine Engine, Rigidbody2D Crate) Drop()
    {
        Rigidbody2D crate = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            PhysicsScene.Ground("platform", 0f, -0.5f, 10f, 1f, Platform);
            crate = PhysicsScene.Crate("crate", 0f, 2f, layer: Characters);
        });
        return (engine, crate);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheMatrix_DecidesWhetherTheCrateLands(bool collide, bool lands)
    {
        var (engine, crate) = Drop();
        Physics2D.LayerCollisions.SetCollides("Characters", "Platform", collide);

        engine.Steps(100);

        // Set by name in one order and read by number in the other, so a pair must count the same
        // both ways round.
        Assert.Equal(collide, Physics2D.LayerCollisions.Collides(Platform, Characters));
        // A landed crate has its centre near 0.5, half its size above the top; one that fell
        // through is below 0.
        Assert.Equal(lands, crate.Position().Y > 0f);
    }

    [Fact]
    public void MovingTheObjectToAnotherLayer_RefiltersItsCollider()
    {
        var (engine, crate) = Drop();
        Physics2D.LayerCollisions.SetCollides("Enemies", "Platform", false);
        engine.Steps(100);
        Assert.Equal(0.5f, crate.Position().Y, 0.03f);

        crate.GameObject.Layer = Layers.NameToLayer("Enemies");
        engine.Steps(20);

        Assert.True(crate.Position().Y < 0f, "the crate drops through once on a layer the platform ignores");
    }

    [Fact]
    public void AMaskBuiltFromNames_FindsOnlyThoseLayers()
    {
        var (_, crate) = Drop();

        // No step has run, so the crate is still centred at its starting point (0, 2).
        Assert.Same(crate.GetComponent<Collider2D>(), Physics2D.OverlapCircle(new(0f, 2f), 0.6f, Layers.GetMask("Characters")));
        Assert.Null(Physics2D.OverlapCircle(new(0f, 2f), 0.6f, Layers.GetMask("Platform", "Gems")));
        Assert.Throws<ArgumentException>(() => Physics2D.LayerCollisions.SetCollides("Characters", "No such layer", false));
    }
}
