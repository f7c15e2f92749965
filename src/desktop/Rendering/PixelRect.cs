namespace Hillhop.Desktop.Rendering;

/// <summary>A rectangle of whole pixels with its origin at the top-left, as windows and viewports are measured.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>The same rectangle measured from the bottom edge of a target <paramref name="targetHeight"/> pixels tall, as OpenGL wants it.</summary>
    public int BottomUpY(int targetHeight) => targetHeight - Y - Height;
}
