using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.UI;

/// <summary>
/// The renderer's view of the interface: every shown image and text of the shown canvases, in the
/// order they are drawn (canvases by sort order, then the hierarchy depth first, parents before
/// children, earlier siblings first, except that a <see cref="UiSortingGroup"/> orders its own
/// graphics by their sorting order), and the focus frame (<see cref="UiFocusFrame"/>) last on
/// the canvas of the focused button, over all of that canvas. Pointer routing reads the same list
/// backwards to find what is on top.
/// </summary>
public static class UiDrawList
{
    /// <summary>Fills <paramref name="items"/> anew; reuse one list from frame to frame and nothing is allocated.</summary>
    public static void Collect(Engine engine, List<UiDrawItem> items) => Collect(UiSystem.Of(engine), items);

    internal static void Collect(UiSystem ui, List<UiDrawItem> items)
    {
        items.Clear();
        var canvases = ui.Canvases;
        var framed = ui.Navigator.FramedButton;
        var frame = ui.Navigator.Frame;
        var framedRect = framed?.GetComponent<UiRect>();
        var framedCanvas = framedRect?.Canvas;
        for (int i = 0; i < canvases.Count; i++)
        {
            Walk(canvases[i].Transform, canvases[i], items, inGroup: false);
            if (frame != null && framedCanvas == canvases[i]) items.Add(ItemFor(frame.Image, framedRect!, canvases[i], frame.Margin));
        }
    }

    static void Walk(Transform transform, Canvas canvas, List<UiDrawItem> items, bool inGroup)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy) return;
        bool startsGroup = !inGroup && obj.GetComponent<UiSortingGroup>() is { Enabled: true };
        int first = items.Count;
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UiGraphic { IsActiveAndEnabled: true } graphic)
                    items.Add(ItemFor(graphic, rect, canvas, margin: 0f));
        }
        for (int i = 0; i < transform.ChildCount; i++) Walk(transform.GetChild(i), canvas, items, inGroup || startsGroup);
        if (startsGroup) SortByOrder(items, first);
    }

    /// <summary>
    /// Sorts the items from <paramref name="first"/> on by sorting order, keeping hierarchy order
    /// among equal orders: an insertion sort, stable, in place and without allocating, which suits
    /// the few graphics of a group.
    /// </summary>
    static void SortByOrder(List<UiDrawItem> items, int first)
    {
        for (int i = first + 1; i < items.Count; i++)
        {
            var item = items[i];
            int order = item.Graphic.SortingOrder, at = i;
            while (at > first && items[at - 1].Graphic.SortingOrder > order)
            {
                items[at] = items[at - 1];
                at--;
            }
            items[at] = item;
        }
    }

    /// <summary>The graphic over <paramref name="rect"/>, grown by <paramref name="margin"/> canvas units on every side.</summary>
    static UiDrawItem ItemFor(UiGraphic graphic, UiRect rect, Canvas canvas, float margin)
    {
        var quad = rect.QuadOn(canvas, margin);
        var toWorld = rect.Transform.LocalToWorldMatrix;
        // The rectangle's own x and y axes on the screen, where y runs down.
        var across = new Vector2(toWorld.M11, -toWorld.M12);
        var up = new Vector2(toWorld.M21, -toWorld.M22);
        var pixelsPerUnit = new Vector2(across.Length(), up.Length());
        float rotation = Rotations.Wrap(MathF.Atan2(across.Y, across.X) * (180f / MathF.PI));
        return new UiDrawItem(graphic, canvas, quad, (rect.Size + new Vector2(2f * margin)) * pixelsPerUnit, rotation, pixelsPerUnit, graphic.DrawColor);
    }
}
