using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Input;

namespace Hillhop.Platform.UI;

/// <summary>
/// Hands the frame's pointer events to the interface. A press goes to the topmost raycast target
/// under the pointer (the canvas with the highest sort order first, then later siblings before
/// earlier ones) and from there, for each kind of event, to the nearest object up the hierarchy
/// that takes it. Each pointer keeps its own press, so two thumbs on two controls, or two players
/// on two halves of the screen, work at the same time.
/// </summary>
internal sealed class UiPointerRouter
{
    /// <summary>One pointer that is down: where its events go until it is released.</summary>
    sealed class Press
    {
        public readonly PointerEventData Data = new();
        public bool IsDown;
        public GameObject? DragTarget, UpTarget, ClickTarget;
    }

    readonly UiSystem ui;
    readonly List<Press> presses = new();
    readonly List<UiDrawItem> drawn = new();

    public UiPointerRouter(UiSystem ui) => this.ui = ui;

    public void Route(IReadOnlyList<PointerEvent> events)
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down: Down(e.PointerId, e.Position); break;
                case PointerPhase.Drag: Drag(e.PointerId, e.Position); break;
                case PointerPhase.Up: Up(e.PointerId, e.Position); break;
            }
        }
    }

    void Down(int pointerId, Vector2 position)
    {
        // A press whose release was never seen (the window lost focus) ends, without a click, before the new one.
        if (PressOf(pointerId) is { } stale) Release(stale, position, clicks: false);

        var press = FreePress();
        var data = press.Data;
        data.PointerId = pointerId;
        data.Position = position;
        data.PressPosition = position;
        data.PressEventCamera = null;

        var hit = Raycast(position);
        var downTarget = FindTarget<IPointerDownHandler>(hit);
        press.DragTarget = FindTarget<IDragHandler>(hit);
        press.UpTarget = FindTarget<IPointerUpHandler>(hit);
        press.ClickTarget = FindTarget<IPointerClickHandler>(hit);
        press.IsDown = true;

        ui.Navigator.PointerPressed(downTarget?.GetComponent<UiButton>());
        Send(downTarget, data, static (IPointerDownHandler handler, PointerEventData d) => handler.OnPointerDown(d));
    }

    void Drag(int pointerId, Vector2 position)
    {
        if (PressOf(pointerId) is not { } press) return;
        press.Data.Position = position;
        Send(press.DragTarget, press.Data, static (IDragHandler handler, PointerEventData d) => handler.OnDrag(d));
    }

    void Up(int pointerId, Vector2 position)
    {
        if (PressOf(pointerId) is { } press) Release(press, position, clicks: true);
    }

    void Release(Press press, Vector2 position, bool clicks)
    {
        press.IsDown = false;
        press.Data.Position = position;
        Send(press.UpTarget, press.Data, static (IPointerUpHandler handler, PointerEventData d) => handler.OnPointerUp(d));
        if (clicks && press.ClickTarget != null && FindTarget<IPointerClickHandler>(Raycast(position)) == press.ClickTarget)
            Send(press.ClickTarget, press.Data, static (IPointerClickHandler handler, PointerEventData d) => handler.OnPointerClick(d));
        press.DragTarget = press.UpTarget = press.ClickTarget = null;
    }

    /// <summary>Whether any pointer is held down.</summary>
    public bool AnyDown
    {
        get
        {
            foreach (var press in presses)
                if (press.IsDown) return true;
            return false;
        }
    }

    /// <summary>The shown button a press at the point would go down on, or null; a locked button there hides the one under it.</summary>
    public UiButton? ButtonAt(Vector2 position) =>
        FindTarget<IPointerDownHandler>(Raycast(position))?.GetComponent<UiButton>() is { IsActiveAndEnabled: true } button ? button : null;

    /// <summary>The object of the topmost raycast target that the point falls on, or null.</summary>
    GameObject? Raycast(Vector2 position)
    {
        UiDrawList.Collect(ui, drawn);
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var item = drawn[i];
            if (item.Graphic.RaycastTarget && item.Quad.Contains(position)) return item.Graphic.GameObject;
        }
        return null;
    }

    /// <summary>
    /// The nearest object from <paramref name="hit"/> upwards with a shown component taking
    /// <typeparamref name="T"/>. A button that is not interactable on the way swallows the event.
    /// </summary>
    static GameObject? FindTarget<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            if (obj.GetComponent<UiButton>() is { Interactable: false, IsActiveAndEnabled: true }) return null;
            if (HasHandler<T>(obj)) return obj;
        }
        return null;
    }

    static bool HasHandler<T>(GameObject obj) where T : class
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Gives the event to every shown component of the target that takes it.</summary>
    void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> deliver) where T : class
    {
        if (target == null) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is not T handler || !component.IsActiveAndEnabled) continue;
            try
            {
                deliver(handler, data);
            }
            catch (Exception error) when (ui.Engine.CatchComponentErrors)
            {
                ui.Engine.ReportComponentError(error, component);
            }
        }
    }

    Press? PressOf(int pointerId)
    {
        foreach (var press in presses)
            if (press.IsDown && press.Data.PointerId == pointerId) return press;
        return null;
    }

    Press FreePress()
    {
        foreach (var press in presses)
            if (!press.IsDown) return press;
        var added = new Press();
        presses.Add(added);
        return added;
    }
}
