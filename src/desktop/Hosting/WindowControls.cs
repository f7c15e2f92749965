using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;
using Hillhop.Desktop.Input;
using Hillhop.Desktop.Rendering;
using Hillhop.Desktop.Window;
using Raylib_cs;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// The host's own keys and the window settings: F9 turns the window between landscape and portrait
/// (swapping its width and height, as turning a phone would, scaled down to fit the monitor; turning
/// back gives it its old size again), F11 and Alt+Enter switch the
/// fullscreen setting, which the window follows (so the settings page and the keys agree), F12 asks
/// for a screenshot and F3 for the frame-time overlay.
/// </summary>
public sealed class WindowControls(KeyTaps taps)
{
    /// <summary>The window's size before F9 turned it, which turning back gives it again; none while it is not turned.</summary>
    PixelRect? beforeTurn;

    public bool ScreenshotRequested { get; private set; }
    public bool OverlayToggled { get; private set; }

    /// <summary>Acts on the keys pressed since the last frame (<paramref name="prefs"/> keeps the fullscreen setting); with <paramref name="followSettings"/> the window takes the fullscreen setting.</summary>
    public void Poll(PreferenceStore prefs, bool followSettings)
    {
        ScreenshotRequested = taps.WasPressed(KeyboardKey.F12);
        OverlayToggled = taps.WasPressed(KeyboardKey.F3);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (taps.WasPressed(KeyboardKey.F11) || (alt && taps.WasPressed(KeyboardKey.Enter)))
            prefs.SetInt(PlayerSettingsKeys.Fullscreen, IsFullscreen ? 0 : 1);
        if (followSettings)
        {
            bool wanted = prefs.GetInt(PlayerSettingsKeys.Fullscreen, PlayerSettingsKeys.DefaultFullscreen) == 1;
            // Borderless fullscreen keeps the desktop's resolution, so switching is quick and nothing else on the screen moves.
            if (wanted != IsFullscreen) Raylib.ToggleBorderlessWindowed();
        }
        if (taps.WasPressed(KeyboardKey.F9)) Turn();
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Swaps the window's width and height about its centre, inside the monitor's work area; a
    /// second turn gives back the size from before the first. A fullscreen window fills its
    /// monitor and cannot turn.
    /// </summary>
    public void Turn()
    {
        if (IsFullscreen) return;
        var position = Raylib.GetWindowPosition();
        var window = new PixelRect((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var workArea = MonitorWorkArea.OfCurrentMonitor();
        PixelRect next;
        if (beforeTurn is { } before)
        {
            next = WindowTurn.TurnedBack(window, before, workArea);
            beforeTurn = null;
        }
        else
        {
            next = WindowTurn.Turned(window, workArea);
            beforeTurn = window;
        }
        Raylib.SetWindowSize(next.Width, next.Height);
        Raylib.SetWindowPosition(next.X, next.Y);
    }
}
