/*
 * Checks that InputHints answers with the label of the device used last, and that its version
 * moves when a shown label may change. Each test takes the hints of a new engine through
 * InputHints.Of, stores labels per input and device, reports device use with Use, and reads back
 * LabelOf or Version.
 */
using Hillhop.Platform.Input;
using Hillhop.Platform.Tests.Core;

namespace Hillhop.Platform.Tests.Input;

public sealed class InputHintsTests
{
    [Theory]
    // Devices used in turn: K the keyboard, G a gamepad.
    [InlineData("", "Space")]
    [InlineData("G", "A")]
    [InlineData("GK", "Space")]
    [InlineData("KGG", "A")]
    public void Labels_FollowTheDeviceUsedLast_KeyboardUntilAPadIsUsed(string used, string expected)
    {
        var hints = InputHints.Of(TestEngine.Create());
        hints.SetLabel("Jump", InputDevice.Keyboard, "Space");
        hints.SetLabel("Jump", InputDevice.Gamepad, "A");

        foreach (char device in used) hints.Use(device == 'G' ? InputDevice.Gamepad : InputDevice.Keyboard);

        Assert.Equal(expected, hints.LabelOf("Jump"));
    }

    [Fact]
    public void AnInputWithoutALabelOnTheDevice_HasNone()
    {
        var hints = InputHints.Of(TestEngine.Create());
        hints.SetLabel("Jump", InputDevice.Keyboard, "Space");
        hints.Use(InputDevice.Gamepad);

        // The keyboard's label does not stand in for the missing gamepad one, and an input that
        // was never labelled gives null too.
        Assert.Null(hints.LabelOf("Jump"));
        Assert.Null(hints.LabelOf("Fire2"));
    }

    [Fact]
    public void TheVersion_MovesOnlyWhenWhatIsShownMayChange()
    {
        var hints = InputHints.Of(TestEngine.Create());
        int start = hints.Version;

        // The keyboard already counts as the device in use at the start, so using it switches
        // nothing.
        hints.Use(InputDevice.Keyboard);
        Assert.Equal(start, hints.Version);

        hints.Use(InputDevice.Gamepad);
        int afterSwitch = hints.Version;
        Assert.NotEqual(start, afterSwitch);

        hints.SetLabel("Jump", InputDevice.Gamepad, "A");
        Assert.NotEqual(afterSwitch, hints.Version);
    }
}
