/*
 * Checks that the opening help page and the jump button's key cap follow the labels held in
 * InputHints. With labels set, both name the keys of the device used last; without them the page
 * falls back to action names and the cap stays hidden. Each test starts through WithOpeningHelp,
 * which hands back a running game for the test to dispose. The static properties look the scene up
 * through TumoMain.instance on each read, so they work only after that start.
 */
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

public sealed class KeyHintTests
{
    static TumoMain Main => TumoMain.instance!;

    static string FirstPageText => Main.infoScroll.Transform.GetChild(0).GetChild(0).GetChild(0).Find("Text")!.GameObject.GetComponent<UiText>()!.Text;

    static GameObject JumpCap => Main.button.Transform.Find("KeyCap")!.GetChild(0).GameObject;

    /// <summary>Level 1 on a fresh save with its opening help open, with the labels a desktop would give.</summary>
    static GameRun WithOpeningHelp(bool labelled)
    {
        var run = new GameRun().Start();
        if (labelled)
        {
            var hints = InputHints.Of(run.Engine);
            foreach (var (input, key, pad) in (ReadOnlySpan<(string, string, string)>)[(LevelInputs.Horizontal, "A/D", "LS"), (LevelInputs.Fire2, "E", "X"), (LevelInputs.Jump, "W", "A")])
            {
                hints.SetLabel(input, InputDevice.Keyboard, key);
                hints.SetLabel(input, InputDevice.Gamepad, pad);
            }
        }
        // The scroll is hidden right after Start and opens by itself within these 1.5 seconds, so
        // the labels set above are in place before the page shows.
        run.Seconds(1.5f);
        Assert.True(Main.infoScroll.ActiveSelf);
        return run;
    }

    [Fact]
    public void ThePageAndTheButtons_NameTheKeysOfTheDeviceUsedLast()
    {
        using var run = WithOpeningHelp(labelled: true);
        Assert.StartsWith("Walk with A/D.", FirstPageText);
        Assert.Contains("press E,", FirstPageText);
        Assert.True(JumpCap.ActiveSelf);
        Assert.Equal("W", JumpCap.GetComponentInChildren<UiText>()!.Text);

        InputHints.Of(run.Engine).Use(InputDevice.Gamepad);
        // The page is already open here, so one frame must be enough to rewrite text that is on
        // screen.
        run.Frames(1);

        Assert.StartsWith("Walk with LS.", FirstPageText);
        Assert.Contains("press X,", FirstPageText);
        Assert.Equal("A", JumpCap.GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void WithoutLabels_ThePageNamesTheActions_AndNoKeyCapShows()
    {
        using var run = WithOpeningHelp(labelled: false);

        Assert.StartsWith("Walk with the pad.", FirstPageText);
        Assert.Contains("press Follow,", FirstPageText);
        Assert.False(JumpCap.ActiveSelf);
    }
}
