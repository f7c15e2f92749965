/*
 * Checks the gem counter and the two clocks by writing score or gameTime straight into the running
 * level and reading the labels back. The labels are refreshed as the level runs, so a frame has to
 * pass between a write and its assertion. Main is reached statically, so each test creates its own
 * LevelPlay first and disposes it at the end.
 */
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

public sealed class CountersTests
{
    static TumoMain Main => LevelPlay.Main;

    static UiText CounterText => Main.gemScore.Transform.GetChild(0).GameObject.GetComponent<UiText>()!;
    static UiText Clock => Main.gameTimePanel.Transform.GetChild(1).GameObject.GetComponent<UiText>()!;

    [Fact]
    public void TheGemCounter_PulsesOnEveryChange_AndFlashesRedForHalfASecondWhenItDrops()
    {
        using var level = new LevelPlay();
        Main.score = 5;
        level.Frames(1);
        Assert.Equal("5", CounterText.Text);
        Assert.True(Main.gemScore.GetComponent<ScaleSpring>()!.IsRunning);
        Assert.Equal(Color.White, CounterText.Color);

        Main.score = 4;
        level.Frames(1);
        Assert.Equal("4", CounterText.Text);
        Assert.Equal(new Color(1f, 0.3f, 0.3f, 1f), CounterText.Color);

        level.Seconds(0.55f);
        Assert.Equal(Color.White, CounterText.Color);
    }

    [Fact]
    public void TheCounters_ShowEveryNewValue_TheGemsAndThePauseMenuClock()
    {
        using var level = new LevelPlay();
        foreach (var (gems, seconds, shown) in new[] { (9, 59.5f, "0:59"), (10, 61f, "1:01"), (100, 600.2f, "10:00"), (7, 3599f, "59:59") })
        {
            Main.score = gems;
            level.Frames(1);
            Assert.Equal(gems.ToString(System.Globalization.CultureInfo.InvariantCulture), CounterText.Text);

            // The menu's clock is kept while the menu is open (and play paused, so it stands).
            Main.gameTime = seconds;
            // ShowMenu works as a toggle: this call opens the menu and the second closes it, so
            // the next row starts in play again.
            Main.ShowMenu();
            level.Frames(1);
            Assert.Equal(shown, Main.gameTimeText.Text);
            Main.ShowMenu();
        }
    }

    [Fact]
    public void TheClock_TurnsRedOnlyOncePastTheBestTime()
    {
        using var level = new LevelPlay(("level", 12), ("completed_12", 45));
        Main.gameTime = 45f;
        level.Frames(1);
        Assert.Equal("0:45", Clock.Text);
        Assert.Equal(Color.White, Clock.Color);

        // The best time is 45 and the clock has just been drawn white at that value; one more
        // frame of play carries gameTime past it.
        level.Frames(1);
        Assert.Equal(Color.Red, Clock.Color);
    }
}
