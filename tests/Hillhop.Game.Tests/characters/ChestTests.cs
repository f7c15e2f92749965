using Hillhop.Game.Pickups;
using Hillhop.Game.Scenes;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Landing on a closed wooden chest opens it with a bounce.</summary>
public sealed class ChestTests
{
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
}
