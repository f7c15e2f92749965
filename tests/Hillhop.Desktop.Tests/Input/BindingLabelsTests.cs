/*
 * Checks the labels that BindingLabels writes into the input hints for keyboard and gamepad.
 * Filled starts an engine and fills its hints; a test then picks a device with Use before it reads
 * LabelOf, because the same input has a different label on each device.
 */
using Hillhop.Desktop.Input;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Desktop.Tests.Input;

public sealed class BindingLabelsTests
{
    /// <summary>The hints the window fills from the binding table.</summary>
    private static InputHints Filled()
    {
        var hints = InputHints.Of(TestEngines.Start());
        BindingLabels.Fill(hints);
        return hints;
    }

    [Fact]
    public void EveryBoundInput_HasALabelOnEachDevice_MadeFromItsOwnBinding()
    {
        var hints = Filled();
        foreach (var button in InputBindings.Buttons)
        {
            hints.Use(InputDevice.Keyboard);
            // Whichever key the filling picked, the label must belong to one of this button's own
            // keys. A button input with no key would fail here, since an empty list contains
            // nothing.
            Assert.Contains(hints.LabelOf(button.Input), button.Keys.Select(BindingLabels.KeyLabel));
            hints.Use(InputDevice.Gamepad);
            Assert.Contains(hints.LabelOf(button.Input), button.GamepadButtons.Select(BindingLabels.PadLabel));
        }
        // An axis label can join two keys, as in "A/D", so it need not match a single key's label;
        // here it only has to exist.
        foreach (var input in InputBindings.Axes.Select(a => a.Input).Concat(InputBindings.Triggers.Select(t => t.Input)))
            foreach (var device in (InputDevice[])[InputDevice.Keyboard, InputDevice.Gamepad])
            {
                hints.Use(device);
                Assert.False(string.IsNullOrEmpty(hints.LabelOf(input)));
            }
    }

    [Theory]
    // A key or button shared with another input gives way to one that does only this.
    [InlineData(UiInputNames.Cancel, InputDevice.Gamepad, "Start")]
    [InlineData(UiInputNames.Cancel, InputDevice.Keyboard, "Esc")]
    [InlineData("Fire3", InputDevice.Keyboard, "Shift")]
    [InlineData("Horizontal", InputDevice.Keyboard, "A/D")]
    [InlineData("Horizontal", InputDevice.Gamepad, BindingLabels.StickLabel)]
    [InlineData("L2", InputDevice.Gamepad, "LT")]
    public void Labels_read_as_the_key_caps_and_pad_buttons_do(string input, InputDevice device, string expected)
    {
        var hints = Filled();
        hints.Use(device);
        Assert.Equal(expected, hints.LabelOf(input));
    }
}
