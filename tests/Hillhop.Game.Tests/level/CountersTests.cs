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
    public void TheClock_TurnsRedOnlyOncePastTheBestTime()
    {
        using var level = new LevelPlay(("level", 12), ("completed_12", 45));
        Main.gameTime = 45f;
        level.Frames(1);
        Assert.Equal("0:45", Clock.Text);
        Assert.Equal(Color.White, Clock.Color);

        level.Frames(1);
        Assert.Equal(Color.Red, Clock.Color);
    }
}
