using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>What a button looks like in each state.</summary>
public enum UiButtonState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The tints a button lays over its image in each state.</summary>
public readonly record struct UiButtonTints(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>
    /// Untinted at rest and while focused (the focus shows as a frame around the button,
    /// <see cref="UiFocusFrame"/>, so a character figure keeps its colours); an even grey while
    /// pressed, which darkens without changing any hue; greyed and half transparent when it
    /// cannot be used.
    /// </summary>
    public static readonly UiButtonTints Default = new(
        Color.White,
        Color.White,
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
