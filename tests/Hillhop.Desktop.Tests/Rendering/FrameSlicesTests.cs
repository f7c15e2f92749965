using System.Numerics;
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Rendering;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class FrameSlicesTests
{
    [Fact]
    public void TheFrame_OverhangsTheViewport_AndItsCornersGrowWithTheViewportsShorterSide()
    {
        // A 64-unit art sliced 20 in, 8 of them outside the viewport; the corners a tenth of 200 pixels.
        var frame = new CameraFrame("ui/frame.svg", Border: 20f, Overhang: 8f, BorderShare: 0.1f);

        var slices = new FrameSlices(frame, new PixelRect(100, 50, 400, 200), new Vector2(64f, 64f));

        // One art unit is a pixel: 8 outside, 20-pixel corners.
        Assert.Equal(new Vector4(92f, 112f, 488f, 508f), slices.Across);
        Assert.Equal(new Vector4(42f, 62f, 238f, 258f), slices.Down);
        Assert.Equal(new Vector4(0f, 20f / 64f, 44f / 64f, 1f), slices.UvAcross);
        Assert.Equal(slices.UvAcross, slices.UvDown);
        Assert.Equal(64f, slices.ArtLongerSidePixels);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(180f, true)]
    [InlineData(-180f, true)]
    [InlineData(540f, true)]
    [InlineData(60f, false)]
    [InlineData(300f, false)]
    public void A_frame_turns_with_a_camera_rolled_nearer_upside_down_than_upright(float roll, bool turned) =>
        Assert.Equal(turned, FramePainter.IsTurned(roll));
}
