using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>What every hazard shares: it knocks out a character that can be hurt, and only such a one.</summary>
public sealed class HazardTests
{
    /// <summary>A recovering character's death countdown: just started on its second and a half of blinking.</summary>
    const float Recovering = -0.1f;

    public static TheoryData<string, bool> HazardsAndVictims()
    {
        var data = new TheoryData<string, bool>();
        foreach (var hazard in new[] { "spikes", "sharp", "boulder", "banana" })
        {
            data.Add(hazard, false);
            data.Add(hazard, true);
        }
        return data;
    }

    /// <summary>Makes <paramref name="hazard"/> deadly right where the hero stands (at x = 0 of the yard).</summary>
    static void ArmAtTheHero(CharacterYard yard, string hazard)
    {
        switch (hazard)
        {
            case "spikes":
                yard.PutHazard(hazard, 0f, 0.5f, ("SpikeObject.toggle", "true"));
                break;
            case "sharp":
                yard.PutHazard(hazard, 0f, 0f);
                break;
            case "boulder":
                // Rolling at the hero from just beside it, fast enough to be deadly.
                yard.PutHazard(hazard, -1.3f, 0.8f).GetComponent<Rigidbody2D>()!.Velocity = new Vector2(12f, 0f);
                break;
            case "banana":
                HazardYard.Throw(yard.PutHazard(hazard, 0f, 0.5f), new Vector2(1f, 0f));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(HazardsAndVictims))]
    public void EveryHazard_KnocksOutACharacterThatCanBeHurt_AndSparesOneStillRecovering(string hazard, bool recovering)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        if (recovering) hero.death = Recovering;

        ArmAtTheHero(yard, hazard);
        yard.Frames(3);

        Assert.Equal(!recovering, hero.death > 0f);
        if (recovering) Assert.True(hero.death > TumoMain.resurrect_time);
    }

    [Fact]
    public void ACharacterKnockedOut_IsSafeFromASecondHazardInTheSameFrame()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        var traps = new[] { 0, 1 }.Select(_ => yard.PutHazard("spikes", 0f, 0.5f, ("SpikeObject.toggle", "true"))).ToList();

        yard.Frames(1);

        Assert.True(hero.death > 0f);
        Assert.Equal(1, traps.Count(trap => trap.Transform.Find(SpikesTemplate.HitChild)!.GameObject.ActiveSelf));
    }

    [Fact]
    public void HazardsAtWork_AllocateNothingAFrame()
    {
        using var yard = new CharacterYard();
        yard.Place(0, -20f);
        yard.PutHazard("spikes", 5f, 0.5f);
        yard.PutHazard("sharp", 8f, 0f);
        // Rolling away from the thorn bush: a boulder come to rest against its trigger has Aether test the overlap every step, which allocates.
        yard.PutHazard("boulder", 11f, 0.8f).GetComponent<Rigidbody2D>()!.Velocity = new Vector2(3f, 0f);
        HazardYard.Throw(yard.PutHazard("banana", 0f, 5f), new Vector2(1f, 0f));
        // Once through the spikes' rhythm, so each of their animations has found what it moves.
        yard.Seconds(4.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        yard.Seconds(4.5f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
