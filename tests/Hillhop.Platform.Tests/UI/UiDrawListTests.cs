/*
 * Checks the list that UiDrawList.Collect fills for the renderer: which graphics are in it, in
 * what order, and with what pixel placement and colour. Each test builds canvases through
 * UiTestScene, collects into a list and compares names in drawing order. Canvases go by sort
 * order, graphics inside one by their place in the tree, and a sorting group reorders only its own
 * graphics. Collect replaces what the list held, so one list can serve frame after frame.
 */
using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Tests.Core;
using Hillhop.Platform.UI;
using static Hillhop.Platform.Tests.UI.UiTestScene;

namespace Hillhop.Platform.Tests.UI;

public class UiDrawListTests
{
    [Fact]
    public void TheDrawList_HoldsWhatIsShownInDrawingOrder_PlacedInScreenPixels()
    {
        var engine = Start(2560, 1440); // twice the reference: two pixels per canvas unit
        var top = AddCanvas("top", sortOrder: 1);
        var main = AddCanvas("main");
        AddImageBox(top, "toast", 0, 0, 10, 10);
        var background = AddImageBox(main, "background", 0, 0, 1280, 720);
        AddBox(background, "label", 0, 0, 100, 20).GameObject.AddComponent<UiText>().Text = "12";
        AddImageBox(main, "hidden", 0, 0, 10, 10).GameObject.SetActive(false);
        AddImageBox(main, "switched off", 0, 0, 10, 10).Enabled = false;
        // Stretches over the upper half of the canvas and turns about its own centre, so its
        // children land mirrored in both directions.
        var half = AddRect(main, "turned half", new(0, 0.5f), Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        half.Transform.LocalRotation = Rotations.AboutZ(180);
        var button = AddImageBox(half, "locked", 0, 0, 100, 50);
        button.GameObject.AddComponent<UiButton>().Interactable = false;

        var items = new List<UiDrawItem>();
        UiDrawList.Collect(engine, items);

        // The toast comes last although its canvas was made first, because sort order decides. The
        // inactive object and the disabled graphic are left out.
        Assert.Equal(["background", "label", "locked", "toast"], items.Select(i => i.Graphic.Name));
        var locked = items[2];
        Assert.Equal(180f, locked.RotationDegrees, 3);
        // 100 × 50 units at two pixels per unit. The size is measured along the graphic's own
        // sides, so the half turn does not change it.
        Assert.Equal(new Vector2(200, 100), locked.PixelSize);
        Assert.Equal(new Vector2(2, 2), locked.PixelsPerUnit);
        // Its own lower-left corner is the half's lower-left turned about the half's centre: the screen's top right.
        Assert.True(Vector2.Distance(new Vector2(2560, 0), locked.Quad.BottomLeft) < 1e-2f, $"got {locked.Quad.BottomLeft}");
        Assert.Equal(UiButtonTints.Default.Disabled, locked.Color);
        Assert.Same(main, locked.Canvas);
    }

    [Fact]
    public void TheFocusFrame_SurroundsTheFocusedButtonOverItsCanvas_AndLeavesItsColoursAlone()
    {
        var engine = Start();
        var main = AddCanvas("main");
        var top = AddCanvas("top", sortOrder: 1);
        AddImageBox(top, "toast", 0, 0, 10, 10);
        var play = AddButton(main, "play", 200, 200);
        AddImageBox(main, "drawn after play", 0, 0, 10, 10);
        var navigator = UiSystem.Of(engine).Navigator;
        navigator.Frame = new UiFocusFrame(new Sprite("ui/frame", 1f, 1f), new UiBorder(8, 8, 8, 8), margin: 10f);
        var items = new List<UiDrawItem>();

        UiDrawList.Collect(engine, items);
        Assert.DoesNotContain(items, i => i.Graphic == navigator.Frame.Image); // nothing focused yet

        engine.Press(UiInputNames.Submit); // shows the focus on the only button
        // Reuses the list from the first call; the exact names below would fail if the old items
        // were still in it.
        UiDrawList.Collect(engine, items);

        // The frame follows everything on the button's canvas, even graphics drawn after the
        // button, but stays under the canvas sorted above.
        Assert.Equal(["play", "drawn after play", "FocusFrame", "toast"], items.Select(i => i.Graphic.Name));
        var frame = items[2];
        // Canvas y runs up and screen y runs down: the button spans 160 to 240 in both directions,
        // the margin makes that 150 to 250, and the top edge is 720 - 250 = 470.
        Assert.Equal(new UiScreenRect(150, 470, 100, 100), frame.Quad.Bounds); // the 80-unit button and 10 around it
        Assert.Equal(new Vector2(100, 100), frame.PixelSize);
        // The button keeps its plain colour: with a frame set, focus is shown by the frame and not
        // by a tint.
        Assert.Equal(Color.White, items[0].Color);
    }

    [Fact]
    public void ASortingGroup_DrawsItsGraphicsByTheirOrder_AndKeepsItsPlaceInTheCanvas()
    {
        var engine = Start();
        var canvas = AddCanvas();
        AddImageBox(canvas, "before", 0, 0, 10, 10).SortingOrder = 9;
        var figure = AddImageBox(canvas, "figure", 0, 0, 10, 10);
        figure.GameObject.AddComponent<UiSortingGroup>();
        figure.SortingOrder = 2;
        var slot = AddBox(figure, "slot", 0, 0, 10, 10);
        AddImageBox(slot, "hat", 0, 0, 10, 10).SortingOrder = 5;
        AddImageBox(slot, "cloak", 0, 0, 10, 10).SortingOrder = 1;
        AddImageBox(slot, "eyes", 0, 0, 10, 10).SortingOrder = 2;
        // A group inside the group sorts with the outer one.
        var inner = AddImageBox(figure, "inner", 0, 0, 10, 10);
        inner.GameObject.AddComponent<UiSortingGroup>();
        inner.SortingOrder = 3;
        AddImageBox(inner, "shadow", 0, 0, 10, 10).SortingOrder = -1;
        AddImageBox(canvas, "after", 0, 0, 10, 10).SortingOrder = -9;

        var items = new List<UiDrawItem>();
        UiDrawList.Collect(engine, items);

        // Inside the group the orders are shadow -1, cloak 1, figure 2, eyes 2, inner 3, hat 5.
        // Figure and eyes tie, so tree order decides and the parent goes first. The 9 and -9
        // outside the group have no effect, and slot has no graphic to list.
        Assert.Equal(["before", "shadow", "cloak", "figure", "eyes", "inner", "hat", "after"], items.Select(i => i.Graphic.Name));
    }

    [Fact]
    public void CollectingAgainIntoTheSameList_AllocatesNothing()
    {
        var engine = Start();
        var canvas = AddCanvas();
        for (int i = 0; i < 20; i++)
        {
            var panel = AddImageBox(canvas, "panel", i * 10, 0, 50, 50);
            AddBox(panel, "text", 0, 0, 50, 20).GameObject.AddComponent<UiText>();
        }
        var items = new List<UiDrawItem>();
        // This first call lets the list grow to its full size, so the measured call finds the room
        // already there.
        UiDrawList.Collect(engine, items);

        long before = GC.GetAllocatedBytesForCurrentThread();
        UiDrawList.Collect(engine, items);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Twenty panels and twenty texts, the texts listed even though none was given any content.
        // A second call that appended would make it 80.
        Assert.Equal(40, items.Count);
    }
}
