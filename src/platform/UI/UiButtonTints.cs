using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>What a button looks like in each state.</summary>
public enum UiButtonState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The tints a button lays over its image in each state.</summary>
public readonly record struct UiButtonTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>
    /// Untinted at rest; a warm yellow for keyboard focus, strong enough to be seen from the sofa
    /// on any art; darker while pressed; greyed and half transparent when it cannot be used.
    /// </summary>
    public static readonly UiButtonTints Default = new(
        Color.White,
        new Color(1f, 0.9f, 0.55f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(UiButtonState state) => state switch
    {
        UiButtonState.Highlighted => Highlighted,
        UiButtonState.Pressed => Pressed,
        UiButtonState.Disabled => Disabled,
        _ => Normal,
    };
}
