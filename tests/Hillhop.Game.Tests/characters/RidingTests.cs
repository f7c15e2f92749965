using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Climbing onto bigger characters, the two seats, riding along, getting off, and who steers.</summary>
public sealed class RidingTests
{
    const int Hero = 0, Bird = 1, Hen = 2, Bear = 3;

    static TumoMain Main => CharacterYard.Main;

    /// <summary>Drops <paramref name="rider"/> from above <paramref name="host"/>'s middle (shifted by <paramref name="dx"/>) and lets it fall for a second.</summary>
    static void Drop(CharacterYard yard, int rider, int host, float dx = 0f)
    {
        float x = CharacterYard.Local(yard[host]).X + dx;
        yard.Place(rider, x, feet: 3.5f);
        yard.Seconds(1f);
    }

    [Theory]
    // A smaller character climbs into a free first seat.
    [InlineData(Bear, 4, -1, Hero, 1, "guest1")]
    // Equal size is refused.
    [InlineData(Hen, 2, -1, Bird, 2, "none")]
    // A second seat takes a newcomer when the host's room left after the first rider is larger (3 − 1 > 1)…
    [InlineData(Bear, 3, Hero, Bird, 1, "guest2")]
    // …and a host without that room refuses it, as does its first rider when it is no bigger (2 − 1 is not above 1).
    [InlineData(Hen, 2, Hero, Bird, 1, "none")]
    // With no room left on the host, a newcomer smaller than the first rider climbs onto the rider.
    [InlineData(Bear, 3, Hen, Hero, 1, "rider")]
    public void LandingOnABiggerCharacter_TakesTheSeatItsSizeAllows(int host, int hostSpace, int firstRider, int newcomer, int newcomerSpace, string expected)
    {
        using var yard = new CharacterYard();
        var h = yard.Place(host, 0f);
        h.space = hostSpace;
        yard.Steer(host);
        yard.Settle();
        if (firstRider >= 0)
        {
            Drop(yard, firstRider, host);
            Assert.Same(h.GameObject, yard[firstRider].guestOf);
        }
        var n = yard[newcomer];
        n.space = newcomerSpace;

        // Land behind the middle, clear of a first rider sitting there.
        Drop(yard, newcomer, host, dx: firstRider >= 0 ? -0.6f : 0f);

        switch (expected)
        {
            case "guest1":
                Assert.Same(n.GameObject, h.guest1);
                Assert.Same(h.GameObject, n.guestOf);
                break;
            case "guest2":
                Assert.Same(n.GameObject, h.guest2);
                Assert.Same(h.GameObject, n.guestOf);
                Assert.Same(yard[firstRider].GameObject, h.guest1);
                break;
            case "rider":
                Assert.Same(yard[firstRider].GameObject, n.guestOf);
                Assert.Same(n.GameObject, yard[firstRider].guest1);
                break;
            default:
                Assert.Null(n.guestOf);
                Assert.NotSame(n.GameObject, h.guest2);
                break;
        }
    }

    [Fact]
    public void ARiderWithoutASeatOfItsOwn_CarriesNobody()
    {
        using var yard = new CharacterYard();
        var bear = yard.Place(Bear, 0f);
        bear.space = 3;
        yard.Steer(Bear);
        yard.Settle();
        // The hero has no seat; made bigger than the bird it would otherwise take it on its back.
        yard[Hero].space = 2;
        Drop(yard, Hero, Bear);
        var bird = yard[Bird];
        bird.space = 1;

        Drop(yard, Bird, Bear, dx: -0.9f);
        yard.Seconds(0.5f);

        Assert.Null(bird.guestOf);
        Assert.Null(yard[Hero].guest1);
    }

    [Fact]
    public void ARiderSitsInItsSeat_FacingAndMovingWithTheHost()
    {
        using var yard = new CharacterYard();
        var bear = yard.Place(Bear, 0f);
        yard.Steer(Bear);
        yard.Settle();
        Drop(yard, Hero, Bear);
        var hero = yard[Hero];
        var seat1 = bear.Transform.Find("guest1")!;
        var seat2 = bear.Transform.Find("guest2")!;

        yard.Driver.pad = -1f;
        yard.Seconds(1f);

        // Alone on a two-seater, in the middle of both seats.
        Assert.Equal((seat1.Position + seat2.Position) / 2f, hero.Transform.Position);
        Assert.True(CharacterYard.Local(bear).X < -3f);
        Assert.False(hero.facingRight);
        Assert.Equal(-1f, hero.Transform.LocalScale.X);
        Assert.False(hero.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.True(bear.Transform.GetChild(0).GameObject.GetComponent<CapsuleCollider2D>()!.Enabled);
    }

    [Fact]
    public void TheSteeredCharacterClimbingOn_HandsControlToItsHost_AndGetsItBackWhenTheHostIsKnockedOut()
    {
        using var yard = new CharacterYard();
        var bear = yard.Place(Bear, 0f);
        var hero = yard.Steer(Hero);
        yard.Settle();
        hero.follow = bear;

        Drop(yard, Hero, Bear);

        Assert.Equal(Bear, Main.active);
        Assert.Same(bear.GameObject, hero.guestOf);
        Assert.Null(hero.follow);
        Assert.False(hero.jumping);
        Assert.Equal(0f, hero.vx);

        bear.death = 3f;
        yard.Frames(1);

        Assert.Equal(Hero, Main.active);
        Assert.Null(hero.guestOf);
        Assert.Null(bear.guest1);
        Assert.True(hero.GetComponent<CircleCollider2D>()!.Enabled);
        // A knocked-out host is no seat: the hero falls onto it and does not climb back on.
        yard.Seconds(1f);
        Assert.Null(hero.guestOf);
        Assert.Null(bear.guest1);
    }

    [Fact]
    public void ARiderGivenAJump_GetsOffAndTakesOffFromTheHost()
    {
        using var yard = new CharacterYard();
        var bear = yard.Place(Bear, 0f);
        yard.Steer(Bear);
        yard.Settle();
        Drop(yard, Hero, Bear);
        var hero = yard[Hero];

        hero.jumping = true;
        hero.Move(0f, true);

        Assert.Null(hero.guestOf);
        Assert.Null(bear.guest1);
        Assert.True(hero.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.Equal(8f, hero.Body.Velocity.Y, 0.01f);
    }
}
