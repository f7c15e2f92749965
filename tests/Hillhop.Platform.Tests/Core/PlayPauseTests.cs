using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public sealed class PlayPauseTests
{
    [Fact]
    public void The_first_reason_stops_game_time_and_the_last_puts_back_the_scale_from_before()
    {
        var engine = TestEngine.Create();
        var pause = PlayPause.Of(engine);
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
    public void Holding_again_or_letting_go_twice_changes_nothing_and_tells_nobody()
    {
        var engine = TestEngine.Create();
        var pause = PlayPause.Of(engine);
        var heard = new List<(PauseReasons, bool)>();
        pause.Changed += (reason, held) => heard.Add((reason, held));

        pause.Hold(PauseReasons.Background);
        pause.Hold(PauseReasons.Background);
        pause.Release(PauseReasons.Background);
        pause.Release(PauseReasons.Background);
        pause.Release(PauseReasons.Menu);

        Assert.Equal([(PauseReasons.Background, true), (PauseReasons.Background, false)], heard);
        Assert.Equal(1f, engine.Clock.TimeScale);
    }

    [Fact]
    public void One_reason_at_a_time()
    {
        var pause = PlayPause.Of(TestEngine.Create());

        Assert.Throws<ArgumentException>(() => pause.Hold(PauseReasons.Menu | PauseReasons.Advert));
        Assert.Throws<ArgumentException>(() => pause.Hold(PauseReasons.None));
    }

    [Fact]
    public void An_object_that_pauses_while_shown_holds_play_from_showing_to_hiding_or_its_end()
    {
        GameObject menu = null!;
        var engine = TestEngine.Create(_ =>
        {
            menu = new GameObject("Menu");
            menu.AddComponent<PauseWhileShown>();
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
        Assert.Equal(10 * TestEngine.FrameTime, engine.Clock.UnscaledTime - 1 * TestEngine.FrameTime, 4);

        Objects.Destroy(menu);
        engine.Run(1);
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, engine.Clock.TimeScale);
    }
}
