using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>
/// A picture stretched over its rectangle, optionally sliced at its borders or only partly filled,
/// or fitted into it by the part of the art that is drawn.
/// </summary>
public sealed class UiImage : UiGraphic
{
    float fillAmount = 1f;

    /// <summary>The art to draw; without one the rectangle is filled with <see cref="UiGraphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Edges that keep their size when the image stretches; zero draws the picture stretched whole.</summary>
    public UiBorder Border { get; set; }

    /// <summary>
    /// Draws only the part of the art that has something drawn in it (its visible bounds), as
    /// large as fits in the rectangle without changing its shape, centred. Pictures whose art
    /// leaves room around them in different amounts (clothes drawn where they sit on a
    /// character) then all fill the same rectangle alike.
    /// </summary>
    public bool FitDrawnBounds { get; set; }

    /// <summary>The drawn part, from the left edge: 1 the whole image, 0.5 its left half (bars and timers).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
