using System.Numerics;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Input;

/// <summary>
/// The mouse as pointer 0: the left button going down, moving while held, and coming up, in
/// window pixels from the top-left, as touches would arrive on a phone. Apart from those events,
/// which the game plays by, it tells the interface where it rests, for the highlight of the
/// button under it (<see cref="UiHover"/>).
/// </summary>
public sealed class MousePointer
{
    public const int PointerId = 0;

    private bool down;
    private Vector2 last;

    public void Apply(NamedInputs inputs)
    {
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        Vector2 position = Raylib.GetMousePosition();
        if (held && !down) inputs.QueuePointer(new PointerEvent(PointerPhase.Down, PointerId, position));
        else if (held && position != last) inputs.QueuePointer(new PointerEvent(PointerPhase.Drag, PointerId, position));
        else if (!held && down) inputs.QueuePointer(new PointerEvent(PointerPhase.Up, PointerId, position));
        down = held;
        last = position;
    }

    /// <summary>Puts the hover where the mouse is, or takes it away while the mouse is outside the window.</summary>
    public static void ShowHover(UiHover hover)
    {
        if (Raylib.IsCursorOnScreen()) hover.MoveTo(Raylib.GetMousePosition());
        else hover.Leave();
    }

    /// <summary>Lets go of a held button where the mouse was last, as when the window loses focus.</summary>
    public void Release(NamedInputs inputs)
    {
        if (down) inputs.QueuePointer(new PointerEvent(PointerPhase.Up, PointerId, last));
        down = false;
    }
}
