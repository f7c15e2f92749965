namespace Hillhop.Desktop.Window;

/// <summary>How <see cref="GameWindow"/> opens the window.</summary>
/// <param name="Title">Window title.</param>
/// <param name="Width">Client width, in screen pixels.</param>
/// <param name="Height">Client height, in screen pixels.</param>
/// <param name="Resizable">Whether the player may resize the window.</param>
/// <param name="VSync">Wait for the display's refresh, which avoids tearing.</param>
/// <param name="Antialias">Ask for 4× multisampling, which smooths polygon edges (sprites are smooth already).</param>
/// <param name="TargetFps">Frame-rate cap in frames a second; 0 leaves the rate to VSync.</param>
public sealed record WindowOptions(
    string Title,
    int Width = 1280,
    int Height = 720,
    bool Resizable = true,
    bool VSync = true,
    bool Antialias = true,
    int TargetFps = 60);
