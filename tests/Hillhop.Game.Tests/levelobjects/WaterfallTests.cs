using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>Each waterfall scrolls its own water at its own speed.</summary>
public sealed class WaterfallTests
{
    static SpriteRenderer Water(CharacterYard yard, float x, float speed) =>
        yard.PutHazard("waterfall", x, 6f, ("Waterfall.speed", $"{speed}"))
            .Transform.Find(Waterfall.WaterName)!.GameObject.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void TwoWaterfalls_ScrollAtTheirOwnSpeeds()
    {
        using var yard = new CharacterYard();
        yard.Frames(1);
        var slowWater = Water(yard, 0f, 0.4f);
        var fastWater = Water(yard, 5f, 0.9f);
        yard.Frames(1);
        Material slow = slowWater.Material!, fast = fastWater.Material!;
        Assert.NotSame(slow, fast);
        float slowBefore = slow.TextureOffset.Y, fastBefore = fast.TextureOffset.Y;

        yard.Seconds(0.5f);

        // The water repeats every picture, so only the fraction of a picture it moved on shows.
        Assert.Equal(0.2f, Moved(slowBefore, slow.TextureOffset.Y), 0.01f);
        Assert.Equal(0.45f, Moved(fastBefore, fast.TextureOffset.Y), 0.01f);
        Assert.Equal(0f, slow.TextureOffset.X);
    }

    static float Moved(float before, float after) => (after - before + 1f) % 1f;
}
