/*
 * Checks the switch between the single landscape screen and the upright split screen: which
 * cameras, buttons and gem counter are in use, and which characters the two players hold. The
 * tests resize the screen through LevelPlay.Portrait and run at least one frame before they look,
 * since the resize call only sets the size. UpperHalfTurn and LowerHalfTurn measure a half's
 * rotation and check its controls on the way.
 */
using System.Numerics;

namespace Hillhop.Game.Tests.Level;

public sealed class LayoutTests
{
    static Hillhop.Game.Level.TumoMain Main => LevelPlay.Main;

    /// <summary>
    /// From character 0 the neighbour is 1; from 3, the last index, it is 2. Player 2 keeps the
    /// shared character in both cases.
    /// </summary>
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
        // gemScore refers to the counter of the layout in use, so the reference itself must
        // change, not just what is visible.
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

        // The leader is set once the layout has settled. The next frame then decides: in portrait
        // the link is gone, in landscape it still points at character 3.
        level[Main.active2].follow = level[3];
        level.Frames(1);

        Assert.Equal(keepsLeader, level[Main.active2].follow == level[3]);
    }

    [Fact]
    public void TheSplitScreen_StartsUpright_AndAHalfTurnedRound_StaysTurnedInTheLevelsAfter()
    {
        using var level = new LevelPlay();
        level.Portrait();
        level.Frames(1);
        Assert.Equal((0f, 0f), (UpperHalfTurn, LowerHalfTurn));

        Main.OnRotateClick(0);
        // The screen keeps its size over the reload, so the new level comes up split as well. The
        // turn properties read Main afresh and so measure the new level's cameras, not the ones
        // that were clicked.
        Main.RestartLevel();
        level.Frames(2);

        Assert.Equal((180f, 0f), (UpperHalfTurn, LowerHalfTurn));
        Assert.True(Main.separator.ActiveSelf);
    }

    /// <summary>How far a half's picture is turned (its camera's turn and roll), degrees; its controls are checked to turn with it.</summary>
    static float UpperHalfTurn => TurnOf(Main.halfCamera.Transform, Main.upButtons.Transform);
    static float LowerHalfTurn => TurnOf(Main.downCamera.Transform, Main.downButtons.Transform);

    static float TurnOf(Hillhop.Platform.Core.Transform view, Hillhop.Platform.Core.Transform controls)
    {
        // A half turn can be reported as 180 or −180 with a small rounding error; the absolute,
        // rounded value treats them alike.
        float turn = MathF.Round(MathF.Abs(view.LocalEulerAngles.Z));
        Assert.Equal(turn, MathF.Round(MathF.Abs(controls.LocalEulerAngles.Z)));
        // Roll is added after the comparison, so the controls have to match the transform's turn
        // alone while the result counts both ways of turning the picture.
        return turn + view.GameObject.GetComponent<Hillhop.Platform.Rendering.Camera>()!.Roll;
    }
}
