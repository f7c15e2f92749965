using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>Where a text sits in its rectangle: vertical position first, then horizontal.</summary>
public enum UiTextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// A text drawn in its rectangle with the game's font. The renderer lays it out: it breaks lines
/// at the rectangle's width when <see cref="Wrap"/> is on and places the lines by <see cref="Alignment"/>.
/// Texts let pointers through by default, so a label never steals the tap meant for its button.
/// </summary>
public sealed class UiText : UiGraphic
{
    public const float DefaultFontSize = 32f;

    public UiText() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = DefaultFontSize;

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.MiddleCenter;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws no outline.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Whether long lines break at the rectangle's width; otherwise they run past its edges.</summary>
    public bool Wrap { get; set; } = true;
}
