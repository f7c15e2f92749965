using Hillhop.Game.Level;

namespace Hillhop.Game.Tests.Characters;

/// <summary>Friends told to follow walk after their leader; friends told to mirror move as its mirror image.</summary>
public sealed class CompanionTests
{
    const int Hero = 0, Bird = 1, Hen = 2;

    static TumoMain Main => CharacterYard.Main;

    [Theory]
    // Close enough: it stays where it is.
    [InlineData(2f, false, false)]
    // Farther than 3 units: it walks up to its leader.
    [InlineData(4f, true, false)]
    // Farther than 6 units: it jumps on its way too (and hops once more as it lands, carried up to its leader).
    [InlineData(7f, true, true)]
    public void AFollower_StaysWalksOrJumps_ByItsDistanceFromTheLeader(float distance, bool walks, bool jumps)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(Hero, 0f);
        var hen = yard.Place(Hen, -distance);
        yard.Settle();
        hen.follow = hero;

        float highest = 0f;
        for (int i = 0; i < 120; i++)
        {
            yard.Frames(1);
            highest = MathF.Max(highest, CharacterYard.Feet(hen));
        }

        float gap = CharacterYard.Local(hero).X - CharacterYard.Local(hen).X;
        if (!walks) Assert.Equal(distance, gap, 0.01f);
        else if (jumps) Assert.InRange(gap, 0f, 3f);
        else Assert.InRange(gap, 1.8f, 3f);
        Assert.Equal(jumps, highest > 0.5f);
        Assert.True(hen.grounded);
    }

    [Fact]
    public void AMirrorImage_SteersTheOtherWay()
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(Hero, 0f);
        var bird = yard.Place(Bird, -5f);
        yard.Settle();
        bird.follow = hero;
        bird.mirrorMode = true;

        yard.Driver.pad = 1f;
        yard.Seconds(0.5f);

        Assert.True(hero.Body.Velocity.X > 5f);
        Assert.True(bird.Body.Velocity.X < -5f);
        Assert.False(bird.facingRight);
        Assert.Equal(hero.move_control, bird.move_control);
        // The mirroring pair keeps the inset camera on the character the follow buttons act on.
        Assert.Same(Main.characters[Main.nearest].GameObject, Main.actionTarget);
    }

    [Theory]
    // More than four ground-box half widths apart (1.73 units for the bird) it jumps with its leader…
    [InlineData(5f, true)]
    // …closer, it does not.
    [InlineData(1.3f, false)]
    public void AMirrorImage_JumpsWithItsLeader_OnlyWhileWellApart(float distance, bool jumps)
    {
        using var yard = new CharacterYard();
        var hero = yard.Place(Hero, 0f);
        var bird = yard.Place(Bird, -distance);
        yard.Settle();
        bird.follow = hero;
        bird.mirrorMode = true;

        yard.Driver.PressJump();
        int heroJumps = yard.TakeOffs(hero, 3);
        int birdJumps = yard.TakeOffs(bird, 30);

        Assert.Equal(1, heroJumps);
        Assert.Equal(jumps, birdJumps > 0 || bird.Body.Velocity.Y > 5f || CharacterYard.Feet(bird) > 0.5f);
    }
}
