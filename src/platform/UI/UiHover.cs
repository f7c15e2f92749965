using System.Numerics;

namespace Hillhop.Platform.UI;

/// <summary>
/// The mouse resting over the interface: the button a click there would press (the same topmost
/// target and hit rules as a press, so also in a half turned by 180°) shows as highlighted while
/// no pointer is held. The desktop host hands over where the mouse is before every frame
/// (<see cref="MoveTo"/>) and takes it away (<see cref="Leave"/>) while the mouse is outside the
/// window or the window is in the background; the <see cref="UiSystem"/> applies it in the input
/// phase, after the frame's pointer events, against the layout the player saw last.
/// </summary>
/// <remarks>
/// Hover is looks only, so it lives here and not in the named inputs. A resting mouse is no input
/// event: the recorder never sees it, headless runs and replays have no mouse and so run as the
/// recorded run did, and no game code reads it. It only sets the button's highlight tint; the
/// keyboard focus, clicks and pointer routing stay as they are. Touches hover never: a finger
/// has no place while it is up, and only the mouse is handed over. Leaving clears the highlight
/// at once, because a game paused in the background runs no frames that could clear it.
/// </remarks>
public sealed class UiHover
{
    readonly UiPointerRouter pointers;
    Vector2? position;
    UiButton? button;

    internal UiHover(UiPointerRouter pointers) => this.pointers = pointers;

    /// <summary>The button shown as under the mouse, or null.</summary>
    public UiButton? Button => button;

    /// <summary>The mouse is at <paramref name="mouse"/>, in window pixels from the top-left, y down.</summary>
    public void MoveTo(Vector2 mouse) => position = mouse;

    /// <summary>The mouse is not over the game any more.</summary>
    public void Leave()
    {
        position = null;
        Show(null);
    }

    internal void Step() => Show(position is { } mouse && !pointers.AnyDown ? pointers.ButtonAt(mouse) : null);

    void Show(UiButton? target)
    {
        if (button != target && button is { IsDestroyed: false }) button.SetHovered(false);
        button = target;
        // Set every frame: a button hidden and shown again under a still mouse forgot its hover.
        button?.SetHovered(true);
    }
}
