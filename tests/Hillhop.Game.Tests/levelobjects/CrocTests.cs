using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>The crocodile: its jaws open at a character two units off and catch only what is within one unit a moment later.</summary>
public sealed class CrocTests
{
    /// <summary>Where the jaws are from the crocodile's middle, sideways and up, units (as its template puts them).</summary>
    const float JawsAhead = 1.45f, JawsUp = 0.15f;
    /// <summary>Frames just before the catch and just after it, at the tests' 60 frames a second.</summary>
    const int BeforeCatch = 15, AfterCatch = 21;

    /// <summary>The hero standing still with its collider's edge <paramref name="gap"/> units left of a crocodile's jaws, at their height.</summary>
    static (PlatformerCharacter2D Hero, GameObject Croc) HeroBeforeJaws(CharacterYard yard, float gap)
    {
        var hero = yard.Place(0, 0f);
        yard.Settle();
        var radius = hero.GetComponent<CircleCollider2D>()!.Radius;
        var middle = CharacterYard.Local(hero);
        var croc = yard.PutHazard("croc", middle.X + radius + gap + JawsAhead, middle.Y - JawsUp);
        return (hero, croc);
    }

    static bool Open(GameObject croc) => croc.Transform.Find(RiverTemplates.OpenChild)!.GameObject.ActiveSelf;

    [Theory]
    [InlineData(2.3f, false, false)]
    [InlineData(1.5f, true, false)]
    [InlineData(0.5f, true, true)]
    public void TheSnap_WarnsWithinTwoUnits_AndCatchesWithinOneUnitOnlyAtTheCatch(float gap, bool warned, bool caught)
    {
        using var yard = new CharacterYard();
        var (hero, croc) = HeroBeforeJaws(yard, gap);
        var snap = croc.GetComponent<CrocEnemy>()!;

        yard.Frames(BeforeCatch);
        Assert.Equal(warned, snap.attacking);
        Assert.Equal(warned, Open(croc));
        if (warned) Assert.Same(hero.GameObject, CharacterYard.Main.actionTarget);
        Assert.True(hero.IsFullyAlive);

        yard.Frames(AfterCatch - BeforeCatch);
        Assert.Equal(caught, hero.death > 0f);
        Assert.False(Open(croc));

        // The snap ends 0.3 s after the catch, and only then may the next one start.
        hero.GameObject.SetActive(false);
        yard.Seconds(CrocEnemy.EndDelay);
        Assert.False(snap.attacking);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroDoingItsSkillOrRecovering_IsLeftAlone(bool recovering)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        if (recovering) hero.death = -0.1f;
        else hero.doingSkill = true;
        var radius = hero.GetComponent<CircleCollider2D>()!.Radius;
        var middle = CharacterYard.Local(hero);
        var croc = yard.PutHazard("croc", middle.X + radius + 0.5f + JawsAhead, middle.Y - JawsUp);

        yard.Frames(AfterCatch);

        Assert.True(hero.death <= 0f);
        // A character doing its skill is still warned; one recovering does not even open the jaws.
        Assert.Equal(!recovering, croc.GetComponent<CrocEnemy>()!.attacking);
    }
}
