using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Tests.Level;

public sealed class DPadTests
{
    static TumoMain Main => LevelPlay.Main;

    /// <summary>Player 1's pad with a range of 10 units, dragged by (<paramref name="right"/>, <paramref name="up"/>) units from its middle.</summary>
    static VirtualDPad Drag(float right, float up, float threshold = 0f, VirtualDPadDirection direction = VirtualDPadDirection.Both)
    {
        var pad = Main.dPad;
        pad.movementRange = 10f;
        pad.uiMovementRange = 10f;
        pad.moveThreshold = threshold;
        pad.direction = direction;
        // At 1280 × 720 a canvas unit is a pixel; the screen counts y downward.
        var middle = pad.handle.Transform.Parent!.GameObject.GetComponent<UiRect>()!.ScreenQuad.Center;
        pad.OnDrag(new PointerEventData { Position = middle + new Vector2(right, -up) });
        return pad;
    }

    [Theory]
    [InlineData(15f, 0f, 0f, 1f)]
    // (4, 20) is first shortened to length 10, and only then is its x taken.
    [InlineData(4f, 20f, 0f, 0.19612f)]
    [InlineData(-5f, 0f, 0f, -0.5f)]
    // Inside the dead zone nothing; at its edge the offset counts.
    [InlineData(2.9f, 0f, 3f, 0f)]
    [InlineData(3f, 0f, 3f, 0.3f)]
    public void Dir_IsTheSideways_PartOfTheShortenedOffset(float right, float up, float threshold, float expected)
    {
        using var level = new LevelPlay();

        var pad = Drag(right, up, threshold);

        Assert.Equal(expected, pad.dir, 3);
    }

    [Fact]
    public void TheKnobFollowsTheFingerWithinItsRange_AndComesBackOnRelease()
    {
        using var level = new LevelPlay();

        var pad = Drag(15f, 0f);
        Assert.Equal(new Vector2(10f, 0f), pad.handle.AnchoredPosition);

        pad.OnPointerUp(new PointerEventData());
        Assert.Equal(Vector2.Zero, pad.handle.AnchoredPosition);
        Assert.Equal(0f, pad.dir);
    }

    [Fact]
    public void AVerticalPad_NeverSteers_SoTheKeyboardAxisSteersInstead()
    {
        using var level = new LevelPlay();
        var pad = Drag(15f, 0f, direction: VirtualDPadDirection.Vertical);
        Assert.Equal(0f, pad.dir);

        level.Engine.Input.SetAxis(LevelInputs.Horizontal, 1f);
        level.Frames(1);

        Assert.Equal(1f, level[Main.active].move_x);
    }

    [Fact]
    public void AMissingEvent_IsRejected()
    {
        using var level = new LevelPlay();

        var error = Assert.Throws<ArgumentNullException>(() => Main.dPad.OnDrag(null!));

        Assert.Equal("eventData", error.ParamName);
    }
}
