using Hillhop.Game.Characters;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>A thorn bush is walked into, not stood against: it knocks the walker out among its thorns.</summary>
public sealed class ThornBushTests
{
    /// <summary>Where the bush stands, and how far its thorns reach either side of it at their widest, units.</summary>
    const float BushX = 4f, ThornsHalfWidth = 0.7f;

    /// <summary>The hero, a little way left of a bush, set walking at it at full speed.</summary>
    static PlatformerCharacter2D WalkingAtTheBush(CharacterYard yard)
    {
        var hero = yard.Steer(0);
        yard.Place(0, 0f);
        yard.PutHazard("sharp", BushX, 0f);
        yard.Settle();
        yard.Driver.pad = 1f;
        return hero;
    }

    [Fact]
    public void WalkingIntoAThornBush_KnocksTheHeroOut_InsideTheThorns()
    {
        using var yard = new CharacterYard();
        var hero = WalkingAtTheBush(yard);

        yard.FramesUntil(() => hero.death > 0f, limit: 120);

        float front = CharacterYard.Local(hero).X + hero.GetComponent<CircleCollider2D>()!.Radius;
        Assert.InRange(front, BushX - ThornsHalfWidth, BushX + ThornsHalfWidth);
    }

    [Fact]
    public void ARecoveringHero_WalksRightThroughTheBush_Unhurt()
    {
        using var yard = new CharacterYard();
        var hero = WalkingAtTheBush(yard);
        hero.death = -0.1f;

        yard.FramesUntil(() => CharacterYard.Local(hero).X > BushX + ThornsHalfWidth + 1f, limit: 70);

        Assert.False(hero.dead);
        Assert.InRange(CharacterYard.Feet(hero), -0.05f, 0.05f);
    }
}
