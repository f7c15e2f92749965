using System.Numerics;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A kinematic platform moved with <see cref="Rigidbody2D.MovePosition"/> arrives where it was
/// sent each step, and carries a crate that had fallen asleep on it, up or sideways.
/// </summary>
public class MovePositionTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void APlatformMovedEachStep_ArrivesThere_AndCarriesASleepingCrate(float dx, float dy)
    {
        Rigidbody2D platform = null!, crate = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            platform = PhysicsScene.Crate("platform", 0f, 0f);
            platform.Transform.LocalScale = new Vector3(8f, 1f, 1f);
            platform.BodyType = RigidbodyType2D.Kinematic;
            platform.GetComponent<BoxCollider2D>()!.Friction = 1f;
            crate = PhysicsScene.Crate("crate", 0f, 1f);
        });
        engine.Steps(100);
        Assert.False(crate.Physics!.Body.Awake, "the crate has fallen asleep on the platform");
        float crateStart = crate.Position().X, crateFloor = crate.Position().Y;

        const int steps = 50;
        const float speed = 2f;
        for (int i = 1; i <= steps; i++)
        {
            platform.MovePosition(new Vector2(dx, dy) * (speed * PhysicsScene.StepTime * i));
            engine.Steps(1);
            Assert.Equal(speed * PhysicsScene.StepTime * i, Vector2.Dot(platform.Position(), new Vector2(dx, dy)), 3);
        }
        engine.Steps(1);

        var travelled = new Vector2(dx, dy) * (speed * PhysicsScene.StepTime * steps);
        Assert.Equal(travelled, platform.Position());
        Assert.Equal(Vector2.Zero, platform.Velocity);
        // Friction takes a few steps to bring the crate up to the platform's sudden speed.
        Assert.Equal(crateStart + travelled.X, crate.Position().X, 0.3f);
        Assert.Equal(crateFloor + travelled.Y, crate.Position().Y, 0.05f);
    }
}
