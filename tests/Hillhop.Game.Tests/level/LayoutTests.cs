namespace Hillhop.Game.Tests.Level;

public sealed class LayoutTests
{
    static Hillhop.Game.Level.TumoMain Main => LevelPlay.Main;

    [Theory]
    // Both players on the same character: player 1 moves to a neighbour.
    [InlineData(0, 0, 1, 0)]
    [InlineData(3, 3, 2, 3)]
    // Different characters stay as they are.
    [InlineData(2, 1, 2, 1)]
    public void TurningToPortrait_SplitsTheScreen_AndSeparatesThePlayers(int active, int active2, int expectedActive, int expectedActive2)
    {
        using var level = new LevelPlay();
        Main.active = active;
        Main.active2 = active2;

        level.Portrait();
        level.Frames(1);

        Assert.Equal((expectedActive, expectedActive2), (Main.active, Main.active2));
        Assert.True(Main.separator.ActiveSelf && Main.halfCamera.GameObject.ActiveSelf && Main.downCamera.GameObject.ActiveSelf);
        Assert.False(Main.camera.GameObject.ActiveSelf || Main.uiButtons.ActiveSelf);
        Assert.True(Main.upButtons.ActiveSelf && Main.downButtons.ActiveSelf);
        Assert.Same(Main.vGemScore, Main.gemScore);
        Assert.True(Main.p2_activated);
    }

    [Fact]
    public void TurningBack_RestoresTheSingleScreen_AndTheSecondPlayerStaysCounted()
    {
        using var level = new LevelPlay();
        level.Portrait();
        level.Frames(1);

        level.Portrait(upright: false);
        level.Frames(1);

        Assert.True(Main.camera.GameObject.ActiveSelf && Main.uiButtons.ActiveSelf);
        Assert.False(Main.separator.ActiveSelf || Main.halfCamera.GameObject.ActiveSelf || Main.upButtons.ActiveSelf);
        Assert.Same(Main.hGemScore, Main.gemScore);
        Assert.True(Main.hGemScore.ActiveSelf);
        Assert.True(Main.p2_activated);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PlayerTwosCharacter_KeepsALeader_OnlyInLandscape(bool portrait, bool keepsLeader)
    {
        using var level = new LevelPlay();
        level.Portrait(portrait);
        level.Frames(1);

        level[Main.active2].follow = level[3];
        level.Frames(1);

        Assert.Equal(keepsLeader, level[Main.active2].follow == level[3]);
    }
}
