using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>The monkey on its vine in the character yard: the throw along its facing, the reload, the banana's life.</summary>
public sealed class MonkeyTests
{
    /// <summary>The monkey's middle hangs this high above the yard's ground, at a character's height, units.</summary>
    const float Middle = 0.5f;
    /// <summary>Its vine is short: climbing it keeps the monkey within reach of a character in front.</summary>
    const float VineTop = 0.7f;
    /// <summary>A character stands this far in front of the monkey's middle, within its front probe's reach.</summary>
    const float InFront = 1.1f;

    static TumoMain Main => CharacterYard.Main;

    /// <summary>A monkey copied and given its fields as a level line places it: by its middle at <paramref name="x"/>, on its vine.</summary>
    static EnemyMonkey Spawn(float x, bool facingRight)
    {
        var at = new Vector3(CharacterYard.Origin.X + x, CharacterYard.Origin.Y + Middle, 0f);
        var objects = Objects.Find("Objects") ?? new GameObject("Objects");
        var copy = Objects.Instantiate(MonkeyTemplate.Build()["monkey"], at, Quaternion.Identity, objects.Transform);
        string vine = FormattableString.Invariant($"{at.X},{at.Y};{at.X},{CharacterYard.Origin.Y + VineTop}");
        LevelObjectFields.Apply(copy, new Dictionary<string, string>
        {
            [LevelObjectFields.Path] = vine,
            [LevelObjectFields.Mirror] = facingRight ? "true" : "false",
        });
        return copy.GetComponent<EnemyMonkey>()!;
    }

    /// <summary>The bananas in flight: enabled copies under the level controller.</summary>
    static BananaObj[] Thrown() => [.. Main.GameObject.GetComponentsInChildren<BananaObj>().Where(b => b.Enabled)];

    /// <summary>Runs <paramref name="seconds"/> and lists the times, seconds from now, at which the monkey threw (its cooldown started).</summary>
    static List<float> Throws(CharacterYard yard, EnemyMonkey monkey, float seconds)
    {
        var throws = new List<float>();
        for (int frame = 1; frame <= seconds * 60f; frame++)
        {
            bool before = monkey.cooldown;
            yard.Frames(1);
            if (monkey.cooldown && !before) throws.Add(frame / 60f);
        }
        return throws;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBanana_FliesTheWayTheMonkeyFaces_KnockingOutTheCharacterInFront_ButNotOneDoingItsSkill(bool facingRight)
    {
        using var yard = new CharacterYard();
        float ahead = facingRight ? 1f : -1f;
        // Nobody steers: the hero's skill neither moves it nor runs out. It stands beyond the bear,
        // out of reach of the monkey's front, in the banana's way.
        yard.Driver.steering = false;
        var bear = yard.Place(3, ahead * InFront);
        var hero = yard.Place(0, ahead * 4.5f);
        hero.doingSkill = true;
        yard.Settle();
        var monkey = Spawn(0f, facingRight);

        yard.FramesUntil(() => monkey.cooldown);
        var banana = Assert.Single(Thrown());
        Assert.Equal(ahead * 10f, banana.GetComponent<Rigidbody2D>()!.Velocity.X, 0.01f);
        Assert.False(monkey.bananaPrefab!.ActiveSelf);
        yard.Seconds(0.6f);

        Assert.True(ahead * (banana.Transform.Position.X - monkey.Transform.Position.X) > 5f, "flew the monkey's way");
        Assert.True(bear.death > 0f, "the bear was hit");
        Assert.True(hero.IsFullyAlive, "the hero doing its skill was not");
        Assert.False(monkey.IsDown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMonkey_ThrowsAgainOnlyOnceReloaded_WithOrWithoutABananaInItsHand(bool hasBanana)
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var bear = yard.Place(3, -InFront);
        var hero = yard.Place(0, 20f);
        yard.Settle();
        var monkey = Spawn(0f, facingRight: false);
        if (!hasBanana)
        {
            Objects.DestroyImmediate(monkey.bananaPrefab!);
            monkey.bananaPrefab = null;
        }

        var first = Throws(yard, monkey, 1f);
        bool bearHit = bear.death > 0f;
        // A fully alive character in front from just after the throw on, once the banana has flown
        // past: only the reload lets the monkey attack it.
        yard.Place(3, 20f);
        yard.Place(0, -InFront);
        var later = Throws(yard, monkey, 4f);

        float throwAt = Assert.Single(first);
        Assert.Equal(0.45f, throwAt, 0.05f);
        // The next attack starts as the hand is loaded, 2 s after the throw, and throws 0.45 s later.
        Assert.Equal(2.45f, 1f + later[0] - throwAt, 0.05f);
        Assert.Equal(hasBanana, bearHit);
        Assert.Equal(hasBanana, hero.death > 0f);
        if (!hasBanana) Assert.Empty(Thrown());
    }

    [Fact]
    public void AThrownBanana_IsGoneFiveSecondsAfterTheThrow_AndTheHandIsLoadedAgainAfterTwo()
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        yard.Place(3, -InFront);
        yard.Settle();
        var monkey = Spawn(0f, facingRight: false);

        yard.FramesUntil(() => monkey.cooldown);
        var banana = Assert.Single(Thrown()).GameObject;
        // Nobody is left to attack: the banana is the only one thrown.
        yard.Place(3, 20f);
        yard.Seconds(1.9f);
        Assert.False(monkey.bananaPrefab!.ActiveSelf);
        yard.Seconds(0.2f);
        Assert.True(monkey.bananaPrefab.ActiveSelf);
        yard.Seconds(2.8f);
        Assert.True(banana.ActiveInHierarchy);
        yard.Seconds(0.2f);

        Assert.False(banana.ActiveInHierarchy);
        Assert.True(Objects.IsWaitingInPool(banana));
    }

    [Fact]
    public void RestingClimbingAndThrowing_AllocateNothingAFrame_ButThePhysicsOfAThrownBanana()
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        // The bear, hit by the first banana, has recovered by some four and a half seconds later and is hit again.
        var bear = yard.Place(3, -InFront);
        var left = Spawn(0f, facingRight: false);
        Spawn(10f, facingRight: true);
        yard.Seconds(3f);

        // The engine makes a body's physics anew when a pooled copy's body is switched on (here the
        // thrown banana's, as for any pooled body), so the frame of the throw and the next one,
        // whose physics step takes the new body in, are left out.
        long allocated = 0;
        int throwFrame = -10;
        for (int frame = 0; frame < 180; frame++)
        {
            bool loaded = !left.cooldown;
            long before = GC.GetAllocatedBytesForCurrentThread();
            yard.Frames(1);
            if (loaded && left.cooldown) throwFrame = frame;
            if (frame - throwFrame > 1) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(left.cooldown, "threw again while measured");
        Assert.Equal(0, allocated);
    }
}
