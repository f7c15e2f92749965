using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A character standing on the ground leans its body capsule, on a child, a little more or less
/// every step, as the characters' tilt does. The capsule's new shape goes into the fixtures it
/// has, so leaning makes nothing and never breaks its touch with the ground.
/// </summary>
public class LeaningCapsuleTests
{
    [Fact]
    public void ACapsuleLeaningEveryStep_KeepsItsFixturesAndItsContact_AndAllocatesNothing()
    {
        BoxCollider2D ground = null!;
        CapsuleCollider2D capsule = null!;
        var engine = PhysicsScene.Create(_ =>
        {
            ground = PhysicsScene.Ground("ground", 0f, -0.5f, 10f, 1f);
            var hero = PhysicsScene.Ball("hero", 0f, 0.3f, 0.3f);
            hero.FreezeRotation = true;
            // Its lower round end sits on the root's circle, at the feet, whichever way it leans.
            capsule = hero.GameObject.AddChild("body").AddComponent<CapsuleCollider2D>();
            capsule.Size = new Vector2(0.6f, 1f);
            capsule.Offset = new Vector2(0f, 0.2f);
        });
        engine.Steps(30);
        var fixtures = capsule.Fixtures.ToArray();
        int step = 0, apart = 0;
        void Lean(int steps)
        {
            for (int i = 0; i < steps; i++, step++)
            {
                capsule.Transform.LocalRotation = Rotations.AboutZ(step % 2 == 0 ? 4f : -3f + 0.1f * step);
                engine.Steps(1);
                if (!capsule.IsTouching(ground)) apart++;
            }
        }
        // Warm-up: lists and Aether's pools reach their working size.
        Lean(20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Lean(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(0, apart);
        Assert.Equal(fixtures, capsule.Fixtures);
        // Lying down, it collides where a capsule built lying down would.
        capsule.Transform.LocalRotation = Rotations.AboutZ(90f);
        engine.Steps(1);
        Assert.Same(capsule, Physics2D.OverlapPoint(new Vector2(-0.6f, 0.3f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 0.9f)));
    }
}
