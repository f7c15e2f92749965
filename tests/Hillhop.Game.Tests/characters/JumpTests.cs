namespace Hillhop.Game.Tests.Characters;

/// <summary>The jump: its cooldown, the press buffered until landing, and the cut-off of a released jump.</summary>
public sealed class JumpTests
{
    /// <summary>Frames in 0.2 s, and enough frames for a jump of the hero to come down again.</summary>
    const int Fifth = 12, JumpAndLand = 50;

    [Theory]
    // A second press 0.2 s after the first falls in the cooldown: released again, it is lost.
    [InlineData(false, 1)]
    // Held until the character is back on the ground, it jumps then.
    [InlineData(true, 2)]
    public void SecondPressInTheCooldown_JumpsOnLanding_OnlyIfStillHeld(bool holdSecond, int expectedTakeOffs)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        yard.Settle();

        yard.Driver.PressJump();
        int takeOffs = yard.TakeOffs(hero, 2);
        yard.Driver.ReleaseJump();
        takeOffs += yard.TakeOffs(hero, Fifth - 2);
        yard.Driver.PressJump();
        takeOffs += yard.TakeOffs(hero, 2);
        if (!holdSecond) yard.Driver.ReleaseJump();
        takeOffs += yard.TakeOffs(hero, JumpAndLand);

        Assert.Equal(expectedTakeOffs, takeOffs);
    }

    [Fact]
    public void PressJustBeforeLanding_HeldThroughIt_GivesOneJumpOnLanding()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f, feet: 1.5f);
        // Falling from 1.5 units takes about 0.32 s; press 0.2 s before the ground.
        yard.Frames(7);
        Assert.False(hero.grounded);
        yard.Driver.PressJump();

        int takeOffs = yard.TakeOffs(hero, 2 * JumpAndLand);

        Assert.Equal(1, takeOffs);
        Assert.True(hero.grounded, "holding the button gives one jump per press");
    }

    [Theory]
    // With air control a jump let go at once rises 0.1 s unchanged, then is cut: it stays low.
    [InlineData(true, true)]
    // Without air control a jump always reaches its full height.
    [InlineData(false, false)]
    public void ReleasingAtOnce_CutsTheJump_OnlyWithAirControl(bool airControl, bool cut)
    {
        float held = PeakOfJump(airControl, releaseAfterFrames: 1000);
        float released = PeakOfJump(airControl, releaseAfterFrames: 1);

        if (cut) Assert.InRange(released, 0.4f * held, 0.85f * held);
        else Assert.Equal(held, released, 0.01f);
    }

    static float PeakOfJump(bool airControl, int releaseAfterFrames)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(0, 0f);
        hero.airControl = airControl;
        yard.Settle();
        yard.Driver.PressJump();
        float peak = 0f;
        for (int i = 0; i < JumpAndLand; i++)
        {
            if (i == releaseAfterFrames) yard.Driver.ReleaseJump();
            yard.Frames(1);
            peak = MathF.Max(peak, CharacterYard.Feet(hero));
        }
        return peak;
    }
}
