using Hillhop.Desktop.Rendering;
using Hillhop.Desktop.Window;

namespace Hillhop.Desktop.Tests.Window;

public class WindowTurnTests
{
    const int Title = WindowTurn.TitleBarAllowance, Frame = WindowTurn.FrameAllowance;

    /// <summary>A 1920×1080 monitor with a 40-pixel panel along its top.</summary>
    static readonly PixelRect workArea = new(0, 40, 1920, 1040);

    [Theory]
    // 1280×720 in the middle turns into a portrait window as tall as the work area allows, 720:1280 kept, about the same centre.
    [InlineData(320, 200, 1280, 720)]
    // A window near the bottom edge is moved up just enough to stay on the screen.
    [InlineData(100, 700, 1280, 720)]
    // A small window turns at its own size.
    [InlineData(600, 400, 640, 360)]
    public void A_turned_window_keeps_its_shape_and_centre_and_stays_inside_the_work_area(int x, int y, int width, int height)
    {
        var window = new PixelRect(x, y, width, height);

        var turned = WindowTurn.Turned(window, workArea);

        int roomHeight = workArea.Height - Title - Frame;
        float scale = MathF.Min(1f, roomHeight / (float)width);
        Assert.Equal((int)(height * scale), turned.Width);
        Assert.Equal((int)(width * scale), turned.Height);
        Assert.InRange(turned.X, workArea.X + Frame, workArea.X + workArea.Width - Frame - turned.Width);
        Assert.InRange(turned.Y, workArea.Y + Title, workArea.Y + workArea.Height - Frame - turned.Height);
        Assert.InRange(turned.X + turned.Width / 2 - (x + width / 2), -1, 1);
    }

    [Fact]
    public void TurningBack_GivesTheWindowItsOldSizeAboutItsCentre()
    {
        var before = new PixelRect(320, 200, 1280, 720);
        var turned = WindowTurn.Turned(before, workArea);

        var back = WindowTurn.TurnedBack(turned, before, workArea);

        Assert.Equal((1280, 720), (back.Width, back.Height));
        Assert.InRange(back.X + back.Width / 2 - (turned.X + turned.Width / 2), -1, 1);
        Assert.InRange(back.Y, workArea.Y + Title, workArea.Y + workArea.Height - Frame - 720);
    }
}
