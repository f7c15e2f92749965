using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Hanging from a balloon: pinned to its grab point, steering it sideways, and jumping off.</summary>
public sealed class HangingTests
{
    /// <summary>A rising balloon over the yard, its grab point three levels down, with the hero hanging from it.</summary>
    static (PlatformerCharacter2D Hero, Rigidbody2D Balloon, GameObject Grab) Hang(CharacterYard yard)
    {
        var balloon = new GameObject("Balloon");
        balloon.Transform.Position = new Vector3(CharacterYard.Origin.X, CharacterYard.Origin.Y + 4f, 0f);
        var body = balloon.AddComponent<Rigidbody2D>();
        body.GravityScale = -0.2f;
        // The balloon's own step is left out: these are the rider's side of hanging.
        balloon.AddComponent<BalloonObj>().Enabled = false;
        var grab = balloon.AddChild("String").AddChild("Knot").AddChild("Grab", new Vector3(0f, -1.5f, 0f));
        var hero = yard.Place(0, 0f);
        yard.Settle();
        hero.grab = grab;
        return (hero, body, grab);
    }

    [Fact]
    public void AHangingCharacter_SitsOnTheGrabPointWithoutGravity_AndSteersTheBalloonSideways()
    {
        using var yard = new CharacterYard();
        var (hero, balloon, grab) = Hang(yard);

        yard.Driver.pad = 1f;
        yard.Seconds(1f);

        Assert.Equal(grab.Transform.Position, hero.Transform.Position);
        Assert.Equal(0f, hero.Body.GravityScale);
        Assert.True(CharacterYard.Feet(hero) > 2f);
        // Hanging allows 1.2 times the top speed.
        Assert.Equal(12f, balloon.Velocity.X, 0.6f);
    }

    [Theory]
    // A jump off a balloon that has not burst adds the jump to the balloon's rise…
    [InlineData(false)]
    // …off a burst one it only lets go.
    [InlineData(true)]
    public void JumpingOff_LetsGo_AndKicksOffOnlyFromAWholeBalloon(bool popped)
    {
        using var yard = new CharacterYard();
        var (hero, balloon, _) = Hang(yard);
        var held = balloon.GetComponent<BalloonObj>()!;
        held.popped = popped;
        yard.Seconds(0.5f);
        float rise = balloon.Velocity.Y;

        hero.jumping = true;
        hero.Move(0f, true);

        Assert.Null(hero.grab);
        Assert.Equal(!popped, held.jumped_off);
        Assert.Equal(popped ? rise : rise + 8f, hero.Body.Velocity.Y, 0.01f);
        yard.Frames(1);
        Assert.Equal(3f, hero.Body.GravityScale);
    }
}
