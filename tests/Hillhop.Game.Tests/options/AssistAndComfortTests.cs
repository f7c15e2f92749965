/*
 * Starts levels with chosen player settings and measures what each setting changes in play. The
 * speed tests compare the level's own time with the engine's unscaled time and follow the clock's
 * TimeScale through pause, restart and the return to the menu. The comfort tests trigger an
 * effect, step a few frames and check whether it shows. Main is looked up anew on each use, while
 * the engine and its clock are kept across scene changes.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Game.Tests.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Options;

/// <summary>The assist speed slows play and nothing else; reduced motion and fewer flashes take out close-ups, pulses and blinking.</summary>
public sealed class AssistAndComfortTests
{
    const float FrameTime = 1f / 60f;
    const int Frames = 60;

    static TumoMain Main => LevelPlay.Main;

    [Theory]
    [InlineData(100)]
    [InlineData(60)]
    public void TheAssistSpeed_SlowsTheLevel_ButNotTheInterfaceOrTheMenu(int percent)
    {
        using var level = new LevelPlay(("level", 11), (PlayerSettingsKeys.AssistSpeed, percent));
        var clock = level.Engine.Clock;
        float levelTime = Main.gameTime;
        double interfaceTime = clock.UnscaledTime;

        level.Frames(Frames);

        // Sixty frames of 1/60 second make one second for the interface. At 60 percent the level's
        // clock moves 0.6 in that time, at 100 percent the full 1.0, both compared to three
        // decimals.
        Assert.Equal(Frames * FrameTime * percent / 100f, Main.gameTime - levelTime, 3);
        Assert.Equal(Frames * FrameTime, clock.UnscaledTime - interfaceTime, 3);
        // A pause holds play still and gives back the assist speed, not full speed.
        Main.ShowMenu();
        level.Frames(2);
        Assert.Equal(0f, clock.TimeScale);
        // ShowMenu is a toggle: the first call pauses and this second one resumes.
        Main.ShowMenu();
        level.Frames(2);
        Assert.Equal(percent / 100f, clock.TimeScale, 5);
        // A restart plays at the same speed.
        Main.RestartLevel();
        level.Frames(2);
        Assert.Equal(percent / 100f, clock.TimeScale, 5);

        // The clock outlives the level, so leaving has to set its scale back to 1, or the menu
        // would run at 60 percent too.
        Main.LoadBarScene();
        level.Run.Frames(3);
        Assert.Equal(SceneNames.Menu, level.Run.ActiveScene);
        Assert.Equal(1f, clock.TimeScale);
    }

    [Fact]
    public void ChangingTheSpeedDuringThePause_CountsOncePlayResumes()
    {
        using var level = new LevelPlay();
        Main.ShowMenu();
        level.Frames(1);

        PlayerOptions.Of(level.Engine).StepAssistSpeed(2);
        // The new speed must not reach the clock yet, since any scale above zero would set play
        // going behind the open menu.
        Assert.Equal(0f, level.Engine.Clock.TimeScale);
        Main.ShowMenu();
        level.Frames(1);

        Assert.Equal(0.8f, level.Engine.Clock.TimeScale, 5);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(70, true)]
    public void AnAssistedRun_StillRecordsItsBestTime_AndTheCardSaysSo(int percent, bool marked)
    {
        using var level = new LevelPlay(("level", 11), (PlayerSettingsKeys.AssistSpeed, percent));
        level.Frames(2);

        level.WinAfter(42f);

        // The time is recorded as played and not converted for the speed: 42 seconds stay 42 at 70
        // percent, and only the mark on the card tells the runs apart.
        Assert.Equal(42, MyData.completed[11]);
        Assert.Equal(marked, Main.resultCard.assisted.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ReducedMotion_TurnsTheCloseUpsOff(int reducedMotion, bool closeUp)
    {
        using var level = new LevelPlay(("level", 11), (PlayerSettingsKeys.ReducedMotion, reducedMotion));
        var marker = new GameObject("Marker");
        marker.Transform.Position = Main.camera.Transform.Position + new Vector3(40f, 0f, 0f);

        Main.CloseUp(marker);
        level.Frames(1);

        Assert.Equal(closeUp, Main.actionCamera.GameObject.ActiveSelf);
        // With reduced motion the request must leave no trace: the action camera stays off and the
        // marker does not become its target.
        Assert.Equal(closeUp, Main.actionTarget == marker);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, false)]
    public void TheHighlight_PulsesOnly_WithoutReducedMotionOrFewerFlashes(int reducedMotion, int fewerFlashes, bool pulses)
    {
        using var level = new LevelPlay(("level", 11), (PlayerSettingsKeys.ReducedMotion, reducedMotion), (PlayerSettingsKeys.FewerFlashes, fewerFlashes));

        Main.selectAnim.SetActive(true);
        // Three frames are few enough to catch the ring while it is still smaller than full size.
        level.Frames(3);

        // The pulse starts small and faded; left out, the ring simply shows.
        Assert.Equal(pulses, Main.selectAnim.Transform.LocalScale.X < 1f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ARecoveringCharacter_BlinksOnly_WithoutFewerFlashes(int fewerFlashes, bool blinks)
    {
        using var level = new LevelPlay(("level", 11), (PlayerSettingsKeys.FewerFlashes, fewerFlashes));
        var hero = level[0];
        // Half way between the knock-out's end and full recovery.
        hero.death = TumoMain.resurrect_time / 2f;

        // Each frame is looked at separately, because a single look could fall on a moment when a
        // blinking picture is visible. One hidden frame among the four proves blinking; without it
        // all four must be shown.
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            level.Frames(1);
            // The picture is the first child of the body part, the character's first child.
            shown.Add(hero.Transform.GetChild(0).GetChild(0).GameObject.ActiveSelf);
        }

        Assert.Equal(blinks, shown.Contains(false));
    }

    [Fact]
    public void LargeText_ScalesTheInterfaceText_AndIsReadBackAtTheNextStart()
    {
        using (var run = new GameRun().Start())
        {
            PlayerOptions.Of(run.Engine).SetTextSize(PlayerOptions.LargeText);
            Assert.Equal(PlayerOptions.LargeTextScale, UiSystem.Of(run.Engine).TextScale);
        }
        // The second run is given the setting as a stored value, so this half checks reading at
        // start, while the first half checks that a change takes effect at once.
        using var again = new GameRun((PlayerSettingsKeys.TextSize, PlayerOptions.LargeText)).Start();
        Assert.Equal(PlayerOptions.LargeTextScale, UiSystem.Of(again.Engine).TextScale);
    }
}
