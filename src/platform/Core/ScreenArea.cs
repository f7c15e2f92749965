namespace Hillhop.Platform.Core;

/// <summary>A part of the screen in pixels, measured from its top-left corner with y down, as pointers are.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
}
