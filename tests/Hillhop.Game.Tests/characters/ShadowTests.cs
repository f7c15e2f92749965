/*
 * Lets characters come to rest in a simulated yard, then reads the shadow's sprite: its place,
 * color, turn and whether it is active. Every test builds and disposes its own CharacterYard,
 * places the characters, runs enough frames for them to settle, and only then looks up the
 * renderer through ShadowOf. Expected opacity comes from SettledAlpha, so the tests depend on the
 * same falloff as the shadow: zero at ten units below the start of the rays.
 */
using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.Characters;

/// <summary>The drop shadow: on the ground under the feet, turned with the slope, fading with height, seeing through characters.</summary>
public sealed class ShadowTests
{
    /// <summary>
    /// The search starts at the character's first child, so putting another child before it breaks
    /// each test here with a null reference.
    /// </summary>
    static SpriteRenderer ShadowOf(PlatformerCharacter2D c) => c.Transform.GetChild(0).Find("Shadow")!.GameObject.GetComponent<SpriteRenderer>()!;

    /// <summary>Opacity on smooth ground <paramref name="d"/> units below where the rays start: (1 − √(d/10)) · 0.75.</summary>
    static float SettledAlpha(float d) => (1f - MathF.Sqrt(d / 10f)) * 0.75f;

    /// <summary>The rays start at the front probe, half a unit above the feet.</summary>
    const float ProbeHeight = 0.5f;

    [Fact]
    public void OnFlatGround_TheShadowLiesUnderTheFeet_AsDarkAsItsHeightAllows()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 3f);
        yard.Seconds(2f);

        var shadow = ShadowOf(hero);
        Assert.True(shadow.GameObject.ActiveSelf);
        CharacterYard.AssertNear(new Vector2(3f, 0.03f), CharacterYard.Local(shadow), 0.02f);
        // The expected color borrows the actual opacity, so this compares red, green and blue
        // alone; the opacity is checked by the next line.
        Assert.Equal(new Color(0.5f, 0f, 0f, shadow.Color.A), shadow.Color);
        // Half a unit gives (1 − √0.05) · 0.75, about 0.58.
        Assert.Equal(SettledAlpha(ProbeHeight), shadow.Color.A, 0.01f);
    }

    [Fact]
    public void HighUp_TheShadowFades_AndBeyondTenUnitsIsGone()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Seconds(2f);
        var shadow = ShadowOf(hero);
        float onGround = shadow.Color.A;

        // A rise at 28 units/s against three times gravity peaks near 13 units, enough to pass the
        // ten-unit limit.
        hero.Hit(new Vector2(0f, 28f));
        yard.FramesUntil(() => CharacterYard.Feet(hero) > 4f);
        Assert.True(shadow.Color.A < onGround);
        // With the feet above 10 the rays start above 10.5, past the distance at which the opacity
        // reaches zero.
        yard.FramesUntil(() => CharacterYard.Feet(hero) > 10f);
        Assert.False(shadow.GameObject.ActiveSelf);
    }

    [Fact]
    public void OnASlope_TheShadowTurnsWithIt()
    {
        using var yard = new CharacterYard();
        var slope = CharacterYard.Block("Slope", 6f, 0f, 8f, 1f);
        slope.Transform.Rotation = Rotations.AboutZ(15f);
        var hero = yard.Place(0, 6f, feet: 1.5f);
        yard.Seconds(2f);

        float turn = Rotations.ToEuler(ShadowOf(hero).Transform.Rotation).Z;
        Assert.Equal(15f, turn, 1f);
    }

    [Fact]
    public void StandingOnAFriend_TheShadowFallsThroughItToTheGround()
    {
        using var yard = new CharacterYard();
        var bird = yard.Place(1, 0f);
        // As big as the hero, the bird carries nobody: the hero just stands on its body.
        bird.space = 1;
        yard.Settle();
        var hero = yard.Place(0, 0f, feet: 2.5f);
        yard.Seconds(1.5f);

        Assert.Null(hero.guestOf);
        Assert.True(CharacterYard.Feet(hero) > 1f, "the hero stands on the bird");
        // The expected height is that of a shadow on the flat ground, although the feet are more
        // than a unit up.
        Assert.Equal(0.03f, CharacterYard.Local(ShadowOf(hero)).Y, 0.02f);
    }

    [Fact]
    public void AGroundHitAtWorldXZero_StillCountsAsAHit()
    {
        using var yard = new CharacterYard();
        // The floor is set in world coordinates, outside the yard's own offset: its center at −501
        // and height of 2 put the top at −500.
        var floor = new GameObject("FloorAtZero") { Layer = Layers.NameToLayer("Ground") };
        floor.Transform.Position = new Vector3(0f, -501f, 0f);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 2f);
        var hero = yard.Place(0, 0f);
        // This overrides the yard position from Place, so that the ground is hit at a world X of
        // exactly 0, a value easily mistaken for no hit.
        hero.Transform.Position = new Vector3(0f, -500f + 0.42f, 0f);
        yard.Seconds(1f);

        var shadow = ShadowOf(hero);
        Assert.True(shadow.GameObject.ActiveSelf);
        Assert.Equal(0f, shadow.Transform.Position.X, 0.001f);
    }
}
