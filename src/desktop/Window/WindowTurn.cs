using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Window;

/// <summary>
/// Where a window goes when F9 turns it between landscape and portrait: its width and height
/// swapped, scaled down as far as it must be to fit the monitor's work area with its title bar,
/// its centre kept where it was (moved in only as far as the work area needs). Places are the
/// window's inside (its client area) in desktop pixels, top-left origin, as the window system
/// measures them.
/// </summary>
public static class WindowTurn
{
    /// <summary>Room kept for the window's title bar above its inside, and for its frame at the sides and bottom, pixels.</summary>
    public const int TitleBarAllowance = 40, FrameAllowance = 8;

    /// <summary>The place of <paramref name="window"/> turned: width and height swapped, fitted into <paramref name="workArea"/>.</summary>
    public static PixelRect Turned(PixelRect window, PixelRect workArea)
    {
        int roomWidth = Math.Max(1, workArea.Width - 2 * FrameAllowance);
        int roomHeight = Math.Max(1, workArea.Height - TitleBarAllowance - FrameAllowance);
        // The turned window is window.Height wide and window.Width tall; it shrinks uniformly, so the game's picture keeps its shape.
        float scale = MathF.Min(1f, MathF.Min(roomWidth / (float)window.Height, roomHeight / (float)window.Width));
        int width = Math.Max(1, (int)MathF.Floor(window.Height * scale));
        int height = Math.Max(1, (int)MathF.Floor(window.Width * scale));
        return PlacedAbout(window, width, height, workArea);
    }

    /// <summary>The place of <paramref name="window"/> given back its size from before the turn, <paramref name="before"/>, about the same centre.</summary>
    public static PixelRect TurnedBack(PixelRect window, PixelRect before, PixelRect workArea) =>
        PlacedAbout(window, before.Width, before.Height, workArea);

    /// <summary>A window of the given size centred where <paramref name="window"/>'s centre is, then moved inside the work area as far as it fits.</summary>
    static PixelRect PlacedAbout(PixelRect window, int width, int height, PixelRect workArea)
    {
        int x = window.X + window.Width / 2 - width / 2;
        int y = window.Y + window.Height / 2 - height / 2;
        x = Inside(x, width, workArea.X + FrameAllowance, workArea.X + workArea.Width - FrameAllowance);
        y = Inside(y, height, workArea.Y + TitleBarAllowance, workArea.Y + workArea.Height - FrameAllowance);
        return new PixelRect(x, y, width, height);
    }

    /// <summary>Moves a span starting at <paramref name="start"/> between <paramref name="low"/> and <paramref name="high"/>; one too long for them is centred on them.</summary>
    static int Inside(int start, int length, int low, int high) =>
        length > high - low ? (low + high - length) / 2 : Math.Clamp(start, low, high - length);
}
