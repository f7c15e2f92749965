using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Characters;

/// <summary>The four skills: the dash, the flight, the egg and the teleport; how long each lasts and what it does to gravity.</summary>
public sealed class SkillTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>Shows and steers character <paramref name="index"/> on the ground, then starts its skill as the skill button does.</summary>
    static PlatformerCharacterStart StartSkill(CharacterYard yard, int index, float x = 0f)
    {
        var c = yard.Place(index, x);
        yard.Steer(index);
        yard.Settle();
        c.doingSkill = true;
        return new PlatformerCharacterStart(c, CharacterYard.Local(c));
    }

    internal readonly record struct PlatformerCharacterStart(Game.Characters.PlatformerCharacter2D Character, Vector2 Start);

    [Theory]
    [InlineData(0, 0.5f, 0f)]
    [InlineData(1, 0.5f, 0f)]
    [InlineData(2, 0.15f, 0f)]
    // The teleport leaves gravity on.
    [InlineData(3, 2.0f, 3f)]
    public void ASkill_LastsItsTime_WithGravityAsItsKindWants(int index, float duration, float gravityWhileActive)
    {
        using var yard = new CharacterYard();
        var (c, _) = StartSkill(yard, index);

        yard.Frames(1);
        Assert.False(c.skillReady);
        Assert.Equal(gravityWhileActive, c.Body.GravityScale);
        yard.Seconds(duration - 1f / 30f);
        Assert.True(c.doingSkill);
        yard.Seconds(1f / 15f);
        Assert.False(c.doingSkill);
        yard.Frames(1);
        Assert.Equal(3f, c.Body.GravityScale);

        yard.FramesUntil(() => c.grounded && c.skillReady, limit: 240);
    }

    [Fact]
    public void Dash_RunsTheFacingWayAtThreeTimesTopSpeed_WhateverThePadSays()
    {
        using var yard = new CharacterYard();
        var (hero, start) = StartSkill(yard, 0, x: -30f);
        yard.Driver.pad = -1f;

        float fastest = 0f;
        for (int i = 0; i < 30; i++)
        {
            yard.Frames(1);
            fastest = MathF.Max(fastest, hero.Body.Velocity.X);
        }

        // The cap is tested before each step of 4.5 units/s, so the dash may end one step above 30.
        Assert.InRange(fastest, 25f, 31.5f);
        Assert.True(CharacterYard.Local(hero).X > start.X + 5f);
        yard.Seconds(0.5f);
        Assert.False(hero.facingRight);
        Assert.True(hero.Body.Velocity.X < 0f);
    }

    [Fact]
    public void FlyUp_RisesAtTenUnitsPerSecondForHalfASecond_ThenFalls()
    {
        using var yard = new CharacterYard();
        var (bird, _) = StartSkill(yard, 1);

        yard.Seconds(0.25f);
        Assert.Equal(10f, bird.Body.Velocity.Y, 0.01f);
        Assert.True(bird.jumping);
        yard.FramesUntil(() => bird.Body.Velocity.Y < 0f);

        // Half a second at 10 units/s, then the rise runs out under gravity (and the released jump's cut).
        Assert.InRange(CharacterYard.Feet(bird), 4.5f, 7f);
    }

    [Theory]
    // The jump let go before the flight: the flight's end lets go of it too.
    [InlineData(false)]
    // Still held: it stays held after the flight, and a held press gives no second jump.
    [InlineData(true)]
    public void AFlightStartedInMidAir_EndsHoldingTheJumpOnlyIfTheButtonIs_AndLandsWithoutAHop(bool holdJump)
    {
        using var yard = new CharacterYard();
        var bird = yard.Place(1, 0f);
        yard.Steer(1);
        yard.Settle();
        yard.Driver.PressJump();
        yard.Frames(2);
        if (!holdJump) yard.Driver.ReleaseJump();
        yard.Frames(10);
        Assert.False(bird.grounded);

        bird.doingSkill = true;
        yard.FramesUntil(() => !bird.doingSkill);
        Assert.Equal(holdJump, bird.jumping);

        // Long enough to come down from the flight and to show a hop after landing.
        Assert.Equal(0, yard.TakeOffs(bird, 150));
        Assert.True(bird.grounded);
    }

    [Fact]
    public void LayEgg_RisesTwoPointEightFiveUnits_AndLeavesAnEggWhereItSat()
    {
        using var yard = new CharacterYard();
        var (hen, start) = StartSkill(yard, 2);

        yard.FramesUntil(() => !hen.layEgg);

        Assert.Equal(start.Y + 2.85f, CharacterYard.Local(hen).Y, 0.05f);
        var egg = Main.Transform.Find("Egg");
        Assert.NotNull(egg);
        // Three units below the raised character: where its middle was before the rise.
        Assert.Equal(start.X, egg.Position.X - CharacterYard.Origin.X, 0.01f);
        Assert.Equal(start.Y - 0.15f, egg.Position.Y - CharacterYard.Origin.Y, 0.06f);
        Assert.NotNull(Objects.Find("Spark"));

        yard.FramesUntil(() => hen.grounded && hen.Body.Velocity.Y == 0f, limit: 120);
        Assert.NotNull(Main.Transform.Find("Egg"));
    }

    [Fact]
    public void Teleport_GathersTheShownOthersAroundItself_OneSecondLater()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, -20f);
        var bird = yard.Place(1, 10f);
        var hen = yard.Place(2, -30f);
        var (bear, _) = StartSkill(yard, 3);
        var at = CharacterYard.Local(bear);

        yard.Seconds(0.9f);
        Assert.True(Vector2.Distance(at, CharacterYard.Local(hero)) > 10f);
        int frames = yard.FramesUntil(() => Vector2.Distance(at, CharacterYard.Local(hero)) < 5f);

        Assert.InRange(frames, 5, 7);
        CharacterYard.AssertNear(at + new Vector2(-1.5f, 2f), CharacterYard.Local(hero));
        CharacterYard.AssertNear(at + new Vector2(0f, 2f), CharacterYard.Local(bird));
        CharacterYard.AssertNear(at + new Vector2(-1.5f, 0f), CharacterYard.Local(hen));
    }

    [Fact]
    public void KnockedOutInAWeightlessSkill_HangsInTheAirWhileKnockedOut()
    {
        using var yard = new CharacterYard();
        var (bird, _) = StartSkill(yard, 1);
        yard.Seconds(0.25f);

        bird.death = 3f;
        yard.Frames(2);
        float height = CharacterYard.Feet(bird);
        yard.Seconds(2.5f);

        Assert.True(height > 2f);
        Assert.Equal(0f, bird.Body.GravityScale);
        Assert.Equal(height, CharacterYard.Feet(bird), 0.01f);
        Assert.False(bird.doingSkill);
        yard.Seconds(1f);
        Assert.Equal(3f, bird.Body.GravityScale);
    }
}
