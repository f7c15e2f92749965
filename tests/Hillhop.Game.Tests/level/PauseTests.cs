/*
 * Checks that play stands still while a pause reason is held, that keys meant for the menu do not
 * reach play, and that leaving or restarting gives a running scene. PlayPause belongs to the
 * engine and keeps the reasons apart; the time scale returns to 1 only when none is left. Input is
 * set by name and stays down until a test lets it go, so the order of press, frame and release
 * matters. Main is looked up on each use, so the restart tests keep the old instance in a variable
 * to compare.
 */
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

/// <summary>The pause menu pauses play, the keys belong to it meanwhile, and the level can be started afresh.</summary>
public sealed class PauseTests
{
    static TumoMain Main => LevelPlay.Main;

    static PlayPause Pause(LevelPlay level) => PlayPause.Of(level.Engine);

    static UiButton MenuButton(string name) => Main.menu.Transform.Find("Panel/" + name)!.GameObject.GetComponent<UiButton>()!;

    /// <summary>Presses <paramref name="name"/> for one frame, as a key tapped.</summary>
    static void Tap(LevelPlay level, string name)
    {
        // The press and the release each get a frame of their own, so the level sees both and the
        // next tap of the same key counts as a new press.
        level.Engine.Input.SetButton(name, true);
        level.Frames(1);
        level.Engine.Input.SetButton(name, false);
        level.Frames(1);
    }

    /// <summary>The back key opens the menu in the input phase, as Escape does; the frame it opens in still runs out.</summary>
    static void OpenWithBackKey(LevelPlay level)
    {
        Tap(level, UiInputNames.Cancel);
        Assert.True(Main.menu.ActiveSelf);
    }

    [Fact]
    public void WhileTheMenuIsOpen_TheClockAndAWalkingCharacterStandStill_AndGoOnOnceItCloses()
    {
        using var level = new LevelPlay();
        var hero = level[0];
        level.Engine.Input.SetAxis(LevelInputs.Horizontal, 1f);
        level.Seconds(0.5f);
        Assert.True(hero.Body.Velocity.X > 1f, "The hero walks before the pause.");

        OpenWithBackKey(level);
        // Measured only after the menu is open, because the hero still moves in the frame that
        // opens it.
        var (x, clock, time) = (hero.Transform.Position.X, Main.gameTime, level.Engine.Clock.Time);
        level.Seconds(2f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Pause(level).IsHeld(PauseReasons.Menu));
        Assert.Equal(x, hero.Transform.Position.X);
        Assert.Equal(clock, Main.gameTime);
        // Two seconds of frames were run, yet the engine's clock has not moved: it counts play
        // time and stops with the pause.
        Assert.Equal(time, level.Engine.Clock.Time);
        Assert.Equal(Main.gameTimeText.Text, TumoMain.FormatSeconds(clock));

        // The key that opened the menu closes it too, as the main page is showing.
        Tap(level, UiInputNames.Cancel);
        Assert.False(Main.menu.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // The walk key held through the menu walks again once it has been let go and pressed anew.
        level.Engine.Input.SetAxis(LevelInputs.Horizontal, 0f);
        level.Frames(1);
        level.Engine.Input.SetAxis(LevelInputs.Horizontal, 1f);
        level.Seconds(0.5f);
        Assert.True(hero.Transform.Position.X > x + 0.5f, "The hero walks on after the pause.");
        Assert.True(Main.gameTime > clock + 0.4f, "The clock runs on after the pause.");
    }

    [Fact]
    public void TheSettingsPage_KeepsPlayPaused_UntilTheMenuItselfCloses()
    {
        using var level = new LevelPlay();
        Main.ShowMenu();
        Main.OnSettingsClick();
        level.Frames(1);
        Assert.True(Pause(level).IsPaused);

        // Leaves only the settings page. The menu is still open and holds its pause reason until
        // the next back key.
        Main.OnBackKey();
        Assert.True(Pause(level).IsPaused);
        Main.OnBackKey();
        Assert.False(Pause(level).IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void HeldWalkAndJump_DoNothingWhilePaused_AndTheKeyThatClosesTheMenu_FiresNoJump(int player)
    {
        using var level = new LevelPlay();
        // Player 2 has a character and keys of their own in the split screen, so that case needs
        // the upright layout first.
        if (player == 2) level.Portrait();
        // Gives the characters time to settle on the ground. A jump needs that, and the position
        // compared later must not still be changing.
        level.Seconds(1f);
        var character = level[player == 2 ? Main.active2 : Main.active];
        Assert.True(character.grounded);
        // The input names depend on the player, so the same steps test both sets of keys.
        string walk = LevelInputs.HorizontalOf(player), jump = LevelInputs.JumpOf(player);

        Main.ShowMenu();
        level.Frames(1);
        var input = level.Engine.Input;
        input.SetAxis(walk, 1f);
        input.SetButton(jump, true);
        // Both inputs first go down while the menu is open and are held for a second, which must
        // leave no trace on the character.
        level.Seconds(1f);
        Assert.Equal(0f, character.move_x);
        Assert.False(character.jumping);

        // Space is both "Jump" and "UiSubmit": the menu opened with the focus on "Resume", which it presses, held.
        input.SetButton(jump, false);
        // The jump button needs a frame up before it goes down together with submit, so that it is
        // a new press in the very frame that closes the menu. The walk axis is not released and
        // stays at 1 until after the checks.
        level.Frames(1);
        Assert.Same(MenuButton("Resume"), UiSystem.Of(level.Engine).Navigator.Focused);
        input.SetButton(UiInputNames.Submit, true);
        input.SetButton(jump, true);
        // Taken before the closing frame, so any movement in that frame counts against the test as
        // well.
        var before = character.Transform.Position;
        level.Frames(1);
        Assert.False(Main.menu.ActiveSelf);
        level.Seconds(1f);

        // Play has run for a second with jump and walk still held, so inputs held since the menu
        // must be ignored until let go, not just for one frame.
        Assert.False(character.jumping);
        Assert.Equal(0f, character.move_x);
        Assert.Equal(before.X, character.Transform.Position.X, 2);
        Assert.Equal(before.Y, character.Transform.Position.Y, 2);

        // Let go, the same keys play again.
        input.SetButton(UiInputNames.Submit, false);
        input.SetButton(jump, false);
        input.SetAxis(walk, 0f);
        level.Frames(1);
        input.SetButton(jump, true);
        input.SetAxis(walk, 1f);
        // Ten frames are enough for a real jump to lift the character past the 0.2 checked below.
        level.Frames(10);
        Assert.True(character.jumping);
        Assert.True(character.Transform.Position.Y > before.Y + 0.2f, "The jump pressed after the pause jumps.");
        Assert.Equal(1f, character.move_x);
    }

    [Fact]
    public void AJumpHeldIntoTheMenu_IsCutOffWhenItIsLetGoAfterwards()
    {
        using var level = new LevelPlay();
        level.Seconds(1f);
        var input = level.Engine.Input;
        input.SetButton(LevelInputs.Jump, true);
        level.Frames(3);
        Assert.True(level[0].jumping);

        Main.ShowMenu();
        level.Frames(1);
        // The button comes up while play is paused, so the level cannot react at that moment.
        // After the pause it has to notice that the button is no longer down, or the jump would go
        // on as if held.
        input.SetButton(LevelInputs.Jump, false);
        level.Frames(5);
        Assert.True(level[0].jumping, "Nothing of the level changes while it is paused.");
        // The second call closes the menu, and the frames after it are the first in which the jump
        // may be cut off.
        Main.ShowMenu();
        level.Frames(2);

        Assert.False(level[0].jumping);
    }

    [Fact]
    public void TheSkillKey_ThatAlsoClosesTheMenu_UsesNoCharge()
    {
        using var level = new LevelPlay();
        // Two charges are at hand, so an unused skill cannot be explained by an empty count.
        Main.skills[0] = 2;
        level.Seconds(1f);
        Main.ShowMenu();
        level.Frames(1);

        // The skill key pressed with the back key that closes the menu (F with Escape).
        level.Engine.Input.SetButton(UiInputNames.Cancel, true);
        level.Engine.Input.SetButton(LevelInputs.Fire3, true);
        // The first of these frames closes the menu; in the others play runs with the skill key
        // still down, and even then it must not fire.
        level.Frames(3);

        Assert.False(Main.menu.ActiveSelf);
        Assert.False(level[0].doingSkill);
        Assert.Equal(2, Main.skills[0]);
    }

    [Fact]
    public void TheWindowGoingToTheBackground_OpensTheMenu_SoPlayIsStillPausedOnReturn()
    {
        using var level = new LevelPlay();
        var pause = Pause(level);

        // The test holds the reason itself, in place of a window losing focus. The hold must open
        // the menu at once, without a frame.
        pause.Hold(PauseReasons.Background);
        Assert.True(Main.menu.ActiveSelf);
        // The menu added a reason of its own when it opened, so dropping this one leaves play
        // paused.
        pause.Release(PauseReasons.Background);
        level.Frames(2);

        Assert.True(pause.IsHeld(PauseReasons.Menu));
        Assert.Equal(0f, Time.TimeScale);
        Main.ShowMenu();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AnAdvertClosingBehindTheMenu_LeavesPlayPaused()
    {
        using var level = new LevelPlay();
        var pause = Pause(level);
        pause.Hold(PauseReasons.Advert);
        // An advert does not open the menu, so this call opens it and two reasons are now held.
        Main.ShowMenu();

        pause.Release(PauseReasons.Advert);
        // One of the two reasons is gone and the menu's remains, so time must not start again
        // until the menu closes.
        Assert.Equal(0f, Time.TimeScale);
        Main.ShowMenu();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LeavingThroughThePausedMenu_LeavesTheMenuSceneRunning()
    {
        using var level = new LevelPlay();
        Main.ShowMenu();
        level.Frames(1);

        MenuButton("Leave").Click();
        // The scene change has to go through although the time scale is still 0 when the button is
        // clicked.
        level.Frames(2);

        Assert.Equal(SceneNames.Menu, level.Run.ActiveScene);
        // The pause outlives the level because it hangs on the engine, so the menu's hold has to
        // be dropped on the way out or the next scene would stand still.
        Assert.False(Pause(level).IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void RestartLevel_LoadsTheSameSceneAfresh_WithAFreshClockAndNoGems_AndTheSavedTotalUntouched()
    {
        using var level = new LevelPlay(("level", 11), ("score", 25));
        var old = Main;
        string scene = level.Run.ActiveScene!;
        // Position, gems, clock and skill charges are all moved off their starting values, so each
        // check in AssertFreshStart can fail if something is carried over.
        level.Place(0, 10f);
        Main.score = 3;
        Main.gameTime = 42f;
        Main.skills[0] = 5;
        Main.ShowMenu();
        level.Frames(1);

        MenuButton("Restart").Click();
        level.Frames(1);

        Assert.NotSame(old, Main);
        Assert.True(old.IsDestroyed);
        Assert.Equal(scene, level.Run.ActiveScene);
        // The total stays at 25, not 28: the 3 gems of the abandoned run are dropped rather than
        // banked.
        AssertFreshStart(level, savedScore: 25);
    }

    [Fact]
    public void TheQuickRestartKey_RestartsAtOnceWhilePlaying()
    {
        using var level = new LevelPlay(("level", 11), ("score", 25));
        var old = Main;
        Main.score = 3;
        Main.gameTime = 42f;

        // Never released in this test, so the later frames run with the key still down in the
        // fresh level.
        level.Engine.Input.SetButton(LevelInputs.Restart, true);
        level.Frames(1);
        Assert.True(old.IsDestroyed);
        // Held on, it does not restart the fresh level again.
        var fresh = Main;
        level.Frames(3);

        Assert.Same(fresh, Main);
        AssertFreshStart(level, savedScore: 25);
    }

    [Fact]
    public void TheQuickRestartKey_DoesNothing_WhilePaused_OrAtTheDoor()
    {
        using var level = new LevelPlay();
        var old = Main;
        Main.ShowMenu();
        level.Frames(1);
        Tap(level, LevelInputs.Restart);
        Assert.Same(old, Main);
        // Closes the menu again, so the second half tests the door alone and not the pause.
        Main.ShowMenu();
        level.Frames(1);

        for (int i = 0; i < Main.characters.Length; i++) level.Place(i, LevelPlay.DoorX - 0.5f * i);
        // Runs the frames in which the level notices that everyone is at the door. From then on
        // the result is being handled and a restart would interrupt the ending.
        level.Frames(2);
        Assert.True(Main.enterDoor);
        Tap(level, LevelInputs.Restart);

        Assert.Same(old, Main);
        Assert.False(old.IsDestroyed);
    }

    /// <summary>
    /// Shared by both restart tests: the level must look newly started, with play running and the
    /// saved total as before. It expects character 0 to start at x = 0.
    /// </summary>
    static void AssertFreshStart(LevelPlay level, int savedScore)
    {
        level.Frames(2);
        Assert.False(Main.menu.ActiveSelf);
        Assert.False(Pause(level).IsPaused);
        Assert.Equal(1f, Time.TimeScale);
        // The range allows for the few frames already run since the reload, while the old clock
        // stood at 42.
        Assert.InRange(Main.gameTime, 0f, 0.1f);
        Assert.Equal(0, Main.score);
        Assert.Equal(0, Main.skills[0]);
        Assert.Equal(0f, level[0].Transform.Position.X, 1);
        Assert.Equal(savedScore, MyData.score);
        // Checked in the store as well as in memory, so a restart that saved a changed total would
        // be caught.
        Assert.Equal(savedScore, level.Run.StoredPrefs()["score"]);
    }
}
