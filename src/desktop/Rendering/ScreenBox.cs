namespace Hillhop.Desktop.Rendering;

/// <summary>An upright rectangle on the screen in pixels, rows counting downwards.</summary>
public readonly record struct ScreenBox(float Left, float Right, float Top, float Bottom)
{
    public float Height => Bottom - Top;
}
