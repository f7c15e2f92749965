/*
 * Checks the pause menu: opening and closing its pages, the back key, the resolution, lens and
 * rotation options, and the player settings kept in the saved values. Tests call the handlers on
 * TumoMain or click a settings button by name, then read the outcome from the scene, the engine or
 * the store. ShowMenu is a toggle and the settings page sits inside the menu, so the order and
 * number of these calls decide what is open.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Hosting;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

public sealed class PauseMenuTests
{
    static TumoMain Main => TumoMain.instance!;

    /// <summary>
    /// Children 1 and 2 of the settings page are the lens options, off and on; 3 and 4 are low and
    /// full resolution. The first child of each is its check mark.
    /// </summary>
    static bool Checked(int option) => Main.menuSettings.Transform.GetChild(option).GetChild(0).GameObject.ActiveSelf;

    /// <summary>
    /// Goes through the button's own click, so its wiring is tested along with the setting. A name
    /// that does not exist throws instead of passing unnoticed.
    /// </summary>
    static void Press(string settingsChild) =>
        Main.menuSettings.Transform.Find(settingsChild)!.GameObject.GetComponent<UiButton>()!.Click();

    [Fact]
    public void ShowMenu_TogglesTheMenu_AndAlwaysOpensItOnItsMainPage()
    {
        using var run = new GameRun().Start();

        Main.ShowMenu();
        Main.OnSettingsClick();
        Assert.True(Main.menu.ActiveSelf && Main.menuSettings.ActiveSelf);

        // Closed while the settings page is open, so reopening would bring that page back if the
        // menu did not reset itself.
        Main.ShowMenu();
        Assert.False(Main.menu.ActiveSelf);
        Main.ShowMenu();
        Assert.True(Main.menu.ActiveSelf);
        Assert.False(Main.menuSettings.ActiveSelf);
    }

    [Fact]
    public void BackKey_LeavesTheSettingsPageFirst_ThenClosesTheMenu()
    {
        using var run = new GameRun().Start();
        Main.ShowMenu();
        Main.OnSettingsClick();

        Main.OnBackKey();
        Assert.True(Main.menu.ActiveSelf);
        Assert.False(Main.menuSettings.ActiveSelf);

        Main.OnBackKey();
        Assert.False(Main.menu.ActiveSelf);
    }

    /// <summary>
    /// The option number is not the child index: option 0 marks child 3 and option 1 marks child 4.
    /// Both marks are checked, since choosing one must clear the other.
    /// </summary>
    [Theory]
    [InlineData(0, TumoMain.LowResolutionScale, true, false)]
    [InlineData(1, 1f, false, true)]
    public void Resolution_SetsTheScale_AndMovesTheCheckMark(int option, float scale, bool lowChecked, bool fullChecked)
    {
        using var run = new GameRun().Start();

        Main.OnResolutionClick(option);

        Assert.Equal(scale, run.Engine.Screen.ResolutionScale);
        Assert.Equal(lowChecked, Checked(3));
        Assert.Equal(fullChecked, Checked(4));
    }

    [Fact]
    public void LowResolution_StaysInForce_AndIsCheckedInTheNextLevel()
    {
        using var run = new GameRun().Start();
        Main.OnResolutionClick(0);

        // The reload builds a new menu, while the scale belongs to the engine's screen and
        // outlives it. The new check marks must therefore be set from the scale in force.
        run.Engine.Scenes.LoadScene("level_1");
        run.Frames(2);

        Assert.Equal(TumoMain.LowResolutionScale, run.Engine.Screen.ResolutionScale);
        Assert.True(Checked(3));
        Assert.False(Checked(4));
    }

    [Theory]
    [InlineData(1, LensProjectionMode.Panini, false, true)]
    [InlineData(0, LensProjectionMode.Plain, true, false)]
    public void Distortion_SwitchesTheLens_AndMovesTheCheckMark(int option, LensProjectionMode mode, bool offChecked, bool onChecked)
    {
        using var run = new GameRun().Start();
        var lens = Main.camera.GetComponent<LensProjection>()!;
        int version = lens.Version;

        Main.OnDistortionClick(option);

        Assert.Equal(mode, lens.Mode);
        // Exactly one step per click: a change that left the version alone or raised it twice
        // would fail.
        Assert.Equal(version + 1, lens.Version);
        Assert.Equal(offChecked, Checked(1));
        Assert.Equal(onChecked, Checked(2));
    }

    [Fact]
    public void RotateTwice_LeavesTheLowerHalfAsItWas_AndTheUpperHalfUntouched()
    {
        using var run = new GameRun().Start();
        var camera = Main.downCamera.Transform;

        Main.OnRotateClick(1);
        // The angle may come back as 180 or −180, both the same half turn, hence the absolute
        // value.
        Assert.Equal(180f, MathF.Abs(camera.LocalEulerAngles.Z), 3);
        Assert.Equal(180f, MathF.Abs(Main.downButtons.Transform.LocalEulerAngles.Z), 3);
        Main.OnRotateClick(1);

        // Two half turns can give the negated identity quaternion, which is the same rotation but
        // compares as different. Turning the X axis and expecting (1, 0) back avoids that.
        Assert.Equal(0f, Vector3.Transform(Vector3.UnitX, camera.LocalRotation).Y, 4);
        Assert.Equal(1f, Vector3.Transform(Vector3.UnitX, camera.LocalRotation).X, 4);
        // The upper half was never turned, so an exact comparison is fine here.
        Assert.Equal(Quaternion.Identity, Main.halfCamera.Transform.LocalRotation);
    }

    [Fact]
    public void PlayerSettings_AreSavedAtOnce_WithinTheirRanges()
    {
        using var run = new GameRun().Start();
        Main.ShowMenu();
        Main.OnSettingsClick();
        run.Frames(1);

        Press("MusicUp");
        Press("MusicUp");
        // Pressed three times so that the volume runs into its upper limit and has to stop there.
        Press("MusicUp");
        Press("EffectsDown");
        Press("Fullscreen");
        Press("PauseOnFocusLoss");

        var stored = run.StoredPrefs();
        Assert.Equal(PlayerSettingsKeys.MaxVolume, stored[PlayerSettingsKeys.MusicVolume]);
        // One press takes 10 off the default, and the value is stored although nothing was saved
        // for it before.
        Assert.Equal(PlayerSettingsKeys.DefaultEffectsVolume - 10, stored[PlayerSettingsKeys.EffectsVolume]);
        Assert.Equal(1, stored[PlayerSettingsKeys.Fullscreen]);
        // Switches are stored as 1 and 0. This one is on by default, so a single press turns it
        // off, while the same press turned fullscreen on.
        Assert.Equal(0, stored[PlayerSettingsKeys.PauseOnFocusLoss]);
        var page = Main.menuSettings.GetComponent<PlayerSettingsPage>()!;
        Assert.Equal("100", page.musicValue.Text);
        Assert.True(page.fullscreenCheck.ActiveSelf);
        Assert.False(page.pauseOnFocusLossCheck.ActiveSelf);
    }

    [Fact]
    public void SettingsPage_ShowsWhatIsStored_WhenItOpens()
    {
        // Two settings are seeded and two left out, so the page has to mix stored values with
        // defaults: effects at 100 and pausing on focus loss switched on.
        using var run = new GameRun((PlayerSettingsKeys.MusicVolume, 0), (PlayerSettingsKeys.Fullscreen, 1)).Start();

        Main.ShowMenu();
        Main.OnSettingsClick();

        var page = Main.menuSettings.GetComponent<PlayerSettingsPage>()!;
        // Zero is a real stored volume and must not be taken for a missing one, which would show
        // the default.
        Assert.Equal("0", page.musicValue.Text);
        Assert.Equal("100", page.effectsValue.Text);
        Assert.True(page.fullscreenCheck.ActiveSelf);
        Assert.True(page.pauseOnFocusLossCheck.ActiveSelf);
    }
}
