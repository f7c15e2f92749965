using Hillhop.Game.LevelObjects;
using Hillhop.Game.Pickups;
using Hillhop.Game.Tests.Characters;
using Hillhop.Game.Tests.Pickups;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>An egg lies still for 15 s, hops, and hatches once into five gems that count as any others.</summary>
public sealed class EggTests
{
    /// <summary>Where the egg is laid in the yard, units.</summary>
    const float EggX = 3f;

    static EggObj LayEgg(CharacterYard yard) => yard.PutHazard("egg", EggX, 0.5f).GetComponent<EggObj>()!;

    /// <summary>The gems hatched out of eggs in the yard, lying or picked up.</summary>
    static List<GemItem> HatchedGems(CharacterYard yard) =>
        yard.All<GemItem>().FindAll(gem => gem.GetComponent<LevelObjectTag>()!.Template == "egg-gem" && !Objects.IsWaitingInPool(gem.GameObject));

    [Fact]
    public void TheHensEggAndItsGems_ComeOutOfWhatTheLevelWarmed()
    {
        using var yard = new CharacterYard();
        var hen = yard.Place(2, 0f);
        yard.Settle();
        var eggs = yard.All<EggObj>();
        var gems = yard.All<GemItem>();
        Assert.Equal(2, eggs.Count(egg => Objects.IsWaitingInPool(egg.GameObject)));

        hen.LayEgg();
        yard.Seconds(15.2f);

        // The same copies, wherever they now are: nothing was copied in play.
        Assert.True(eggs.ToHashSet().SetEquals(yard.All<EggObj>()), "an egg was copied");
        Assert.Single(eggs, egg => egg.opened);
        Assert.True(gems.ToHashSet().SetEquals(yard.All<GemItem>()), "a gem was copied");
        Assert.Equal(5, HatchedGems(yard).Count);
    }

    [Fact]
    public void AnEggOpenedTwice_ReleasesItsGemsOnce()
    {
        using var yard = new CharacterYard();
        var egg = LayEgg(yard);
        yard.Settle();

        egg.Open();
        egg.Open();
        yard.Frames(2);

        Assert.True(egg.opened);
        Assert.False(egg.GameObject.ActiveSelf);
        Assert.Equal(5, HatchedGems(yard).Count);
    }

    [Fact]
    public void AnEgg_HopsThenHatches_IntoFiveGemsTheHeroPicksUp()
    {
        using var yard = new CharacterYard();
        var hero = yard.Steer(0);
        yard.Place(0, -6f);
        var egg = LayEgg(yard);
        var body = egg.GetComponent<Rigidbody2D>()!;

        yard.Seconds(14.7f);
        Assert.False(egg.opened);
        Assert.InRange(body.Velocity.Y, -0.1f, 0.1f);
        yard.Seconds(0.15f);
        Assert.True(body.Velocity.Y > 3f, $"the egg rose at only {body.Velocity.Y}");
        Assert.False(egg.opened);
        yard.Seconds(0.2f);
        Assert.True(egg.opened);
        Assert.False(egg.GameObject.ActiveSelf);
        var gems = HatchedGems(yard);
        Assert.Equal(5, gems.Count);
        Assert.All(gems, gem => Assert.Equal(3f, gem.GetComponent<Rigidbody2D>()!.GravityScale));

        // Back and forth over where they came down: each counts once, through the gem counter.
        yard.Seconds(1f);
        yard.Driver.pad = 1f;
        yard.FramesUntil(() => CharacterYard.Local(hero).X > CharacterYard.WallX - 1f, limit: 300);
        yard.Driver.pad = -1f;
        yard.FramesUntil(() => CharacterYard.Local(hero).X < CharacterYard.StepX + 1f, limit: 300);
        yard.Driver.pad = 0f;
        yard.Seconds(1f);
        Assert.Equal(5, CharacterYard.Main.score);
    }
}
