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

    private readonly Stopwatch _wallClock = Stopwatch.StartNew();
    private int _frames;
    private double _seconds, _update, _physics, _render;
    private string _text = "";

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Adds one frame; frames per second count real time, whatever frame time the game steps with.</summary>
    public void Record(FrameTimings timings, int drawCalls)
    {
        double frameSeconds = _wallClock.Elapsed.TotalSeconds;
        _wallClock.Restart();
        if (!Visible) return;
        _frames++;
        _seconds += frameSeconds;
        _update += timings.UpdateMilliseconds;
        _physics += timings.PhysicsMilliseconds;
        _render += timings.RenderMilliseconds;
        if (_seconds < RefreshSeconds) return;
        _text = string.Create(CultureInfo.InvariantCulture,
            $"{_frames / _seconds:0} fps\nupdate {_update / _frames:0.00} ms\nphysics {_physics / _frames:0.00} ms\nrender {_render / _frames:0.00} ms\ndraw calls {drawCalls}");
        _frames = 0;
        _seconds = _update = _physics = _render = 0;
    }

    public void Draw(Font font)
    {
        if (!Visible || _text.Length == 0) return;
        Vector2 size = Raylib.MeasureTextEx(font, _text, FontSize, 0f);
        Raylib.DrawRectangleRec(new Rectangle(Margin, Margin, size.X + 2 * Padding, size.Y + 2 * Padding), Backdrop);
        Raylib.DrawTextEx(font, _text, new Vector2(Margin + Padding, Margin + Padding), FontSize, 0f, Raylib_cs.Color.White);
    }
}
