using System.Numerics;
using Hillhop.Platform.Input;

namespace Hillhop.Platform.UI;

/// <summary>
/// Keyboard and gamepad focus: one focused button, framed while shown (<see cref="Frame"/>). The
/// direction inputs (<see cref="UiInputNames"/>) move the focus to the nearest button that way on
/// the screen, and keep moving it while one is held (<see cref="UiDirectionRepeat"/>); submit
/// clicks the focused button and cancel goes back. The buttons in play are the shown,
/// interactable ones of the topmost shown canvas that has any, so an open dialog on its own canvas
/// keeps the focus to itself and a locked button is never landed on. Stepped by the
/// <see cref="UiSystem"/> every frame, after the pointers and the mouse's hover.
/// </summary>
/// <remarks>
/// A screen that opens (<see cref="UiScreen"/>) puts the focus on its main button and shows it, so
/// submit works at once; when the focused button goes away, the focus goes to the main button of
/// the newest screen still open. The mouse coming to rest on a button moves the focus there
/// (<see cref="UiHover"/>), so the mouse and the keys never light two buttons. A pointer press
/// hides the frame and moves the focus, unseen, to the button it pressed, so the keys carry on
/// from what was touched last; a key pressed while the frame is hidden only shows it.
/// </remarks>
public sealed class UiNavigator
{
    // ── how a direction picks the next button ──
    /// <summary>How much a step sideways counts against a button compared with a step in the pressed direction.</summary>
    const float SidewaysWeight = 2f;
    /// <summary>
    /// The cone a direction looks in first: a button counts as that way when it lies at most this
    /// many steps sideways per step ahead (1 is 45° either side). Past the cone a button is only
    /// taken when nothing lies inside it, so Right from the left end of a row never climbs to the
    /// row above while the row goes on.
    /// </summary>
    const float ConeSlope = 1f;

    /// <summary>How well a button lies in the pressed direction: lower wins before any distance counts.</summary>
    enum Alignment { InLine, InCone, Ahead, Behind }

    readonly UiSystem ui;
    readonly UiDirectionRepeat directions = new();
    readonly List<UiButton> candidates = new();
    /// <summary>The screens shown now, in the order they opened; the newest last.</summary>
    readonly List<UiScreen> openScreens = new();
    /// <summary>The screens that opened since the last step, whose main buttons want the focus.</summary>
    readonly List<UiScreen> openedScreens = new();
    UiButton? focused;
    bool shown;

    internal UiNavigator(UiSystem ui) => this.ui = ui;

    /// <summary>The button keys act on, shown or not.</summary>
    public UiButton? Focused => focused;

    /// <summary>Whether the focus is shown, that is the player is using keys, a gamepad or the mouse.</summary>
    public bool IsFocusShown => shown && focused != null;

    /// <summary>The look of the focus; without one it shows nothing.</summary>
    public UiFocusFrame? Frame { get; set; }

    /// <summary>The button the frame is drawn around this frame, or null.</summary>
    internal UiButton? FramedButton => shown && focused != null && IsFocusable(focused) ? focused : null;

    /// <summary>Puts the focus on a button, keeping it shown or hidden as it was.</summary>
    public void Focus(UiButton? button) => SetFocus(button, shown);

    internal void Step(NamedInputs inputs)
    {
        FollowScreens();
        if (directions.Step(inputs, ui.Engine.Clock.UnscaledDeltaTime) is { } direction) Move(direction);
        if (inputs.GetButtonDown(UiInputNames.Submit)) Submit();
        if (inputs.GetButtonDown(UiInputNames.Cancel)) Cancel();
    }

    internal void ScreenOpened(UiScreen screen)
    {
        openScreens.Remove(screen);
        openScreens.Add(screen);
        openedScreens.Add(screen);
    }

    internal void ScreenClosed(UiScreen screen)
    {
        openScreens.Remove(screen);
        openedScreens.Remove(screen);
    }

    /// <summary>The mouse came to rest on <paramref name="button"/>: the focus follows it and shows.</summary>
    internal void Hovered(UiButton button)
    {
        if (IsFocusable(button)) SetFocus(button, true);
    }

    internal void PointerPressed(UiButton? pressed)
    {
        if (pressed != null && IsFocusable(pressed)) SetFocus(pressed, false);
        else SetFocus(focused, false);
    }

    /// <summary>
    /// A screen that just opened takes the focus for its main button and shows it; a focus whose
    /// button went away goes to the newest open screen's main button, or to nothing.
    /// </summary>
    void FollowScreens()
    {
        bool lost = focused != null && !IsFocusable(focused);
        if (openedScreens.Count == 0 && !lost) return;
        CollectCandidates();
        var opened = NewestMainInPlay(openedScreens);
        openedScreens.Clear();
        if (opened != null) SetFocus(opened, true);
        else if (lost) SetFocus(NewestMainInPlay(openScreens), shown);
    }

    UiButton? NewestMainInPlay(List<UiScreen> screens)
    {
        for (int i = screens.Count - 1; i >= 0; i--)
            if (screens[i].MainButton is { } main && candidates.Contains(main)) return main;
        return null;
    }

    void Move(Vector2 direction)
    {
        if (ShowFocusIfHidden() && NearestToward(focused!, direction) is { } next) SetFocus(next, true);
    }

    void Submit()
    {
        if (!ShowFocusIfHidden()) return;
        var button = focused!;
        try
        {
            button.Click();
        }
        catch (Exception error) when (ui.Engine.CatchComponentErrors)
        {
            ui.Engine.ReportComponentError(error, button);
        }
    }

    /// <summary>The topmost canvas with a cancel handler goes back.</summary>
    void Cancel()
    {
        var canvases = ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            try
            {
                if (canvases[i].TryCancel()) return;
            }
            catch (Exception error) when (ui.Engine.CatchComponentErrors)
            {
                ui.Engine.ReportComponentError(error, canvases[i]);
                return;
            }
        }
    }

    /// <summary>
    /// True when the focus was already shown on a button in play, so the key may act on it.
    /// Otherwise it shows the focus (on the focused button if it is in play, else on the newest
    /// open screen's main button or the first button in play) and the key press ends there.
    /// </summary>
    bool ShowFocusIfHidden()
    {
        if (CollectCandidates() is null) return false;
        bool focusInPlay = focused != null && candidates.Contains(focused);
        if (focusInPlay && shown) return true;
        SetFocus(focusInPlay ? focused : NewestMainInPlay(openScreens) ?? candidates[0], true);
        return false;
    }

    /// <summary>
    /// The button that way, by how well it lies in the direction (<see cref="Alignment"/>) and then
    /// by the distance between centres, where going sideways counts <see cref="SidewaysWeight"/>
    /// times as far as going straight.
    /// </summary>
    UiButton? NearestToward(UiButton from, Vector2 direction)
    {
        var fromRect = from.GetComponent<UiRect>()!.ScreenRect;
        var origin = Centre(fromRect);
        UiButton? best = null;
        var bestAlignment = Alignment.Behind;
        float bestDistance = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            if (candidate == from) continue;
            var rect = candidate.GetComponent<UiRect>()!.ScreenRect;
            var offset = Centre(rect) - origin;
            float ahead = Vector2.Dot(offset, direction);
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var alignment = ahead <= 0f ? Alignment.Behind
                : Overlap(fromRect, rect, direction) ? Alignment.InLine
                : sideways <= ahead * ConeSlope ? Alignment.InCone
                : Alignment.Ahead;
            if (alignment == Alignment.Behind || alignment > bestAlignment) continue;
            float weighted = sideways * SidewaysWeight;
            float distance = ahead * ahead + weighted * weighted;
            if (alignment < bestAlignment || distance < bestDistance)
            {
                bestAlignment = alignment;
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    static Vector2 Centre(UiScreenRect rect) => new(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);

    /// <summary>Whether the two rectangles share a row (moving sideways) or a column (moving up or down): the next button straight on.</summary>
    static bool Overlap(UiScreenRect a, UiScreenRect b, Vector2 direction) =>
        direction.X != 0f
            ? a.Y < b.Y + b.Height && b.Y < a.Y + a.Height
            : a.X < b.X + b.Width && b.X < a.X + a.Width;

    /// <summary>Fills the candidates with the focusable buttons of the topmost canvas that has any, in hierarchy order.</summary>
    Canvas? CollectCandidates()
    {
        var canvases = ui.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            candidates.Clear();
            canvases[i].GameObject.GetComponentsInChildren(candidates);
            candidates.RemoveAll(static button => !IsFocusable(button));
            if (candidates.Count > 0) return canvases[i];
        }
        candidates.Clear();
        return null;
    }

    static bool IsFocusable(UiButton button) =>
        button is { IsDestroyed: false, IsActiveAndEnabled: true, Interactable: true, Navigable: true }
        && button.GetComponent<UiRect>() != null;

    void SetFocus(UiButton? button, bool show)
    {
        if (focused != null && focused != button) focused.SetFocus(false);
        focused = button;
        shown = show;
        focused?.SetFocus(show);
    }
}
