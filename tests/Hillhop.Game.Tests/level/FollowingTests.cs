namespace Hillhop.Game.Tests.Level;

public sealed class FollowingTests
{
    static Hillhop.Game.Level.TumoMain Main => LevelPlay.Main;

    /// <summary>A level in which mirror mode is offered (level 12 has been completed).</summary>
    static LevelPlay MirrorLevel() => new(("level", 11), ("completed_12", 40));

    [Theory]
    // Single screen: the pair turns round, the old leader now mirrors the character taken over.
    [InlineData(false, true)]
    // Split screen: the relation is just dropped.
    [InlineData(true, false)]
    public void TakingOverAMirroringCharacter_TurnsThePairRound_OnlyInSingleScreen(bool split, bool turnsRound)
    {
        using var level = MirrorLevel();
        level.Portrait(split);
        level.Frames(1);
        // Character 1 mirrors character 0; player 1 then takes character 1 over.
        level[1].follow = level[0];
        level[1].mirrorMode = true;
        Main.active = 1;
        Main.active2 = 3;

        level.Frames(1);

        Assert.Null(level[1].follow);
        Assert.Equal(turnsRound, level[0].follow == level[1]);
        Assert.Equal(turnsRound, level[0].mirrorMode);
    }

    [Fact]
    public void TwoFollowers_TheLowerIndexIsTheNearest_AndTheStopButtonIsOffered()
    {
        using var level = new LevelPlay();
        level.Place(0, 10f);
        level[1].follow = level[0];
        level[3].follow = level[0];

        level.Frames(1);

        Assert.Equal(1, Main.nearest);
        Assert.True(Main.unfollowButton.GameObject.ActiveSelf);
        Assert.False(Main.followButton.GameObject.ActiveSelf || Main.unMirrorButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2.9f, true)]
    // A friend at exactly the reach is not offered.
    [InlineData(3f, false)]
    [InlineData(4f, false)]
    public void FollowButton_IsOfferedOnlyForAFriendCloserThanThreeUnits(float distance, bool offered)
    {
        using var level = new LevelPlay();
        level.Place(0, -10f);
        level.Place(2, -10f + distance);
        level.Seconds(0.3f);

        Assert.Equal(2, Main.nearest);
        Assert.Equal(offered, Main.followButton.GameObject.ActiveSelf);
        Assert.Equal(offered, Main.followButtons[0].GameObject.ActiveSelf);
        // Character 2 cannot pair for mirror mode.
        Assert.False(Main.mirrorButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void NoFollowButton_WhileTheSteeredCharacterIsInTheAir()
    {
        using var level = new LevelPlay();
        level.Place(0, -10f, feet: 2f);
        level.Place(2, -8f);
        level.Frames(1);

        Assert.False(level[0].grounded);
        Assert.Equal(0, Main.nearest);
        Assert.False(Main.followButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void MirrorButton_PairsCharactersZeroAndOne_OnceItIsEnabled(bool levelTwelveDone, bool offered)
    {
        using var level = levelTwelveDone ? MirrorLevel() : new LevelPlay();
        level.Place(0, -10f);
        level.Place(1, -8f);
        level.Seconds(0.3f);

        Assert.True(Main.followButton.GameObject.ActiveSelf);
        Assert.Equal(offered, Main.mirrorButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void FollowIsAToggle_AndTheMirrorCommandSetsTheFlagEitherWay()
    {
        using var level = MirrorLevel();
        level.Place(0, -10f);
        level.Place(1, -8f);
        level.Seconds(0.3f);

        Main.Follow(false);
        Assert.Same(level[0], level[1].follow);
        Assert.False(level[1].mirrorMode);

        // Pressed while it follows plainly, the mirror command stops the following and leaves the flag set.
        Main.Follow(true);
        Assert.Null(level[1].follow);
        Assert.True(level[1].mirrorMode);

        Main.Follow(true);
        Assert.Same(level[0], level[1].follow);
    }
}
