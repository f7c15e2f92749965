using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Platform.Tests.UI;

public class UiRectLayoutTests
{
    static readonly Vector2 Zero = Vector2.Zero, One = Vector2.One, Half = new(0.5f);

    static void Near(UiScreenRect expected, UiScreenRect actual) =>
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    // Reference 1280×720. Halfway matching keeps scale 1 in both orientations of that size; a screen
    // twice as large draws at 2; matching the width only shrinks a portrait screen to 720/1280.
    public static TheoryData<int, int, float, Vector2, Vector2, Vector2, Vector2, Vector2, UiScreenRect> Layouts => new()
    {
        // bottom-left corner, 20 across and 30 up
        { 1280, 720, 0.5f, Zero, Zero, Zero, new(20, 30), new(100, 50), new(20, 640, 100, 50) },
        { 720, 1280, 0.5f, Zero, Zero, Zero, new(20, 30), new(100, 50), new(20, 1200, 100, 50) },
        { 2560, 1440, 0.5f, Zero, Zero, Zero, new(20, 30), new(100, 50), new(40, 1280, 200, 100) },
        { 720, 1280, 0f, Zero, Zero, Zero, new(20, 30), new(100, 50), new(11.25f, 1235, 56.25f, 28.125f) },
        // top-right corner, 10 in from both edges
        { 1280, 720, 0.5f, One, One, One, new(-10, -10), new(200, 80), new(1070, 10, 200, 80) },
        { 720, 1280, 0.5f, One, One, One, new(-10, -10), new(200, 80), new(510, 10, 200, 80) },
        // the lower half, stretched, with a margin of 20 left and right and 10 top and bottom
        { 1280, 720, 0.5f, Zero, new(1, 0.5f), Half, Zero, new(-40, -20), new(20, 370, 1240, 340) },
        { 720, 1280, 0.5f, Zero, new(1, 0.5f), Half, Zero, new(-40, -20), new(20, 650, 680, 620) },
        // centred
        { 720, 1280, 0.5f, Half, Half, Half, Zero, new(100, 100), new(310, 590, 100, 100) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void AnchorsPivotAndSize_PlaceTheRectangleOnTheScreen(
        int screenWidth, int screenHeight, float match, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 anchoredPosition, Vector2 sizeDelta, UiScreenRect expected)
    {
        UiTestScene.Start(screenWidth, screenHeight);
        var canvas = UiTestScene.AddCanvas();
        canvas.MatchWidthOrHeight = match;
        var rect = UiTestScene.AddRect(canvas, "element", anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta);

        Near(expected, rect.ScreenRect);
    }

    [Fact]
    public void AChild_IsLaidOutInItsParentAndFollowsTheScreen_WhenItTurns()
    {
        var engine = UiTestScene.Start(1280, 720);
        var canvas = UiTestScene.AddCanvas();
        // A bar across the top, 100 high, and a badge at its right end.
        var bar = UiTestScene.AddRect(canvas, "bar", new(0, 1), One, new(0.5f, 1), Zero, new(0, 100));
        var badge = UiTestScene.AddRect(bar, "badge", new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), new(-10, 0), new(60, 40));
        Near(new UiScreenRect(1210, 30, 60, 40), badge.ScreenRect);

        engine.Screen.SetSize(720, 1280);

        Near(new UiScreenRect(0, 0, 720, 100), bar.ScreenRect);
        Near(new UiScreenRect(650, 30, 60, 40), badge.ScreenRect);
    }

    [Fact]
    public void AMoveMadeThroughTheTransform_IsKeptAsTheAnchoredPosition()
    {
        var engine = UiTestScene.Start(1280, 720);
        var canvas = UiTestScene.AddCanvas();
        var rect = UiTestScene.AddRect(canvas, "marker", One, One, Half, new(-100, -100), new(50, 50));

        // Under a canvas the world is the screen in pixels, y up: put the marker's centre at pixel (300, 200) from the top.
        rect.Transform.Position = new Vector3(300, 720 - 200, 0);

        Near(new Vector2(300 - 1280, 520 - 720), rect.AnchoredPosition);
        engine.Screen.SetSize(720, 1280);
        Near(new UiScreenRect(300 - 560 - 25, 200 - 25, 50, 50), rect.ScreenRect);
    }

    [Fact]
    public void ACopy_FollowsItsNewParent_UnlessItWasPlacedByWorldPosition()
    {
        UiTestScene.Start(1280, 720);
        var canvas = UiTestScene.AddCanvas();
        var narrow = UiTestScene.AddBox(canvas, "narrow", 0, 0, 200, 100);
        var wide = UiTestScene.AddBox(canvas, "wide", 0, 300, 600, 100);
        // A row that fills its parent, with a cell stretched over the row's right half.
        var row = UiTestScene.AddRect(narrow, "row", Zero, One, Half, Zero, Zero);
        UiTestScene.AddRect(row, "cell", new(0.5f, 0), One, Half, Zero, Zero);

        var copy = Objects.Instantiate(row.GameObject, wide.Transform);
        Near(new UiScreenRect(300, 320, 300, 100), copy.Transform.GetChild(0).GameObject.GetComponent<UiRect>()!.ScreenRect);

        var placed = Objects.Instantiate(row.GameObject, new Vector3(640, 360, 0), Quaternion.Identity, wide.Transform);
        Near(new UiScreenRect(640 - 300, 360 - 50, 600, 100), placed.GetComponent<UiRect>()!.ScreenRect);
    }
}
