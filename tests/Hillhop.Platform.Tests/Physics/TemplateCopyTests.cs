/*
 * Checks how bodies and colliders find each other when objects are copied or built up in pieces.
 * One test copies a template, then copies that copy, and lets both fall; the other adds a body to
 * an object whose collider is already in the world.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Platform.Tests.Physics;

/// <summary>Gems spilt from a chest: copies of a template with a body and a collider, and a body added to an object that already collides.</summary>
public class TemplateCopyTests
{
    [Fact]
    public void CopiesOfATemplate_AreBodiesOfTheirOwn()
    {
        var template = GameObject.CreateTemplate("gem");
        var templateBody = template.AddComponent<Rigidbody2D>();
        templateBody.GravityScale = 3f;
        template.AddComponent<CircleCollider2D>().Radius = 0.12f;
        var engine = PhysicsScene.Create(_ => PhysicsScene.Ground("ground", 0f, -0.5f, 20f, 1f));

        var first = Objects.Instantiate(template, new Vector3(-2f, 3f, 0f), Quaternion.Identity).GetComponent<Rigidbody2D>()!;
        first.Velocity = new Vector2(0f, 5f);
        // Copied from the first gem while that one has a velocity, not from the template: the
        // gravity scale carries over, the velocity does not.
        var second = Objects.Instantiate(first.GameObject, new Vector3(2f, 3f, 0f), Quaternion.Identity).GetComponent<Rigidbody2D>()!;

        Assert.Equal(3f, second.GravityScale);
        Assert.Equal(Vector2.Zero, second.Velocity);
        engine.Steps(100);

        Assert.Equal(0.12f, first.Position().Y, 0.03f);
        Assert.Equal(0.12f, second.Position().Y, 0.03f);
        // The box covers heights 0.02 to 0.22, just clear of the ground's top at 0, so only the
        // two gems are counted.
        Assert.Equal(2, Physics2D.OverlapBoxAll(new Vector2(0f, 0.12f), new Vector2(6f, 0.2f), 0f, new List<Collider2D>()));
    }

    [Fact]
    public void ABodyAddedToAStandingCollider_MakesItFall()
    {
        var engine = PhysicsScene.Create(_ => PhysicsScene.Ground("ground", 0f, -0.5f, 20f, 1f));
        var skull = PhysicsScene.Place("skull", 0f, 3f);
        var circle = skull.AddComponent<CircleCollider2D>();
        circle.Radius = 0.35f;
        engine.Steps(10);
        // With no body the collider is static, so ten steps leave it hanging at 3.
        Assert.Equal(3f, skull.Transform.Position.Y);

        var body = skull.AddComponent<Rigidbody2D>();
        body.Velocity = new Vector2(1f, 0f);
        engine.Steps(100);

        // The collider was there first, so it has to attach itself to the body added later.
        Assert.Same(body, circle.AttachedRigidbody);
        Assert.Equal(0.35f, skull.Transform.Position.Y, 0.03f);
    }
}
