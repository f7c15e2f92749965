using System.Numerics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>
/// One image or text to draw, placed on the screen: its corners in pixels from the top-left
/// (y down), its unturned size in pixels, how far it is turned (degrees, clockwise on the screen)
/// and how many pixels one of its canvas units covers across and up (for sliced borders,
/// font size and outline), and the colour with the button tint applied.
/// </summary>
public readonly record struct UiDrawItem(
    UiGraphic Graphic,
    Canvas Canvas,
    UiQuad Quad,
    Vector2 PixelSize,
    float RotationDegrees,
    Vector2 PixelsPerUnit,
    Color Color);
