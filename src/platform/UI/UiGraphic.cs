using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>
/// Something the renderer draws in its object's <see cref="UiRect"/> (an image or a text), and
/// that pointers can hit. Drawn while enabled and shown, in hierarchy order: later siblings on top.
/// </summary>
public abstract class UiGraphic : Component, IColorTarget
{
    /// <summary>The colour the game and its animations set: a tint of the art, and its opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointers stop at this graphic; an invisible touch area is a raycast target with zero opacity.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Order among the graphics of the same <see cref="UiSortingGroup"/>: higher draws on top. Outside a group graphics draw in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The state tint a <see cref="UiButton"/> lays over <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/> times the button's tint.</summary>
    public Color DrawColor => Color * Tint;
}
