using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.Tests.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Platform.Tests.UI;

/// <summary>Builds interface trees for the tests and plays pointers and keys into them.</summary>
internal static class UiTestScene
{
    public static Engine Start(int width = 1280, int height = 720)
    {
        var engine = TestEngine.Create(_ => { });
        engine.Screen.SetSize(width, height);
        return engine;
    }

    public static Canvas AddCanvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    public static UiRect AddRect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var rect = parent.GameObject.AddChild(name).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = anchoredPosition;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    /// <summary>A rectangle placed by its lower-left corner, in canvas units from the parent's lower-left corner.</summary>
    public static UiRect AddBox(Component parent, string name, float left, float bottom, float width, float height) =>
        AddRect(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(left, bottom), new Vector2(width, height));

    public static UiImage AddImageBox(Component parent, string name, float left, float bottom, float width, float height) =>
        AddBox(parent, name, left, bottom, width, height).GameObject.AddComponent<UiImage>();

    /// <summary>A square button with its image, centred on a point of a canvas of scale 1.</summary>
    public static UiButton AddButton(Canvas canvas, string name, float centerX, float centerY, float size = ButtonSize)
    {
        var image = AddImageBox(canvas, name, centerX - size / 2, centerY - size / 2, size, size);
        return image.GameObject.AddComponent<UiButton>();
    }

    const float ButtonSize = 80f;

    /// <summary>The screen pixel (y down) of a canvas point (y up) on a 720-pixel-high screen at scale 1.</summary>
    public static Vector2 Screen(float x, float y) => new(x, 720 - y);

    public static void Pointer(this Engine engine, PointerPhase phase, int pointerId, Vector2 screen) =>
        engine.Input.QueuePointer(new PointerEvent(phase, pointerId, screen));

    public static void Tap(this Engine engine, Vector2 screen)
    {
        engine.Pointer(PointerPhase.Down, 0, screen);
        engine.Pointer(PointerPhase.Up, 0, screen);
        engine.Run(1);
    }

    /// <summary>Presses and releases a named button over two frames, as a key stroke.</summary>
    public static void Press(this Engine engine, string inputName)
    {
        engine.Input.SetButton(inputName, true);
        engine.Run(1);
        engine.Input.SetButton(inputName, false);
        engine.Run(1);
    }
}

/// <summary>Writes every pointer event it gets into a shared journal as "name.kind" or "name.kind#pointer".</summary>
internal sealed class PointerRecorder : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> journal = new();
    public bool withPointerId;
    public Vector2 lastPosition, lastPressPosition;

    void Note(string kind, PointerEventData data)
    {
        journal.Add(withPointerId ? $"{Name}.{kind}#{data.PointerId}" : $"{Name}.{kind}");
        lastPosition = data.Position;
        lastPressPosition = data.PressPosition;
    }

    public void OnPointerDown(PointerEventData eventData) => Note("down", eventData);
    public void OnDrag(PointerEventData eventData) => Note("drag", eventData);
    public void OnPointerUp(PointerEventData eventData) => Note("up", eventData);
    public void OnPointerClick(PointerEventData eventData) => Note("click", eventData);
}
