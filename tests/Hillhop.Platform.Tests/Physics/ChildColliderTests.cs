using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>
/// A hero built like the playable characters: a body with a circle on the root, and a box on a
/// child that game code tilts and flips. The child's box is part of the root's body.
/// </summary>
public class ChildColliderTests
{
    static Rigidbody2D hero = null!;
    static GameObject part = null!;
    static ContactLog heroLog = null!, partLog = null!;

    static Engine Build() => PhysicsScene.Create(_ =>
    {
        PhysicsScene.Ground("ground", 0f, -0.5f, 10f, 1f);
        // The root's circle is smaller than the box, so only the box reaches the ground.
        hero = PhysicsScene.Ball("hero", 0f, 2f, 0.3f);
        hero.FreezeRotation = true;
        heroLog = hero.GameObject.AddComponent<ContactLog>();
        part = hero.GameObject.AddChild("part", new Vector3(1f, 0f, 0f));
        part.AddComponent<BoxCollider2D>();
        partLog = part.AddComponent<ContactLog>();
    });

    [Fact]
    public void TheChildCollider_MovesWithTheBody_AndBothObjectsHearOfItsContacts()
    {
        var engine = Build();
        engine.Steps(80);

        Assert.Same(hero, part.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.Equal(0.5f, hero.Position().Y, 0.03f);
        Assert.Same(part.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(1f, 0.5f)));
        Assert.Equal(["enter ground"], partLog.Changes);
        // The root hears of the child's box too, as the object of its body.
        Assert.Equal(["enter ground by part"], heroLog.Changes);
    }

    [Fact]
    public void TiltingAndFlippingTheChild_ReshapesIt_WithoutEndingItsContact()
    {
        var engine = Build();
        engine.Steps(80);

        for (int i = 1; i <= 10; i++)
        {
            part.Transform.LocalRotation = Rotations.AboutZ(i % 2 == 0 ? 4f : -4f);
            engine.Steps(1);
        }
        hero.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        engine.Steps(5);

        Assert.Equal(["enter ground"], partLog.Changes);
        Assert.Same(part.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(-1f, 0.5f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1f, 0.5f)));
    }

    [Fact]
    public void TakingTheBodyAway_LeavesTheCollidersStandingOnTheirOwn()
    {
        var engine = Build();
        engine.Steps(80);

        Objects.Destroy(hero);
        engine.Steps(1);
        var heroPlace = hero.GameObject.Transform.Position;
        engine.Steps(20);

        Assert.Null(part.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.Equal(heroPlace, hero.GameObject.Transform.Position);
        Assert.Same(part.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(1f, 0.5f)));
        Assert.Equal("exit ground", partLog.Changes[^1]);
    }

    [Fact]
    public void AColliderMovedToAnotherParent_FollowsTheBodyItNowBelongsTo()
    {
        var engine = Build();
        var basket = PhysicsScene.Ground("basket", 5f, 5f, 0.5f, 0.5f);
        engine.Steps(80);

        basket.Transform.SetParent(hero.Transform);
        engine.Steps(1);
        Assert.Same(hero, basket.AttachedRigidbody);

        part.Transform.SetParent(null);
        engine.Steps(1);
        Assert.Null(part.GetComponent<Collider2D>()!.AttachedRigidbody);

        hero.Transform.Position = new Vector3(-3f, 0.5f, 0f);
        engine.Steps(1);
        Assert.Same(basket, Physics2D.OverlapPoint(new Vector2(2f, 5f)));
        Assert.Same(part.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(1f, 0.5f)));
    }
}
