using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hillhop.Platform.Core;
using Raylib_cs;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// The frame-time overlay (F3): frames per second and the milliseconds of update, physics and
/// render, averaged over a quarter of a second so the numbers can be read, and the draw calls of
/// the last frame. The text is rebuilt only when the averages are, so showing it allocates little.
/// </summary>
public sealed class FrameTimeOverlay
{
    private const double RefreshSeconds = 0.25;
    private const float FontSize = 20f;
    private const float Margin = 8f;
    private const float Padding = 6f;
    private static readonly Raylib_cs.Color Backdrop = new(0, 0, 0, 170);

    private readonly Stopwatch wallClock = Stopwatch.StartNew();
    private int frames;
    private double seconds, update, physics, render;
    private string text = "";

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Adds one frame; frames per second count real time, whatever frame time the game steps with.</summary>
    public void Record(FrameTimings timings, int drawCalls)
    {
        double frameSeconds = wallClock.Elapsed.TotalSeconds;
        wallClock.Restart();
        if (!Visible) return;
        frames++;
        seconds += frameSeconds;
        update += timings.UpdateMilliseconds;
        physics += timings.PhysicsMilliseconds;
        render += timings.RenderMilliseconds;
        if (seconds < RefreshSeconds) return;
        text = string.Create(CultureInfo.InvariantCulture,
            $"{frames / seconds:0} fps\nupdate {update / frames:0.00} ms\nphysics {physics / frames:0.00} ms\nrender {render / frames:0.00} ms\ndraw calls {drawCalls}");
        frames = 0;
        seconds = update = physics = render = 0;
    }

    public void Draw(Font font)
    {
        if (!Visible || text.Length == 0) return;
        Vector2 size = Raylib.MeasureTextEx(font, text, FontSize, 0f);
        Raylib.DrawRectangleRec(new Rectangle(Margin, Margin, size.X + 2 * Padding, size.Y + 2 * Padding), Backdrop);
        Raylib.DrawTextEx(font, text, new Vector2(Margin + Padding, Margin + Padding), FontSize, 0f, Raylib_cs.Color.White);
    }
}
