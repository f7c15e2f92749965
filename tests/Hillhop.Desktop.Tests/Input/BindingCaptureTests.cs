/*
 * Drives a binding capture through whole frames: a test sets fake keys or pad buttons, starts a
 * capture on the table and steps Frame until the capture ends. The mapper and the tests share one
 * table, so a captured control shows in the Jump action and counts in the frames that follow.
 * xUnit builds the class anew for each test case, so each has its own devices, table and engine,
 * and Dispose shuts the engine down.
 */
using Hillhop.Desktop.Input;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Tests.Input;

/// <summary>The window answers a capture with the next fresh press and keeps it from the game until it is let go.</summary>
public sealed class BindingCaptureTests : IDisposable
{
    private readonly FakeInputDevices devices = new();
    private readonly Engine engine = TestEngines.Start();
    private readonly InputBindingTable table = BindingDefaults.NewTable();
    private readonly InputMapper mapper;

    public BindingCaptureTests() => mapper = new InputMapper(devices, table);

    public void Dispose() => engine.Shutdown();

    private NamedInputs Inputs => engine.Input;

    private void Frame()
    {
        // The devices are read before the engine runs, so the engine's frame works with the inputs
        // of this very frame.
        mapper.Apply(engine.Input);
        engine.Frame(1f / 60f);
    }

    private BindableAction Jump => table.Find("Jump")!;

    [Fact]
    public void TheKeyThatChoseTheSlot_IsNotTaken_TheNextFreshKeyIsAndItPressesNothingUntilLetGo()
    {
        devices.Keys.Add(KeyboardKey.Enter);
        table.StartCapture(Jump, InputDevice.Keyboard, 0);
        // Enter was down before the capture began, so two frames of holding it must leave the
        // capture open.
        Frame();
        Frame();
        Assert.NotNull(table.Capture);

        devices.Keys.Add(KeyboardKey.K);
        Frame();
        Assert.Null(table.Capture);
        Assert.Equal((int)KeyboardKey.K, Jump.Control(InputDevice.Keyboard, 0));

        // Enter (submit) and K (now jump) are still held: neither reaches the game.
        Frame();
        Assert.False(Inputs.GetButton(UiInputNames.Submit));
        Assert.False(Inputs.GetButton("Jump"));
        devices.Keys.Clear();
        Frame();
        devices.Keys.Add(KeyboardKey.K);
        Frame();
        Assert.True(Inputs.GetButton("Jump"));
        // With K let go and only W held, Jump is up: the slot now answers to K and not to W.
        devices.Keys.Add(KeyboardKey.W);
        devices.Keys.Remove(KeyboardKey.K);
        Frame();
        Assert.False(Inputs.GetButton("Jump"));
    }

    [Theory]
    [InlineData(InputDevice.Keyboard)]
    [InlineData(InputDevice.Gamepad)]
    public void EscapeOrStart_GivesTheCaptureUp(InputDevice device)
    {
        devices.Gamepads.Add(0);
        table.StartCapture(Jump, device, 1);
        // One frame passes with nothing held, so the press that follows counts as a fresh one.
        Frame();
        if (device == InputDevice.Keyboard) devices.Keys.Add(KeyboardKey.Escape);
        else devices.Buttons.Add((0, GamepadButton.MiddleRight));
        Frame();

        Assert.Null(table.Capture);
        Assert.Null(table.LastOutcome);
        Assert.Equal(BindableAction.NoControl, Jump.Control(InputDevice.Gamepad, 1));
    }

    [Fact]
    public void AGamepadSlot_TakesAPadButton_AndTheHintsNameIt()
    {
        devices.Gamepads.Add(0);
        table.StartCapture(Jump, InputDevice.Gamepad, 0);
        Frame();
        devices.Buttons.Add((0, GamepadButton.LeftThumb));
        Frame();

        // The labels are filled after the capture, from the same table, so Jump is named by the
        // button just taken.
        var hints = InputHints.Of(engine);
        BindingLabels.Fill(hints, table);
        hints.Use(InputDevice.Gamepad);
        Assert.Equal("LS", hints.LabelOf("Jump"));
    }
}
