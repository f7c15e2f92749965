using Raylib_cs;

namespace Hillhop.Desktop.Window;

/// <summary>
/// The game's one native window and its OpenGL context, through Raylib. Raylib keeps a single window per
/// process, so only one of these may be open at a time. Escape does not close it: the game uses that key.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private static bool windowOpen;

    private GameWindow() { }

    /// <summary>
    /// Opens the window, or throws <see cref="InvalidOperationException"/> when no display can be reached.
    /// Raylib saves a capture of its own (<c>screenshotNNN.png</c>) whenever F12 is pressed, into the working
    /// directory it saw when the window opened, and that cannot be switched off. The game saves its own
    /// dated screenshots into the pictures folder, so the window is opened from <paramref name="scratchDirectory"/>,
    /// where Raylib's copies pile up out of the player's way instead of beside their files.
    /// </summary>
    public static GameWindow Open(WindowOptions options, string scratchDirectory)
    {
        if (windowOpen) throw new InvalidOperationException("A game window is already open; Raylib supports only one.");
        ConfigFlags flags = 0;
        if (options.Resizable) flags |= ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        if (options.Antialias) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        InitWindowFrom(scratchDirectory, options);
        if (!Raylib.IsWindowReady())
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "unset";
            throw new InvalidOperationException(
                $"Could not open a {options.Width}×{options.Height} window (DISPLAY is {display}). " +
                "On a machine without a screen, run under xvfb-run.");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        windowOpen = true;
        return new GameWindow();
    }

    private static void InitWindowFrom(string directory, WindowOptions options)
    {
        string workingDirectory = Directory.GetCurrentDirectory();
        Directory.CreateDirectory(directory);
        Directory.SetCurrentDirectory(directory);
        try
        {
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }
        finally
        {
            Directory.SetCurrentDirectory(workingDirectory);
        }
    }

    /// <summary>True once the player has asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Current client width, in screen pixels.</summary>
    public int Width => Raylib.GetScreenWidth();

    /// <summary>Current client height, in screen pixels.</summary>
    public int Height => Raylib.GetScreenHeight();

    public void Dispose()
    {
        if (!windowOpen) return;
        Raylib.CloseWindow();
        windowOpen = false;
    }
}
