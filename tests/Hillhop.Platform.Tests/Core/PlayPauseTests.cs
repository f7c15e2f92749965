/*
 * Checks that PlayPause stops and resumes game time by the set of reasons held, not by the number
 * of calls. Each test makes its own engine, gets its pause through PlayPause.Of, holds and
 * releases reasons, then reads the effect from engine.Clock. TimeScale is the state they share:
 * the first hold sets it to 0, and releasing the last reason restores its earlier value.
 */
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public sealed class PlayPauseTests
{
    [Fact]
    public void TheFirstReason_StopsGameTime_AndTheLastPutsBackTheScaleFromBefore()
    {
        var engine = TestEngine.Create();
        var pause = PlayPause.Of(engine);
        // Half speed, not the default 1, tells restoring the earlier scale apart from resetting it
        // to 1.
        engine.Clock.TimeScale = 0.5f;

        pause.Hold(PauseReasons.Menu);
        pause.Hold(PauseReasons.Advert);
        Assert.Equal(0f, engine.Clock.TimeScale);
        pause.Release(PauseReasons.Menu);
        Assert.Equal(0f, engine.Clock.TimeScale);
        Assert.Equal(PauseReasons.Advert, pause.Reasons);
        pause.Release(PauseReasons.Advert);

        Assert.False(pause.IsPaused);
        Assert.Equal(0.5f, engine.Clock.TimeScale);
    }

    [Fact]
    public void HoldingAgainOrLettingGoTwice_ChangesNothing_AndTellsNobody()
    {
        var engine = TestEngine.Create();
        var pause = PlayPause.Of(engine);
        var heard = new List<(PauseReasons, bool)>();
        pause.Changed += (reason, held) => heard.Add((reason, held));

        pause.Hold(PauseReasons.Background);
        pause.Hold(PauseReasons.Background);
        pause.Release(PauseReasons.Background);
        pause.Release(PauseReasons.Background);
        // Menu was never held, so this release must be as silent as the repeated one.
        pause.Release(PauseReasons.Menu);

        Assert.Equal([(PauseReasons.Background, true), (PauseReasons.Background, false)], heard);
        Assert.Equal(1f, engine.Clock.TimeScale);
    }

    [Fact]
    public void OneReason_AtATime()
    {
        var pause = PlayPause.Of(TestEngine.Create());

        // Reasons combine as flags, but a call takes exactly one: a pair and None both throw.
        Assert.Throws<ArgumentException>(() => pause.Hold(PauseReasons.Menu | PauseReasons.Advert));
        Assert.Throws<ArgumentException>(() => pause.Hold(PauseReasons.None));
    }

    [Fact]
    public void AnObjectThatPausesWhileShown_HoldsPlayFromShowingToHidingOrItsEnd()
    {
        GameObject menu = null!;
        var engine = TestEngine.Create(_ =>
        {
            menu = new GameObject("Menu");
            menu.AddComponent<PauseWhileShown>();
            // Hidden before the first frame, so play must still be running after it.
            menu.SetActive(false);
        });
        var pause = PlayPause.Of(engine);
        engine.Run(1);
        Assert.False(pause.IsPaused);

        menu.SetActive(true);
        double time = engine.Clock.Time;
        engine.Run(10);
        Assert.True(pause.IsHeld(PauseReasons.Menu));
        Assert.Equal(time, engine.Clock.Time);
        // Unscaled time runs on through the pause: 11 frames in all, less the one before showing,
        // leaves 10.
        Assert.Equal(10 * TestEngine.FrameTime, engine.Clock.UnscaledTime - 1 * TestEngine.FrameTime, 4);

        // The menu is still shown here, so its destruction alone has to release the reason.
        Objects.Destroy(menu);
        engine.Run(1);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, engine.Clock.TimeScale);
    }
}
