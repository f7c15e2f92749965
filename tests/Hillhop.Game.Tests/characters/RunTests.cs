using System.Numerics;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Running: acceleration to top speed, braking to a stop, walls in the air, and being thrown.</summary>
public sealed class RunTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void FullDeflection_ReachesTopSpeedInAThirdOfASecondPerTenUnits(int index)
    {
        using var yard = new CharacterYard();
        var c = yard.Steer(index);
        yard.Place(index, 0f);
        yard.Settle();

        yard.Driver.pad = 1f;
        int frames = yard.FramesUntil(() => c.Body.Velocity.X >= c.maxSpeed);
        yard.Frames(20);

        // 30 units/s²: maxSpeed / 30 seconds, one frame either way for the cap test.
        float expected = c.maxSpeed / 30f * 60f;
        Assert.InRange(frames, expected - 1f, expected + 1f);
        Assert.InRange(c.Body.Velocity.X, c.maxSpeed, c.maxSpeed + 0.5f);
        Assert.True(c.grounded);
    }

    [Theory]
    // Below 30·dt (0.5 units/s at 60 frames a second) steering lets go at once, even of the full
    // control a jump gives, and leaves the last of the motion to the ground's friction…
    [InlineData(0.3f, true)]
    // …above it steering brakes the speed itself and its control runs down slowly.
    [InlineData(0.7f, false)]
    public void NoInputOnFlatGround_LetsGoAtOnce_OnlyBelowThirtyTimesTheFrameTime(float speed, bool letsGo)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        hero.vx = speed;
        hero.Body.Velocity = new Vector2(speed, 0f);
        hero.move_control = 60f;

        yard.Frames(1);

        if (letsGo) Assert.Equal(0f, hero.move_control);
        else Assert.True(hero.move_control > 50f);
        yard.Frames(5);
        Assert.Equal(0f, hero.Body.Velocity.X, 0.01f);
    }

    [Fact]
    public void LettingGoAtFullSpeed_BrakesBySixtyUnitsPerSecondSquared_ThenStands()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, -35f);
        yard.Settle();
        yard.Driver.pad = 1f;
        yard.Seconds(0.5f);

        yard.Driver.pad = 0f;
        yard.Seconds(1f / 12f);
        Assert.Equal(5f, hero.Body.Velocity.X, 0.1f);

        yard.Seconds(0.25f);
        Assert.Equal(0f, hero.Body.Velocity.X);
        float x = CharacterYard.Local(hero).X;
        yard.Seconds(0.5f);
        Assert.Equal(x, CharacterYard.Local(hero).X, 0.001f);
    }

    [Theory]
    // A wall noticed while standing stops a jump toward it…
    [InlineData(false, 0f)]
    // …unless there is a wall on the other side too.
    [InlineData(true, 1f)]
    public void JumpingAtAWallNoticedOnTheGround_StopsInTheAir_UnlessWallsAreOnBothSides(bool wallBehind, float expectedSign)
    {
        using var yard = new CharacterYard();
        // The wall probes reach 0.68 to 0.88 units from the middle; the circle keeps 0.18 units clear.
        var hero = yard.Place(0, CharacterYard.WallX - 0.6f);
        if (wallBehind) CharacterYard.Block("Pillar", CharacterYard.WallX - 1.45f, 2f, 0.3f, 4f);
        yard.Settle();
        Assert.True(hero.right_wall);
        Assert.Equal(wallBehind, hero.left_wall);

        yard.Driver.pad = 1f;
        yard.Driver.PressJump();
        yard.FramesUntil(() => !hero.grounded);

        Assert.Equal(expectedSign, MathF.Sign(hero.vx));
    }

    [Fact]
    public void AWallMetOnlyInTheAir_DoesNotStopTheSteering()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, CharacterYard.WallX - 3.5f);
        yard.Settle();
        yard.Driver.pad = 1f;
        yard.Driver.PressJump();

        yard.FramesUntil(() => CharacterYard.Local(hero).X > CharacterYard.WallX - 1f);

        Assert.False(hero.grounded);
        Assert.False(hero.right_wall);
        Assert.True(hero.vx > 0f);
    }

    [Fact]
    public void AfterAHit_ThePhysicsEngineCarriesTheCharacter_UntilThePlayerSteers()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();
        yard.Driver.pad = 1f;
        yard.Seconds(0.5f);
        yard.Driver.pad = 0f;

        hero.Hit(new Vector2(0f, 30f));
        float peak = 0f;
        for (int i = 0; i < 30; i++)
        {
            yard.Frames(1);
            peak = MathF.Max(peak, CharacterYard.Feet(hero));
        }

        // 30 units/s against three times gravity rises about 15 units; nothing steers it sideways.
        Assert.True(peak > 10f, $"rose only {peak}");
        Assert.Equal(0f, hero.Body.Velocity.X, 0.01f);
        Assert.Equal(0f, hero.move_control);

        yard.Driver.pad = 1f;
        yard.Frames(5);
        Assert.True(hero.Body.Velocity.X > 0f);
    }
}
