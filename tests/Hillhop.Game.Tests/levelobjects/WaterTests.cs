using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>Water over ground is waded through; water with nothing below takes a character as falling out of the level does.</summary>
public sealed class WaterTests
{
    /// <summary>How deep the shallow water stands on the yard's ground, and how wide both waters are, units.</summary>
    const float Shallow = 1f, Width = 8f;
    /// <summary>Beyond the yard's ground, sideways, units: nothing below.</summary>
    const float Beyond = CharacterYard.GroundReach + 10f;

    [Fact]
    public void WaterOverGround_IsWadedThrough_AndTheLevelGoesOn()
    {
        using var yard = new CharacterYard();
        var water = yard.PutHazard("water", 0f, Shallow, ("WaterPool.width", "8")).GetComponent<WaterPool>()!;
        var hero = yard.Steer(0);
        yard.Place(0, -Width / 2f + 1f);
        yard.Settle();
        yard.Driver.pad = 1f;

        yard.Seconds(1f);

        Assert.True(water.overGround);
        Assert.False(water.swallowed);
        Assert.InRange(CharacterYard.Feet(hero), -0.05f, 0.05f);
        Assert.True(CharacterYard.Local(hero).X > 0f);
        Assert.NotEqual(SceneNames.Menu, yard.Engine.Scenes.ActiveScene!.Name);
    }

    [Fact]
    public void WaterWithNothingBelow_TakesTheHero_AndTheLevelGoesBackToTheMenu()
    {
        using var yard = new CharacterYard();
        var water = yard.PutHazard("water", Beyond, 0f, ("WaterPool.width", "8")).GetComponent<WaterPool>()!;
        yard.Place(0, Beyond, feet: 1f);

        int frames = yard.FramesUntil(() => water.swallowed, limit: 120);

        Assert.False(water.overGround);
        Assert.InRange(frames, 1, 119);
        yard.Frames(1);
        Assert.Equal(SceneNames.Menu, yard.Engine.Scenes.ActiveScene!.Name);
    }
}
