using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Options;

/// <summary>One row of the controls page: the action's name and its four slots, two keys and two gamepad buttons, each a button with its caption.</summary>
public sealed class ControlsRow
{
    public required UiText label;

    /// <summary>The slots' captions by device, then slot.</summary>
    public required UiText[][] slots;

    /// <summary>The action the row shows now, or null while the row is unused.</summary>
    public BindableAction? action;

    public UiText Slot(InputDevice device, int slot) => slots[(int)device][slot];
}
