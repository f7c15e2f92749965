namespace Hillhop.Platform.Core;

public enum ScreenOrientation { Landscape, Portrait }

/// <summary>
/// The size of the game's screen in pixels, its orientation and the rendering resolution factor.
/// The host sets the size; the game reads it each frame to choose its layout.
/// </summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Portrait whenever the screen is narrower than it is tall.</summary>
    public ScreenOrientation Orientation => Width < Height ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;
    public bool IsPortrait => Orientation == ScreenOrientation.Portrait;

    // Which turns of the device the game follows on its own; the desktop turns only on request.
    public bool AutoRotateToPortrait { get; set; } = true;
    public bool AutoRotateToPortraitUpsideDown { get; set; }
    public bool AutoRotateToLandscapeLeft { get; set; } = true;
    public bool AutoRotateToLandscapeRight { get; set; } = true;

    /// <summary>
    /// The part of the screen nothing covers (no notch, rounded corner or system bar), where
    /// buttons and texts belong. The whole screen unless the host says otherwise; a new size puts
    /// it back to the whole screen.
    /// </summary>
    public ScreenArea SafeArea { get; private set; } = new(0, 0, 1280, 720);

    /// <summary>Fraction of the screen resolution the scene is rendered at before it is scaled up (0.7 saves work on slow machines).</summary>
    public float ResolutionScale { get; set; } = 1f;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}×{height} pixels is not possible.");
        Width = width;
        Height = height;
        SafeArea = new ScreenArea(0, 0, width, height);
    }

    /// <summary>Sets the uncovered part of the screen; it is clipped to the screen.</summary>
    public void SetSafeArea(ScreenArea area)
    {
        int left = Math.Clamp(area.X, 0, Width), top = Math.Clamp(area.Y, 0, Height);
        int right = Math.Clamp(area.Right, left, Width), bottom = Math.Clamp(area.Bottom, top, Height);
        if (right == left || bottom == top) throw new ArgumentOutOfRangeException(nameof(area), area, "A safe area needs some of the screen.");
        SafeArea = new ScreenArea(left, top, right - left, bottom - top);
    }
}
