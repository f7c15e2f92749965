using System.Numerics;

namespace Hillhop.Platform.UI;

/// <summary>
/// The mouse resting over the interface: when it comes onto a button a click there would press
/// (the same topmost target and hit rules as a press, so also in a half turned by 180°) while no
/// pointer is held, the keyboard focus moves there (<see cref="UiNavigator"/>), so hover and focus
/// are one and the same and never light two buttons. The desktop host hands over where the mouse
/// is before every frame (<see cref="MoveTo"/>) and takes it away (<see cref="Leave"/>) while the
/// mouse is outside the window or the window is in the background; the <see cref="UiSystem"/>
/// applies it in the input phase, after the frame's pointer events, against the layout the player
/// saw last.
/// </summary>
/// <remarks>
/// A resting mouse is no input event: the recorder never sees it, headless runs and replays have
/// no mouse and so run as the recorded run did. Only coming onto another button moves the focus,
/// so keys can move it away from under a still mouse, and a mouse moved off every button leaves
/// the focus where it was. Touches hover never: a finger has no place while it is up, and only
/// the mouse is handed over.
/// </remarks>
public sealed class UiHover
{
    readonly UiPointerRouter pointers;
    readonly UiNavigator navigator;
    Vector2? position;
    UiButton? button;

    internal UiHover(UiPointerRouter pointers, UiNavigator navigator)
    {
        this.pointers = pointers;
        this.navigator = navigator;
    }

    /// <summary>The button under the mouse, or null.</summary>
    public UiButton? Button => button;

    /// <summary>The mouse is at <paramref name="mouse"/>, in window pixels from the top-left, y down.</summary>
    public void MoveTo(Vector2 mouse) => position = mouse;

    /// <summary>The mouse is not over the game any more.</summary>
    public void Leave()
    {
        position = null;
        button = null;
    }

    internal void Step()
    {
        var target = position is { } mouse && !pointers.AnyDown ? pointers.ButtonAt(mouse) : null;
        if (target == button) return;
        button = target;
        if (target != null) navigator.Hovered(target);
    }
}
