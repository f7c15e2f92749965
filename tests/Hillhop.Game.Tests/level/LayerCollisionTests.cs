/*
 * Checks which physics layers collide, first as a table of layer-name pairs and then with a skull
 * dropped on a standing character. Both tests start a LevelPlay before anything else, because the
 * matrix is read from the static Physics2D while a level runs. The table proves the setting, the
 * drop proves that bodies in play obey it.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Level;

/// <summary>The game's layer collision matrix holds in a running level.</summary>
public sealed class LayerCollisionTests
{
    [Theory]
    [InlineData("Dead", "Ground", true)]
    [InlineData("Dead", "Platform", false)]
    [InlineData("Dead", "Characters", false)]
    [InlineData("Dead", "Enemies", false)]
    [InlineData("Dead", "Dead", false)]
    [InlineData("Dead", "Gems", false)]
    [InlineData("Dead", "Default", false)]
    [InlineData("Gems", "Ground", true)]
    [InlineData("Gems", "Platform", true)]
    [InlineData("Gems", "Default", true)]
    [InlineData("Gems", "Gems", true)]
    [InlineData("Gems", "Characters", false)]
    [InlineData("Gems", "Enemies", false)]
    [InlineData("Characters", "Ground", true)]
    [InlineData("Characters", "Platform", true)]
    [InlineData("Characters", "Characters", true)]
    [InlineData("Characters", "Enemies", true)]
    [InlineData("Platform", "Platform", true)]
    [InlineData("Enemies", "Ground", true)]
    [InlineData("Enemies", "Enemies", true)]
    public void ThePairs_CollideAsTheGameSays(string a, string b, bool collide)
    {
        using var level = new LevelPlay();

        Assert.Equal(collide, Physics2D.LayerCollisions.Collides(a, b));
        // Asked in both orders, so a matrix filled in for one side of a pair fails. That is why
        // the table lists each pair once.
        Assert.Equal(collide, Physics2D.LayerCollisions.Collides(b, a));
    }

    [Fact]
    public void ASkullDroppedOnAStandingCharacter_FallsThroughItToTheGround()
    {
        using var level = new LevelPlay();
        var hero = level.Place(0, 0f);
        level.Seconds(0.5f);
        // It starts straight above the character, so it can only reach the ground by passing
        // through.
        var skull = Objects.InstantiatePooled(LevelPlay.Main.skullPrefab, hero.Transform.Position + new Vector3(0f, 2f, 0f), Quaternion.Identity);

        level.Seconds(1.5f);

        Assert.True(skull.Transform.Position.Y < 0.5f, $"the skull rests at y = {skull.Transform.Position.Y}, on the character rather than the ground");
        // The character must not be pushed aside either: it may drift 0.05 from x = 0 at most.
        Assert.Equal(0f, hero.Transform.Position.X, 0.05f);
    }
}
