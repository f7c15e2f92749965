/*
 * Checks a slider joint that lets a block move only up and down between two limits measured from
 * where it was put. Block adds the body, an optional collider and the joint to an object, so the
 * same setup serves placed blocks and a pooled template. The tests let gravity drive the block to
 * a limit, then compare its place with the start plus that limit.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Tests.Core;
using static Hillhop.Platform.Tests.Physics.PhysicsScene;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A block on an upright slider: it keeps to its line whatever pushes it, stops at its limits,
/// and slides in the place of a pooled copy and in a scene loaded later.
/// </summary>
public class SliderJointTests
{
    /// <summary>The slide's limits, units below and above where the block was put.</summary>
    const float Lowest = -1f, Highest = 0.5f;

    static SliderJoint2D Block(GameObject block, bool solid = true)
    {
        block.AddComponent<Rigidbody2D>();
        if (solid) block.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 0.2f);
        var slider = block.AddComponent<SliderJoint2D>();
        slider.Axis = Vector2.UnitY;
        slider.UseLimits = true;
        slider.LowerTranslation = Lowest;
        slider.UpperTranslation = Highest;
        return slider;
    }

    /// <summary>
    /// Adds its force again in each fixed update, because a force acts for one physics step only.
    /// </summary>
    sealed class Push : Component
    {
        public Vector2 force;
        protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(force);
    }

    /// <summary>
    /// From height 5, normal gravity pulls the block down to 5 - 1 = 4, and a scale of -3 lifts it
    /// to 5 + 0.5 = 5.5.
    /// </summary>
    [Theory]
    [InlineData(1f, Lowest)]
    [InlineData(-3f, Highest)]
    public void ABlock_KeepsToItsLine_AndStopsAtItsLimit(float gravityScale, float stop)
    {
        var engine = PhysicsScene.Create();
        var slider = Block(Place("block", 3f, 5f));
        slider.GetComponent<Rigidbody2D>()!.GravityScale = gravityScale;
        slider.GameObject.AddComponent<Push>().force = new Vector2(8f, 0f);

        for (int i = 0; i < 120; i++)
        {
            // Checked after every step, so a slip sideways or a turn on the way counts even if the
            // block ends up in line.
            engine.Steps(1);
            Assert.Equal(3f, slider.Position().X, 0.01f);
            Assert.Equal(0f, slider.Transform.EulerAngles.Z, 0.01f);
        }

        Assert.True(slider.IsJoined);
        Assert.Equal(5f + stop, slider.Position().Y, 0.02f);
        Assert.Equal(stop, slider.JointTranslation, 0.02f);
    }

    [Fact]
    public void APooledBlockTakenAgain_SlidesFromItsNewPlace()
    {
        var template = GameObject.CreateTemplate("block");
        Block(template, solid: false);
        var engine = PhysicsScene.Create();
        // One copy is made ready, so both takes below can be served by the same object.
        Objects.Prewarm(template, 1);

        var first = Objects.InstantiatePooled(template, new Vector3(-4f, 0f, 0f), Quaternion.Identity);
        engine.Steps(60);
        Objects.Destroy(first);
        engine.Steps(1);
        var again = Objects.InstantiatePooled(template, new Vector3(6f, 2f, 0f), Quaternion.Identity);
        engine.Steps(60);

        Assert.Same(first, again);
        // The joint must measure from the new place: 2 - 1 = 1 at x = 6. An anchor kept from the
        // first use would hold the block near x = -4.
        Assert.Equal(new Vector2(6f, 2f + Lowest), again.GetComponent<Rigidbody2D>()!.Position(), new Vector2Near(0.02f));
    }

    [Fact]
    public void ABlockInASceneLoadedLater_SlidesInTheFreshWorld()
    {
        SliderJoint2D? slider = null;
        var engine = TestEngine.Create(_ => Block(Place("first block", 0f, 0f)), "first");
        // The slider stays null until the second scene is built, so it can only be the later
        // block.
        engine.Scenes.Register("second", _ => slider = Block(Place("second block", 2f, 1f)));
        engine.Steps(10);
        engine.Scenes.LoadScene("second");
        engine.Steps(90);

        Assert.True(slider!.IsJoined);
        Assert.Equal(new Vector2(2f, 1f + Lowest), slider.Position(), new Vector2Near(0.02f));
    }

    sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values need equal hashes, so all
        /// share one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
