using Hillhop.Game.Level;

namespace Hillhop.Game.Tests.Level;

public sealed class SkillButtonTests
{
    static TumoMain Main => LevelPlay.Main;

    [Theory]
    [InlineData(2, true, true, 1)]
    // Used once in this jump: not ready again until the character lands, so it costs nothing.
    [InlineData(2, false, false, 2)]
    // Without charges the button is not even shown.
    [InlineData(0, true, false, 0)]
    public void TheSkillKey_UsesACharge_OnlyWhenTheSkillCanStart(int charges, bool ready, bool started, int left)
    {
        using var level = new LevelPlay();
        Main.skills[0] = charges;
        if (!ready) level.Place(0, 0f, feet: 4f);
        level.Frames(1);
        Assert.Equal(charges > 0, Main.skillButton.GameObject.ActiveSelf);
        level[0].skillReady = ready;

        level.Engine.Input.SetButton(LevelInputs.Fire3, true);
        level.Frames(1);

        Assert.Equal(started, level[0].doingSkill);
        Assert.Equal(left, Main.skills[0]);
    }
}
