using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Platform.Audio;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

public sealed class ResultCardTests
{
    static TumoMain Main => LevelPlay.Main;
    static ResultCard Card => Main.resultCard;

    [Theory]
    // A first completion: the time becomes the best, and the gems found are counted.
    [InlineData(11, 0, 61.7f, "1:01", "1:01", "4", false)]
    // A level played against its best time counts no gems; only beating the best is celebrated.
    [InlineData(12, 30, 29.9f, "0:29", "0:29", null, true)]
    [InlineData(12, 30, 30.0f, "0:30", "0:30", null, false)]
    [InlineData(12, 30, 30.5f, "0:30", "0:30", null, false)]
    [InlineData(12, 30, 45.2f, "0:45", "0:30", null, false)]
    public void TheCard_ShowsTheTime_TheBest_AndTheGems_AndCelebratesOnlyABetterTime(
        int number, int best, float time, string shownTime, string shownBest, string? shownGems, bool celebrated)
    {
        using var level = new LevelPlay(("level", number), ($"completed_{number}", best), ("score", 10));
        Main.score = 4;
        var audio = AudioSystem.Of(level.Engine);
        int soundsBefore = audio.OneShotsPlayed;

        level.WinAfter(time);

        Assert.True(Card.GameObject.ActiveSelf);
        Assert.Equal(shownTime, Card.timeText.Text);
        Assert.True(Card.bestTime.ActiveSelf);
        Assert.Equal(shownBest, Card.bestText.Text);
        Assert.Equal(shownGems != null, Card.gems.ActiveSelf);
        if (shownGems != null) Assert.Equal(shownGems, Card.gemsText.Text);
        Assert.Equal(celebrated, Card.newBest.ActiveSelf);
        Assert.Equal(celebrated, audio.OneShotsPlayed > soundsBefore && audio.LastOneShot?.Clip == Main.special_sound);
        // The result is saved as the card opens, not when the menu comes.
        Assert.Equal(MyData.completed[number], level.Run.StoredPrefs()[$"completed_{number}"]);
    }

    [Fact]
    public void ALevelFile_ShowsNoBestTime_ButItsGems()
    {
        using var level = new LevelPlay();
        // As the level-file scene makes its controller: none of the numbered levels.
        Main.playsLevelFile = true;
        Main.score = 3;

        level.WinAfter(12.4f);

        Assert.Equal("0:12", Card.timeText.Text);
        Assert.False(Card.bestTime.ActiveSelf);
        Assert.Equal("3", Card.gemsText.Text);
        Assert.False(Card.newBest.ActiveSelf);
    }

    [Fact]
    public void ALevelOnTrial_BanksNoGems_AndGoesBackToTheEditor()
    {
        using var level = new LevelPlay(("score", 10));
        // As the editor's trial scene makes its controller.
        Main.playsLevelFile = Main.onTrial = true;
        Main.exitScene = SceneNames.Editor;
        Main.score = 3;

        level.WinAfter(12.4f);
        level.Seconds(ResultCard.ShowSeconds + 2.5f);

        Assert.Equal("3", Card.gemsText.Text);
        Assert.Equal(10, MyData.score);
        Assert.Equal(10, level.Run.StoredPrefs()["score"]);
        Assert.Equal(SceneNames.Editor, level.Run.ActiveScene);
    }

    public static TheoryData<string?> Presses => new() { UiInputNames.Submit, LevelInputs.Jump, LevelInputs.Jump2, "pointer" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APress_MovesOnToTheMenu_OnceTheCharactersAreIn_ButNotOneRightAtTheDoor(string? press)
    {
        using var level = new LevelPlay();
        level.WinAfter(20f);

        // A press as the characters arrive is still meant for the level.
        Press(level, press!);
        level.Seconds(ResultCard.PressLeadSeconds);
        Assert.False(Card.Done);

        Press(level, press!);
        Assert.True(Card.Done);
        // The characters' second in the door, then the iris's second.
        level.Seconds(1.2f);
        Assert.Equal("BarScene", level.Run.ActiveScene);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAPress_TheCardStaysItsTime_ThenTheIrisClosesIntoTheMenu_InEitherLayout(bool splitScreen)
    {
        using var level = new LevelPlay();
        if (splitScreen) level.Portrait();
        // Once the iris has opened, its closing takes a second.
        level.Seconds(1.1f);
        level.WinAfter(20f);
        float opened = Main.fading;

        level.Seconds(ResultCard.ShowSeconds - 0.1f);
        Assert.False(Card.Done);
        Assert.Equal(opened, Main.fading);

        level.Seconds(0.2f);
        Assert.True(Card.Done);
        level.Seconds(PaperScrollRollUp);
        Assert.False(Card.GameObject.ActiveSelf);
        Assert.NotEqual("BarScene", level.Run.ActiveScene);

        level.Seconds(1f);
        Assert.Equal("BarScene", level.Run.ActiveScene);
    }

    /// <summary>A little longer than the scroll takes to roll up, seconds.</summary>
    const float PaperScrollRollUp = 0.4f;

    /// <summary>One frame with the named input pressed (or a tap on the screen), and one to let go.</summary>
    static void Press(LevelPlay level, string press)
    {
        var input = level.Engine.Input;
        if (press == "pointer")
        {
            input.QueuePointer(new PointerEvent(PointerPhase.Down, 0, new Vector2(640f, 360f)));
            level.Frames(1);
            input.QueuePointer(new PointerEvent(PointerPhase.Up, 0, new Vector2(640f, 360f)));
            level.Frames(1);
            return;
        }
        input.SetButton(press, true);
        level.Frames(1);
        input.SetButton(press, false);
        level.Frames(1);
    }
}
