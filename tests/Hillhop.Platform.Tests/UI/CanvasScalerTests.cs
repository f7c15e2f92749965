using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Tests.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Platform.Tests.UI;

public class CanvasScalerTests
{
    static readonly Vector2 Half = new(0.5f);

    static void Near(UiScreenRect expected, UiScreenRect actual) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-2f && MathF.Abs(expected.Y - actual.Y) < 1e-2f
            && MathF.Abs(expected.Width - actual.Width) < 1e-2f && MathF.Abs(expected.Height - actual.Height) < 1e-2f,
            $"expected {expected}, got {actual}");

    [Theory]
    // A 1280×720 layout fills a 16:9 screen of any size, and is shown whole, centred, at every other shape.
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(3840, 2160, 0, 0, 3840, 2160)]
    [InlineData(1024, 768, 0, 96, 1024, 576)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(720, 1280, 0, 437.5f, 720, 405)]
    public void Expanding_shows_the_reference_layout_whole_and_undistorted(int width, int height, float x, float y, float w, float h)
    {
        UiTestScene.Start(width, height);
        var canvas = UiTestScene.AddCanvas();
        canvas.ScreenMatchMode = ScreenMatchMode.Expand;
        var layout = UiTestScene.AddRect(canvas, "layout", Half, Half, Half, Vector2.Zero, Canvas.DefaultReferenceResolution);

        Near(new UiScreenRect(x, y, w, h), layout.ScreenRect);
    }

    [Fact]
    public void TheSafeArea_KeepsAnExpandedLayoutClearOfWhatCoversTheScreen()
    {
        var engine = UiTestScene.Start(1280, 720);
        // A notch of 80 pixels along the left edge and a bar of 40 along the bottom.
        engine.Screen.SetSafeArea(new ScreenArea(80, 0, 1200, 680));
        var canvas = UiTestScene.AddCanvas();
        canvas.ScreenMatchMode = ScreenMatchMode.Expand;
        var safe = UiTestScene.AddRect(canvas, "safe", Half, Half, Half, Vector2.Zero, Vector2.Zero);
        safe.GameObject.AddComponent<UiSafeArea>();
        var layout = UiTestScene.AddRect(safe, "layout", Half, Half, Half, Vector2.Zero, Canvas.DefaultReferenceResolution);
        var backdrop = UiTestScene.AddRect(canvas, "backdrop", Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero);

        Near(new UiScreenRect(80, 0, 1200, 680), safe.ScreenRect);
        // 1280×720 fits the safe area at 1200/1280, centred in it.
        Near(new UiScreenRect(80, 2.5f, 1200, 675), layout.ScreenRect);
        Near(new UiScreenRect(0, 0, 1280, 720), backdrop.ScreenRect);

        // A new window size uncovers the whole screen again.
        engine.Screen.SetSize(720, 1280);
        TestEngine.Run(engine, 1);
        Near(new UiScreenRect(0, 0, 720, 1280), safe.ScreenRect);
    }

    [Theory]
    // A 16:9 picture over a 4:3 part and over a portrait one: fitted it is seen whole, enveloping it covers all.
    [InlineData(UiAspectMode.FitInParent, 1024, 768, 0, 96, 1024, 576)]
    [InlineData(UiAspectMode.EnvelopeParent, 1024, 768, -170.67f, 0, 1365.33f, 768)]
    [InlineData(UiAspectMode.FitInParent, 720, 1280, 0, 437.5f, 720, 405)]
    [InlineData(UiAspectMode.EnvelopeParent, 720, 1280, -777.78f, 0, 2275.56f, 1280)]
    [InlineData(UiAspectMode.None, 720, 1280, 0, 0, 720, 1280)]
    public void An_aspect_mode_keeps_the_shape_of_a_picture_in_any_parent(UiAspectMode mode, int width, int height, float x, float y, float w, float h)
    {
        UiTestScene.Start(width, height);
        var canvas = UiTestScene.AddCanvas();
        var picture = UiTestScene.AddRect(canvas, "picture", Vector2.Zero, Vector2.One, Half, Vector2.Zero, Vector2.Zero);
        picture.AspectMode = mode;
        picture.AspectRatio = 16f / 9f;

        Near(new UiScreenRect(x, y, w, h), picture.ScreenRect);
    }
}
