using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Landing on an enemy stomps it with a bounce.</summary>
public sealed class StompTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>Drops the hero onto the top of a one-unit box at x = 5 and returns the fastest rise after it first came down.</summary>
    internal static float DropHeroOnto(CharacterYard yard, out PlatformerCharacter2D hero)
    {
        hero = yard.Place(0, 5f, feet: 3f);
        var h = hero;
        yard.FramesUntil(() => h.Body.Velocity.Y < -3f);
        float rise = 0f;
        for (int i = 0; i < 40; i++)
        {
            yard.Frames(1);
            rise = MathF.Max(rise, h.Body.Velocity.Y);
        }
        return rise;
    }

    /// <summary>
    /// An enemy that is a plain box with its own step switched off: only the stomp is under test,
    /// so the enemy's countdown stays where the stomp put it.
    /// </summary>
    static EnemyCharacter StillEnemy(GameObject box)
    {
        var enemy = box.AddComponent<EnemyCharacter>();
        enemy.Enabled = false;
        enemy.splashPrefab = GameObject.CreateTemplate("Splash");
        return enemy;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LandingOnAnEnemy_StompsItWithABounceAndItsSound_UnlessItIsUnkillable(bool unkillable)
    {
        using var yard = new CharacterYard();
        var box = CharacterYard.Block("Enemy", 5f, 0.5f, 1f, 1f, layer: "Enemies");
        var enemy = StillEnemy(box);
        enemy.unkillable = unkillable;

        float rise = DropHeroOnto(yard, out _);

        var lastSound = AudioSystem.Of(yard.Engine).LastOneShot?.Clip;
        if (unkillable)
        {
            Assert.Equal(0f, enemy.death);
            Assert.True(rise < 1f, $"bounced at {rise}");
            Assert.Null(Main.Transform.Find("Splash"));
            Assert.NotSame(Main.stomp_sound, lastSound);
        }
        else
        {
            Assert.Equal(10f, enemy.death);
            Assert.Equal(8f, rise, 0.1f);
            Assert.Same(Main.stomp_sound, lastSound);
        }
    }

    [Fact]
    public void AStomp_LeavesASplash_ForHalfASecond()
    {
        using var yard = new CharacterYard();
        var box = CharacterYard.Block("Enemy", 5f, 0.5f, 1f, 1f, layer: "Enemies");
        var enemy = StillEnemy(box);
        var hero = yard.Place(0, 5f, feet: 3f);

        yard.FramesUntil(() => enemy.death > 0f);
        yard.Frames(1);
        // Out of the way, so the bounce does not come down on it again (a second stomp would show the same splash anew).
        box.SetActive(false);

        var splash = Main.Transform.Find("Splash")!.GameObject;
        yard.Seconds(0.45f);
        Assert.True(splash.ActiveInHierarchy);
        yard.Seconds(0.1f);
        // Gone from the level, back in the pool of copies.
        Assert.False(splash.ActiveInHierarchy);
        Assert.Null(Main.Transform.Find("Splash"));
    }
}
