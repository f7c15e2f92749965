using System.Numerics;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>A held banana is not simulated: it hangs where its holder carries it, nothing lands on it, no query finds it; thrown, it falls from the hand.</summary>
public class SimulatedTests
{
    [Fact]
    public void AnUnsimulatedBody_NeitherMovesNorCollides_UntilSwitchedOn()
    {
        Rigidbody2D banana = null!, crate = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            banana = PhysicsScene.Crate("banana", 0f, 0f);
            banana.Simulated = false;
            crate = PhysicsScene.Crate("crate", 0f, 3f);
        });

        engine.Steps(50);
        Assert.Equal(Vector2.Zero, banana.Position());
        Assert.True(crate.Position().Y < -1f, "the crate falls through the banana");
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));

        banana.Transform.Position = new Vector3(4f, 2f, 0f);
        banana.Simulated = true;
        banana.Velocity = new Vector2(-10f, 0f);
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(4f, 2f)));
        engine.Steps(1);

        Assert.Equal(4f - 10f * PhysicsScene.StepTime, banana.Position().X, 0.001f);
        Assert.True(banana.Position().Y < 2f);
    }
}
