using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>A thrown banana knocks out whom it flies into, unless that one is busy with a skill, and flies on.</summary>
public sealed class BananaTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AThrownBanana_KnocksOutTheCharacterItIsIn_UnlessItIsDoingItsSkill_AndFliesOn(bool doingSkill, bool knockedOut)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        // Nobody steers the hero, so its skill neither moves it nor runs out.
        yard.Driver.steering = false;
        hero.doingSkill = doingSkill;
        var banana = yard.PutHazard("banana", 0f, 0.42f);
        var shine = banana.Transform.GetChild(0).GameObject;
        Assert.False(shine.ActiveSelf);
        HazardYard.Throw(banana, new Vector2(1f, 0f));

        yard.Frames(5);

        Assert.True(shine.ActiveSelf);
        Assert.Equal(knockedOut, hero.death > 0f);
        Assert.True(banana.GetComponent<BananaObj>()!.Enabled);
        Assert.Equal(new Vector2(1f, 0f), banana.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.True(CharacterYard.Local(banana.GetComponent<Rigidbody2D>()!).X > 0f);
    }

    [Fact]
    public void ABananaInTheHand_HurtsNobody()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        var banana = yard.PutHazard("banana", 0f, 0.42f);

        yard.Frames(5);

        Assert.True(hero.IsFullyAlive);
        Assert.False(banana.Transform.GetChild(0).GameObject.ActiveSelf);
    }
}
