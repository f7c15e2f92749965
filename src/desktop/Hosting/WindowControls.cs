using Hillhop.Platform.Hosting;
using Hillhop.Platform.Services;
using Hillhop.Desktop.Input;
using Raylib_cs;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// The host's own keys and the window settings: F9 turns the window between landscape and portrait
/// (swapping its width and height, as turning a phone would), F11 and Alt+Enter switch the
/// fullscreen setting, which the window follows (so the settings page and the keys agree), F12 asks
/// for a screenshot and F3 for the frame-time overlay.
/// </summary>
public sealed class WindowControls(KeyTaps taps)
{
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

    /// <summary>Swaps the window's width and height; a fullscreen window fills its monitor and cannot turn.</summary>
    public static void Turn()
    {
        if (IsFullscreen) return;
        Raylib.SetWindowSize(Raylib.GetScreenHeight(), Raylib.GetScreenWidth());
    }
}
