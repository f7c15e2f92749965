namespace Hillhop.Platform.UI;

/// <summary>
/// The edges of a sliced image that keep their size while the middle stretches (panels and
/// buttons of any size from one picture), in the art's pixels; one art pixel draws as one canvas
/// unit. All zero: the whole picture stretches.
/// </summary>
public readonly record struct UiBorder(float Left, float Right, float Top, float Bottom)
{
    public bool IsZero => this == default;
}
