using Hillhop.Game.Pickups;
using Hillhop.Game.Scenes.Templates;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Landing on a closed wooden chest opens it with a bounce; its sides are walls.</summary>
public sealed class ChestTests
{
    const int Hero = 0, Bird = 1;
    /// <summary>A wooden chest's box, units, and the place of its middle in the yard.</summary>
    const float ChestWidth = 1.2f, ChestHeight = 0.8f, ChestX = 6f;
    /// <summary>A standing jump of the hero or the bird lifts the feet about 1 unit; a jump against a side must come close.</summary>
    const float FullJump = 0.9f;

    [Fact]
    public void LandingOnAClosedChest_OpensItWithABounce_Once()
    {
        using var yard = new CharacterYard();
        var chest = CharacterYard.Block("WoodenChest", 5f, 0.5f, 1f, 1f).AddComponent<TreasureItem>();
        chest.gem = GemTemplates.Burst();

        float first = StompTests.DropHeroOnto(yard, out _);
        Assert.True(chest.opened);
        Assert.Equal(8f, first, 0.1f);

        float second = StompTests.DropHeroOnto(yard, out _);
        Assert.True(second < 1f, $"bounced again at {second}");
    }

    [Theory]
    // Walking into a chest and jumping.
    [InlineData("Platform", Hero, -1, 0f)]
    // Falling beside it while pushing into it, then jumping.
    [InlineData("Platform", Hero, -1, 0.3f)]
    // The bird carrying the hero, which handed it the controls by landing on it.
    [InlineData("Platform", Bird, Hero, 0f)]
    // The terrain's side is the same kind of wall.
    [InlineData("Ground", Hero, -1, 0f)]
    public void AJumpWhilePushingIntoASide_TakesOffFully(string layer, int steered, int rider, float feet)
    {
        using var yard = new CharacterYard();
        CharacterYard.Block("WoodenChest", ChestX, ChestHeight / 2f, ChestWidth, ChestHeight, layer);
        var c = yard.Place(steered, ChestX - 1.4f, feet);
        yard.Steer(rider >= 0 ? rider : steered);
        if (rider >= 0)
        {
            yard.Settle();
            yard.Place(rider, ChestX - 1.4f, feet: 3.5f);
            yard.Seconds(1f);
            Assert.Same(c.GameObject, yard[rider].guestOf);
            Assert.Equal(steered, CharacterYard.Main.active);
        }
        yard.Driver.pad = 1f;
        yard.Seconds(1f);
        Assert.True(CharacterYard.Local(c).X > ChestX - ChestWidth, "pressed against the side");

        yard.Driver.PressJump();
        float peak = 0f;
        for (int i = 0; i < 50; i++)
        {
            yard.Frames(1);
            peak = MathF.Max(peak, CharacterYard.Feet(c));
        }

        Assert.True(peak > FullJump, $"the jump rose only {peak}");
    }
}
