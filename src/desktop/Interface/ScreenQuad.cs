using System.Numerics;
using Hillhop.Platform.UI;

namespace Hillhop.Desktop.Interface;

/// <summary>
/// Points of an interface rectangle on the screen by their place in it: (0, 0) its top-left
/// corner, (1, 1) its bottom-right, following its own axes, so a turned rectangle turns what is drawn in it.
/// </summary>
public readonly struct ScreenQuad(UiQuad quad)
{
    private readonly Vector2 origin = quad.TopLeft;
    private readonly Vector2 across = quad.TopRight - quad.TopLeft;
    private readonly Vector2 down = quad.BottomLeft - quad.TopLeft;

    public Vector3 At(float s, float t)
    {
        Vector2 p = origin + across * s + down * t;
        return new Vector3(p, 0f);
    }
}
