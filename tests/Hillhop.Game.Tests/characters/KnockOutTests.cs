/*
 * Tests drive a knock-out by setting the hero's death timer to 3 and then stepping frames in a
 * settled yard. The timer counts down through zero to the negative TumoMain.resurrect_time, where
 * it rests. One test follows the gem count and the skull, the other steering, stars and blinking
 * along that countdown.
 */
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>A knock-out: three seconds down under stars, a gem lost as a skull, then a second and a half of blinking recovery.</summary>
public sealed class KnockOutTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>
    /// The blink switches this grandchild on and off; its parent, the first child, carries the
    /// animation kit.
    /// </summary>
    static GameObject Picture(PlatformerCharacter2D c) => c.Transform.GetChild(0).GetChild(0).GameObject;

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(5, 4, true)]
    public void KnockOut_CostsAGemThatFliesOutAsASkull_WhenThereIsOne(int gems, int gemsAfter, bool skull)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        Main.score = gems;

        hero.death = 3f;
        yard.Frames(2);

        Assert.True(hero.dead);
        Assert.Equal(gemsAfter, Main.score);
        Assert.NotNull(hero.Transform.Find("Stars"));
        Assert.Equal(CharacterAnimationState.Die, hero.Transform.GetChild(0).GameObject.GetComponent<CharacterAnimationKit>()!.State);
        // The gem is already gone from the score, but the skull comes later: absent about 0.45 s
        // after the knock-out (2 frames plus 0.42 s), present by about 0.55 s.
        yard.Seconds(0.42f);
        Assert.Null(Objects.Find("Skull"));
        yard.Seconds(0.1f);
        var dropped = Objects.Find("Skull");
        Assert.Equal(skull, dropped != null);
        if (dropped == null) return;
        Assert.Equal(3f, dropped.GetComponent<Rigidbody2D>()!.GravityScale);
        Assert.Equal(0.35f, dropped.GetComponent<CircleCollider2D>()!.Radius);
        // Still the same count, so the skull's appearance takes no second gem.
        Assert.Equal(gemsAfter, Main.score);
    }

    [Fact]
    public void KnockedOut_CannotSteer_ThenBlinksWhileRecovering_ThenIsWhole()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        hero.death = 3f;
        yard.Driver.pad = 1f;

        yard.Seconds(2.9f);
        Assert.Equal(0f, CharacterYard.Local(hero).X, 0.01f);
        Assert.NotNull(hero.Transform.Find("Stars"));
        yard.FramesUntil(() => hero.death <= 0f);
        yard.Frames(1);
        Assert.Null(hero.Transform.Find("Stars"));

        // Recovering: shown and hidden on alternate frames, and steering again.
        var shown = new List<bool>();
        // Recovery is the stretch below zero: 1.5 s at 60 frames a second gives about 90 samples.
        while (hero.death > TumoMain.resurrect_time)
        {
            yard.Frames(1);
            shown.Add(Picture(hero).ActiveSelf);
        }
        Assert.InRange(shown.Count, 88, 92);
        // The last sample is skipped because its frame has already brought death to
        // resurrect_time.
        for (int i = 1; i < shown.Count - 1; i++) Assert.NotEqual(shown[i - 1], shown[i]);
        Assert.False(hero.dead);
        // The pad has been held since the knock-out, so this distance was all covered while
        // recovering.
        Assert.True(CharacterYard.Local(hero).X > 5f);

        yard.Frames(10);
        Assert.True(Picture(hero).ActiveSelf);
        Assert.Equal(TumoMain.resurrect_time, hero.death, 0.02f);
    }
}
