/*
 * Works the option pages through their buttons and checks the shown text, the binding table and
 * the stored preferences. Clicks go straight to a UiButton found by its path, and frames are
 * stepped afterwards so that the pages can catch up. Key capture takes two steps: a click on a
 * slot starts it, and a control offered to the binding table ends it. The last test covers the
 * pause menu's notice when a gamepad comes or goes.
 */
using Hillhop.Game.Level;
using Hillhop.Game.Options;
using Hillhop.Game.Tests.Level;
using Hillhop.Game.Tests.Menus;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Options;

/// <summary>The option pages as a player works them: opened from the pause menu and the main menu, slots chosen, options saved and kept.</summary>
public sealed class OptionPagesTests
{
    // Control codes the test's binding table uses, as a host would number its keys.
    const int W = 1, Space = 2, Shift = 3, F = 4;

    static TumoMain Main => LevelPlay.Main;

    /// <summary>
    /// Calls the button directly and not through pointer input, so neither its place on the screen
    /// nor what covers it matters. The path is relative to the page and has to exist.
    /// </summary>
    static void Click(GameObject page, string path) => page.Transform.Find(path)!.GameObject.GetComponent<UiButton>()!.Click();

    /// <summary>Player 1's jump and skill, as the desktop host would add them.</summary>
    static InputBindingTable Bindings(Engine engine)
    {
        // The order of adding gives the rows: Jump is Row0 with both slots filled, by W and Space,
        // and Fire3 is Row1, labelled Skill, with Shift in slot 0 and slot 1 free.
        var table = InputBindingTable.Of(engine);
        table.ControlName = static (_, code) => code switch { W => "W", Space => "Space", Shift => "Shift", _ => "F" };
        table.Add("Jump", "Jump", BindingKind.Button, "controls.section.player1", "play", 0, [W, Space], []);
        table.Add("Fire3", "Fire3", BindingKind.Button, "controls.section.player1", "play", 0, [Shift], []);
        return table;
    }

    [Fact]
    public void TheControlsPage_CapturesAKeyWarnsOfARefusalAndResets()
    {
        using var level = new LevelPlay();
        var table = Bindings(level.Engine);
        Main.ShowMenu();
        Main.menu.Transform.Find("Panel/Options")!.GameObject.GetComponent<UiButton>()!.Click();
        level.Frames(1);
        var page = Main.options.controlsPage;
        var controls = page.GetComponent<ControlsPage>()!;
        Assert.True(page.ActiveInHierarchy);
        Assert.Equal(["Jump", "Skill"], controls.rows.Take(2).Select(row => row.label.Text));

        // Opens a capture on Skill's free second slot, which shows an ellipsis until a key
        // arrives.
        Click(page, "Row1/Key1");
        level.Frames(1);
        Assert.Equal("…", controls.rows[1].Slot(InputDevice.Keyboard, 1).Text);
        Assert.StartsWith("Press a key for Skill", controls.notice.Text);
        // Offer plays the part of a key press. W belongs to Jump, so it moves: Skill then has
        // Shift and W, and Jump keeps only Space.
        table.Offer(W);
        level.Frames(1);
        Assert.Equal("W", controls.rows[1].Slot(InputDevice.Keyboard, 1).Text);
        Assert.Equal("W now does Skill instead of Jump.", controls.notice.Text);

        // Space is the only key Jump has left.
        Click(page, "Row1/Key0");
        table.Offer(Space);
        level.Frames(1);
        Assert.Equal("Space is the only one Jump has. Give Jump another one first.", controls.notice.Text);
        // A refused key leaves the slot as it was, so Shift is still there and the slot is not
        // empty.
        Assert.Equal("Shift", controls.rows[1].Slot(InputDevice.Keyboard, 0).Text);

        Click(page, "Reset");
        level.Frames(1);
        Assert.Equal(["W", "Space"], Enumerable.Range(0, 2).Select(s => controls.rows[0].Slot(InputDevice.Keyboard, s).Text));
        // Resetting removes the stored binding entries altogether instead of saving the defaults
        // under them.
        Assert.DoesNotContain(level.Run.StoredPrefs().Keys, key => key.StartsWith(PlayerSettingsKeys.BindingPrefix));
    }

    [Fact]
    public void Back_ClosesTheOptionPagesOverThePauseMenu_AndGivesUpACapture()
    {
        using var level = new LevelPlay();
        var table = Bindings(level.Engine);
        Main.ShowMenu();
        Main.OnOptionsClick();
        // Leaves a capture waiting, so that the Cancel press below has both a capture and the open
        // pages to end.
        Click(Main.options.controlsPage, "Row0/Key1");

        level.Engine.Input.SetButton(UiInputNames.Cancel, true);
        level.Frames(1);
        // Down for one frame and up for the next makes a single press. It must close the options
        // but not the pause menu beneath them.
        level.Engine.Input.SetButton(UiInputNames.Cancel, false);
        level.Frames(1);

        Assert.False(Main.options.GameObject.ActiveSelf);
        Assert.Null(table.Capture);
        Assert.True(Main.menu.ActiveSelf);
    }

    [Fact]
    public void TheComfortPage_SavesEachOptionAtOnce_AndTheNextStartReadsThem()
    {
        using (var menu = MenuRun.Menu(("completed_1", 30)))
        {
            menu.Bar.OnClickOptions();
            menu.Run.Frames(1);
            var page = menu.Bar.options.comfortPage;
            Click(menu.Bar.options.controlsPage, "ComfortTab");
            menu.Run.Frames(1);
            Assert.True(page.ActiveInHierarchy);
            Click(page, "SpeedUp");
            Click(page, "SpeedDown");
            Click(page, "ReducedMotion");
            Click(page, "TextSize1");
            Click(page, "Language1");
            Click(page, "MasterDown");
            menu.Run.Frames(1);

            Assert.Equal("90 %", page.Transform.Find("SpeedValue")!.GameObject.GetComponent<UiText>()!.Text);
            Assert.True(page.Transform.Find("Language1/Check")!.GameObject.ActiveSelf);
            // The page is still open at this point, so the values must have been written by the
            // clicks themselves and not on closing.
            var stored = menu.Run.StoredPrefs();
            Assert.Equal(90, stored[PlayerSettingsKeys.AssistSpeed]);
            Assert.Equal(1, stored[PlayerSettingsKeys.ReducedMotion]);
            Assert.Equal(PlayerOptions.LargeText, stored[PlayerSettingsKeys.TextSize]);
            Assert.Equal(1, stored[PlayerSettingsKeys.Language]);
            Assert.Equal(90, stored[PlayerSettingsKeys.MasterVolume]);
        }

        // This start receives the values as stored preferences, so it checks reading, as the block
        // above checks writing.
        using var again = MenuRun.Menu(("completed_1", 30), (PlayerSettingsKeys.AssistSpeed, 90), (PlayerSettingsKeys.ReducedMotion, 1), (PlayerSettingsKeys.TextSize, PlayerOptions.LargeText));
        var options = PlayerOptions.Of(again.Engine);
        Assert.Equal((90, true, PlayerOptions.LargeText), (options.AssistSpeed, options.ReducedMotion, options.TextSize));
    }

    [Fact]
    public void AProgressReset_KeepsEverySettingAndChangedBinding()
    {
        (string, int)[] settings =
        [
            (PlayerSettingsKeys.MasterVolume, 30), (PlayerSettingsKeys.AssistSpeed, 80),
            (PlayerSettingsKeys.FewerFlashes, 1), ("setting_bind_Jump_key_1", F),
        ];
        using var menu = MenuRun.Menu([("completed_1", 30), ("score", 12), .. settings]);

        menu.Bar.ClickResetNow();
        menu.Run.Frames(2);

        // The whole store is compared, so completed_1 and score must be gone, the four settings
        // must be unchanged and nothing may be added.
        Assert.Equal(settings.ToDictionary(s => s.Item1, s => s.Item2), menu.Run.StoredPrefs());
    }

    [Fact]
    public void AGamepadPulledOutInPlay_PausesAndNamesItsPlayer_AndPluggedBackOffersToResume()
    {
        using var level = new LevelPlay();
        var pads = Gamepads.Of(level.Engine);
        // Pads count from 0, so pad 0 is player 1's. It is reported as present first, because only
        // a pad that was there can be pulled out; plugging it in must not pause play.
        pads.Report(0, true);
        level.Frames(1);
        Assert.False(Main.menu.ActiveSelf);

        pads.Report(0, false);
        level.Frames(2);
        Assert.True(Main.menu.ActiveSelf && Main.PlayPaused);
        Assert.Equal("Player 1's gamepad was unplugged.", Notice());

        pads.Report(0, true);
        level.Frames(1);
        Assert.Equal("Player 1's gamepad is back. Resume when ready.", Notice());
        // The focus has to rest on Resume, so that confirming is enough to go on.
        Assert.Equal("Resume", UiSystem.Of(level.Engine).Navigator.Focused?.GameObject.Name);

        // Player 2's pad counts only while the screen is split.
        Main.ShowMenu();
        pads.Report(1, true);
        pads.Report(1, false);
        level.Frames(1);
        Assert.False(Main.menu.ActiveSelf);
    }

    static string Notice() => Main.gamepadNotice.GetComponent<UiText>()!.Text;
}
