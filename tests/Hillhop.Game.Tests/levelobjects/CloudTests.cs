using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>A cloud drifts left at its own depth, as fast at any frame rate, and starts again on the right once it has drifted through its end.</summary>
public sealed class CloudTests
{
    /// <summary>The cloud's depth, and where it starts again, units from the yard.</summary>
    const float Depth = 25f, SpawnX = 30f, SkyY = 20f;

    /// <summary>A cloud at (<paramref name="x"/>, the sky) of the yard at its depth, drifting <paramref name="speed"/> units a 60 Hz frame.</summary>
    static CloudMover Cloud(CharacterYard yard, float x, float speed)
    {
        var cloud = yard.PutHazard("drifting-cloud", x, SkyY,
            ("CloudMover.minSpeed", $"{speed}"), ("CloudMover.maxSpeed", $"{speed}"),
            ("CloudMover.xSpawnPos", $"{CharacterYard.Origin.X + SpawnX}"),
            ("CloudMover.ySpawnPosMin", $"{SkyY - 1f}"), ("CloudMover.ySpawnPosMax", $"{SkyY + 1f}"));
        var at = cloud.Transform.Position;
        cloud.Transform.Position = new Vector3(at.X, at.Y, Depth);
        return cloud.GetComponent<CloudMover>()!;
    }

    [Theory]
    [InlineData(CloudMover.EndPointTag, true)]
    [InlineData("Finish", false)]
    public void ACloud_StartsAgainOnTheRight_OnlyOnLeavingAnEndPoint_AtItsOwnDepth(string tag, bool startsAgain)
    {
        using var yard = new CharacterYard();
        // The end reaches 2 units either side of the yard's origin; the cloud starts inside it.
        yard.PutHazard("cloud-end", 0f, SkyY).Tag = tag;
        var cloud = Cloud(yard, 1f, speed: 0.1f);

        yard.Frames(60);

        var at = cloud.Transform.Position;
        float x = at.X - CharacterYard.Origin.X;
        if (startsAgain) Assert.InRange(x, SpawnX - 4f, SpawnX);
        else Assert.InRange(x, -6f, -4f);
        Assert.InRange(at.Y, SkyY - 1f, SkyY + 1f);
        Assert.Equal(Depth, at.Z);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void ACloud_DriftsAsFarInASecond_AtAnyFrameRate(int hz)
    {
        using var yard = new CharacterYard();
        var cloud = Cloud(yard, 0f, speed: 0.05f);
        yard.Frames(1);
        float start = cloud.Transform.Position.X;

        for (int i = 0; i < hz; i++) yard.Engine.Frame(1f / hz);

        // 0.05 units a 60 Hz frame is 3 units a second.
        Assert.Equal(-3f, cloud.Transform.Position.X - start, 0.01f);
    }
}
