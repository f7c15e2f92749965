/*
 * Puts pick-ups within a hero's reach and checks their target, which stays null until a touch
 * counts. Taken asks each kind of pick-up component in turn, so one check serves all templates.
 * The capsule test follows both stages: the opening, then the taking of the gem inside.
 */
using Hillhop.Game.Level;
using Hillhop.Game.Pickups;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.Pickups;

/// <summary>Who may take what: a knocked-out character takes only the key; a capsule opens once and shows what it held.</summary>
public sealed class TouchTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>Whether the pick-up has reacted to a touch.</summary>
    static bool Taken(GameObject pickup) =>
        (pickup.GetComponent<GemItem>()?.target ?? pickup.GetComponent<CollectableItem>()?.target
            ?? pickup.GetComponent<SkillItem>()?.target ?? pickup.GetComponent<CapsuleItem>()?.target) != null;

    [Theory]
    [InlineData("gem", false)]
    [InlineData("gold-key", true)]
    [InlineData("skill-flight", false)]
    [InlineData("capsule", false)]
    public void AKnockedOutCharacter_TakesOnlyTheKey(string template, bool taken)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        hero.death = 3f;
        yard.Frames(2);
        Assert.True(hero.dead);

        // Added only once the hero is down; placed earlier, it could be taken while the hero was
        // still awake.
        var pickup = yard.Put(template, 0f, 0.5f);
        yard.Frames(5);

        Assert.Equal(taken, Taken(pickup));
    }

    [Fact]
    public void ACapsuleOpensOnce_ShowingItsGem_WhichTheOpenerThenTakes()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        var capsule = yard.Put("capsule", 0f, 1f);
        // The content is the capsule's first child and stays switched off until the capsule opens.
        var content = capsule.Transform.GetChild(0).GameObject;
        Assert.False(content.ActiveSelf);

        yard.Frames(2);

        Assert.Same(hero.GameObject, capsule.GetComponent<CapsuleItem>()!.target);
        Assert.True(content.ActiveSelf);
        Assert.False(capsule.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Same(content, Main.actionTarget);
        Assert.Equal(30f, Main.actionZoom);

        yard.Seconds(1f);
        Assert.Equal(1, Main.score);
        // Looked at again after the gem is gone, since the opened capsule must not reappear.
        Assert.False(capsule.GetComponent<SpriteRenderer>()!.Enabled);
    }
}
