using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Tests.Core;
using Hillhop.Platform.UI;
using static Hillhop.Platform.Tests.UI.UiTestScene;

namespace Hillhop.Platform.Tests.UI;

public class UiPointerRoutingTests
{
    readonly List<string> journal = new();

    PointerRecorder Record(Component target)
    {
        var recorder = target.GameObject.AddComponent<PointerRecorder>();
        recorder.journal = journal;
        return recorder;
    }

    /// <summary>
    /// Canvas units are pixels here (1280×720), y up. Boxes by lower-left corner and size:
    /// back (0,0 600×400) under front (100,100 200×200), whose child icon (first 50×50) has no
    /// handler; a hidden ghost over front's upper right; glass (400,0 100×100) that lets
    /// pointers through; a panel (650,0 300×300) holding a locked button (700,0 100×100); and, on
    /// a canvas made first but sorted above, an overlay (250,250 100×100).
    /// </summary>
    Engine BuildLayeredScene()
    {
        var engine = Start();
        var overlayCanvas = AddCanvas("overlay canvas", sortOrder: 1);
        var canvas = AddCanvas("main canvas");
        Record(AddImageBox(overlayCanvas, "overlay", 250, 250, 100, 100));
        Record(AddImageBox(canvas, "back", 0, 0, 600, 400));
        var front = AddImageBox(canvas, "front", 100, 100, 200, 200);
        Record(front);
        AddImageBox(front, "icon", 0, 0, 50, 50);
        var ghost = AddImageBox(canvas, "ghost", 200, 200, 100, 100);
        Record(ghost);
        ghost.GameObject.SetActive(false);
        AddImageBox(canvas, "glass", 400, 0, 100, 100).RaycastTarget = false;
        var panel = AddImageBox(canvas, "panel", 650, 0, 300, 300);
        Record(panel);
        AddImageBox(panel, "locked", 50, 0, 100, 100).GameObject.AddComponent<UiButton>().Interactable = false;
        return engine;
    }

    [Theory]
    [InlineData(50, 50, "back")]
    [InlineData(250, 150, "front")] // the later sibling is on top
    [InlineData(120, 120, "front")] // the icon has no handler: its parent takes the press
    [InlineData(220, 220, "front")] // the hidden ghost is not there
    [InlineData(450, 50, "back")] // through the glass
    [InlineData(260, 260, "overlay")] // the higher canvas wins over the one shown later
    [InlineData(900, 250, "panel")]
    [InlineData(750, 50, null)] // the locked button swallows the press: not even its panel hears it
    [InlineData(1200, 700, null)]
    public void A_press_goes_to_the_topmost_target_or_its_nearest_handling_parent(float x, float y, string? expected)
    {
        var engine = BuildLayeredScene();
        engine.Pointer(PointerPhase.Down, 0, Screen(x, y));
        engine.Run(1);
        Assert.Equal(expected == null ? [] : [expected + ".down"], journal);
    }

    [Fact]
    public void DragAndRelease_FollowThePress_AndAClickNeedsTheReleaseOnTheSameObject()
    {
        var engine = Start();
        var canvas = AddCanvas();
        var knob = Record(AddImageBox(canvas, "knob", 0, 0, 100, 100));
        Record(AddImageBox(canvas, "other", 200, 0, 100, 100));

        engine.Pointer(PointerPhase.Down, 0, Screen(50, 50));
        engine.Pointer(PointerPhase.Drag, 0, Screen(250, 50));
        engine.Run(1);
        Assert.Equal(Screen(250, 50), knob.lastPosition);
        Assert.Equal(Screen(50, 50), knob.lastPressPosition);
        engine.Pointer(PointerPhase.Up, 0, Screen(250, 50));
        engine.Run(1);
        Assert.Equal(["knob.down", "knob.drag", "knob.up"], journal);

        journal.Clear();
        engine.Pointer(PointerPhase.Down, 0, Screen(50, 50));
        engine.Pointer(PointerPhase.Drag, 0, Screen(250, 50));
        engine.Pointer(PointerPhase.Up, 0, Screen(60, 40));
        engine.Run(1);
        Assert.Equal(["knob.down", "knob.drag", "knob.up", "knob.click"], journal);
    }

    [Fact]
    public void EachPointer_KeepsItsOwnPress()
    {
        var engine = Start();
        var canvas = AddCanvas();
        Record(AddImageBox(canvas, "pad", 0, 0, 300, 300)).withPointerId = true;
        Record(AddImageBox(canvas, "jump", 900, 0, 300, 300)).withPointerId = true;

        engine.Pointer(PointerPhase.Down, 1, Screen(100, 100));
        engine.Pointer(PointerPhase.Down, 2, Screen(1000, 100));
        engine.Pointer(PointerPhase.Drag, 1, Screen(1000, 150)); // the pad's finger wanders over the jump button
        engine.Pointer(PointerPhase.Up, 2, Screen(1000, 100));
        engine.Pointer(PointerPhase.Drag, 1, Screen(120, 100));
        engine.Pointer(PointerPhase.Up, 1, Screen(120, 100));
        engine.Run(1);

        Assert.Equal(
            ["pad.down#1", "jump.down#2", "pad.drag#1", "jump.up#2", "jump.click#2", "pad.drag#1", "pad.up#1", "pad.click#1"],
            journal);
    }

    [Fact]
    public void AnObjectHiddenDuringItsPress_HearsNothingMore()
    {
        var engine = Start();
        var canvas = AddCanvas();
        var knob = Record(AddImageBox(canvas, "knob", 0, 0, 100, 100));

        engine.Pointer(PointerPhase.Down, 0, Screen(50, 50));
        engine.Run(1);
        knob.GameObject.SetActive(false);
        engine.Pointer(PointerPhase.Drag, 0, Screen(60, 50));
        engine.Pointer(PointerPhase.Up, 0, Screen(60, 50));
        engine.Run(1);

        Assert.Equal(["knob.down"], journal);
    }

    [Fact]
    public void AButton_TintsItsImageWhilePressed_AndClicksOnlyWhileInteractable()
    {
        var engine = Start();
        var canvas = AddCanvas();
        var button = AddButton(canvas, "buy", 100, 100);
        var image = button.GetComponent<UiImage>()!;
        int clicks = 0;
        button.OnClick += () => clicks++;

        engine.Pointer(PointerPhase.Down, 0, Screen(100, 100));
        engine.Run(1);
        Assert.Equal(UiButtonState.Pressed, button.State);
        Assert.Equal(UiButtonTints.Default.Pressed, image.DrawColor);
        engine.Pointer(PointerPhase.Up, 0, Screen(100, 100));
        engine.Run(1);
        Assert.Equal((UiButtonState.Normal, 1), (button.State, clicks));

        button.Interactable = false;
        engine.Tap(Screen(100, 100));
        Assert.Equal(1, clicks);
        // The tint lays over the colour the game gives the image.
        image.Color = new Color(1, 1, 1, 0.5f);
        Assert.Equal(new Color(0.78f, 0.78f, 0.78f, 0.25f), image.DrawColor);
    }
}
