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

    /// <summary>Fraction of the screen resolution the scene is rendered at before it is scaled up (0.7 saves work on slow machines).</summary>
    public float ResolutionScale { get; set; } = 1f;

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width}×{height} pixels is not possible.");
        Width = width;
        Height = height;
    }
}
