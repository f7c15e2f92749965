using Hillhop.Game.Level;
using Hillhop.Game.Pickups;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Pickups;

/// <summary>The level's wooden chest, landed on by the hero: five gems burst out of it, once.</summary>
public sealed class TreasureTests
{
    static TumoMain Main => CharacterYard.Main;

    [Fact]
    public void LandingOnTheChestTwice_AndOpeningItAgain_ReleasesFiveGemsOnce()
    {
        using var yard = new CharacterYard();
        // The chest stands by the line where its lid meets its box, half a unit up.
        var chest = yard.Put("chest", 5f, 0.5f).GetComponent<TreasureItem>()!;

        StompTests.DropHeroOnto(yard, out _);
        StompTests.DropHeroOnto(yard, out _);
        chest.Open();
        yard.Seconds(2f);

        Assert.True(chest.opened);
        Assert.Equal(CharacterAnimationState.Die, chest.GetComponent<CharacterAnimationKit>()!.State);
        var burst = yard.All<GemItem>().FindAll(gem => gem.physics);
        Assert.Equal(5, burst.Count);
        Assert.All(burst, gem => Assert.Equal(3f, gem.GetComponent<Rigidbody2D>()!.GravityScale));
        // They are gems like any other: the ones that came down within the hero's reach are counted, the rest lie waiting.
        int lying = burst.FindAll(gem => gem.GameObject.ActiveSelf && gem.target == null).Count;
        Assert.Equal(5, Main.score + lying);
    }
}
