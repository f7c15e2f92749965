using Raylib_cs;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// The host's own keys: F9 turns the window between landscape and portrait (swapping its width and
/// height, as turning a phone would), F11 and Alt+Enter toggle fullscreen, F12 asks for a
/// screenshot and F3 for the frame-time overlay.
/// </summary>
public sealed class WindowControls
{
    public bool ScreenshotRequested { get; private set; }
    public bool OverlayToggled { get; private set; }

    /// <summary>Reads the keys pressed since the last frame and turns or resizes the window at once.</summary>
    public void Poll()
    {
        ScreenshotRequested = Raylib.IsKeyPressed(KeyboardKey.F12);
        OverlayToggled = Raylib.IsKeyPressed(KeyboardKey.F3);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Raylib.ToggleBorderlessWindowed();
        if (Raylib.IsKeyPressed(KeyboardKey.F9)) Turn();
    }

    /// <summary>Swaps the window's width and height; a fullscreen window fills its monitor and cannot turn.</summary>
    public static void Turn()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen()) return;
        Raylib.SetWindowSize(Raylib.GetScreenHeight(), Raylib.GetScreenWidth());
    }
}
