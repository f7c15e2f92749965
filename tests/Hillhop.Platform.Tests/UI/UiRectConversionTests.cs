using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Platform.Tests.UI;

public class UiRectConversionTests
{
    // Portrait 720×1280, split in two: the upper half is turned by 180° for the player opposite.
    // Its pad sits 150 in and 150 up from the half's lower-left corner, so unturned its centre
    // is at screen pixel (150, 490); turned about the half's centre (360, 320) it is at (570, 150).
    [Theory]
    [InlineData(0f, 150f, 490f, 0f, 0f, true)]
    [InlineData(0f, 200f, 470f, 50f, 20f, true)]
    [InlineData(180f, 570f, 150f, 0f, 0f, true)]
    [InlineData(180f, 620f, 130f, -50f, -20f, true)]
    [InlineData(180f, 150f, 490f, 420f, 340f, false)]
    public void A_screen_point_becomes_a_point_of_the_rectangle_in_a_turned_half(
        float turnDegrees, float screenX, float screenY, float localX, float localY, bool inside)
    {
        UiTestScene.Start(720, 1280);
        var canvas = UiTestScene.AddCanvas();
        var half = UiTestScene.AddRect(canvas, "upper half", new(0, 0.5f), Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        half.Transform.LocalRotation = Rotations.AboutZ(turnDegrees);
        var pad = UiTestScene.AddRect(half, "pad", Vector2.Zero, Vector2.Zero, new(0.5f), new(150, 150), new(200, 200));

        var screenPoint = new Vector2(screenX, screenY);
        Assert.True(pad.ScreenPointToLocalPoint(screenPoint, camera: null, out var local));
        Assert.True(Vector2.Distance(new Vector2(localX, localY), local) < 1e-3f, $"got {local}");
        Assert.Equal(inside, pad.Contains(screenPoint));
    }

    [Fact]
    public void ARectangleOutsideEveryCanvas_HasNoLocalPoint()
    {
        UiTestScene.Start();
        var loose = new GameObject("loose").AddComponent<UiRect>();
        Assert.False(loose.ScreenPointToLocalPoint(new Vector2(10, 10), out _));
        Assert.False(loose.Contains(new Vector2(0, 0)));
    }
}
