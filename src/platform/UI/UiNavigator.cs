using System.Numerics;
using Hillhop.Platform.Input;

namespace Hillhop.Platform.UI;

/// <summary>
/// Keyboard and gamepad focus: one focused button, highlighted while the player steers with keys.
/// The direction inputs (<see cref="UiInputNames"/>) move the focus to the nearest button that
/// way on the screen, and keep moving it while one is held (<see cref="UiDirectionRepeat"/>);
/// submit clicks the focused button and cancel goes back. The buttons in play are those of the
/// topmost shown canvas that has any, so an open dialog on its own canvas keeps the focus to
/// itself. Stepped by the <see cref="UiSystem"/> every frame, after the pointers.
/// </summary>
/// <remarks>
/// The first key press only shows where the focus is; the next ones move it. A pointer press hides
/// the highlight and moves the focus, unseen, to the button it pressed, so the keys carry on from
/// what the mouse last touched.
/// </remarks>
public sealed class UiNavigator
{
    /// <summary>How much a step sideways counts against a button compared with a step in the pressed direction.</summary>
    const float SidewaysWeight = 2f;

    readonly UiSystem ui;
    readonly UiDirectionRepeat directions = new();
    readonly List<UiButton> candidates = new();
    UiButton? focused;
    bool shown;

    internal UiNavigator(UiSystem ui) => this.ui = ui;

    /// <summary>The button keys act on, shown or not.</summary>
    public UiButton? Focused => focused;

    /// <summary>Whether the focus is highlighted, that is the player is using keys or a gamepad.</summary>
    public bool IsFocusShown => shown && focused != null;

    /// <summary>Puts the focus on a button (a screen that opens picks its first one), keeping it shown or hidden as it was.</summary>
    public void Focus(UiButton? button) => SetFocus(button, shown);

    internal void Step(NamedInputs inputs)
    {
        if (focused != null && !IsFocusable(focused)) SetFocus(null, shown);
        if (directions.Step(inputs, ui.Engine.Clock.UnscaledDeltaTime) is { } direction) Move(direction);
        if (inputs.GetButtonDown(UiInputNames.Submit)) Submit();
        if (inputs.GetButtonDown(UiInputNames.Cancel)) Cancel();
    }

    internal void PointerPressed(UiButton? pressed)
    {
        if (pressed != null && IsFocusable(pressed)) SetFocus(pressed, false);
        else SetFocus(focused, false);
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
    /// Otherwise it shows the focus (on the focused button if it is in play, else on the canvas's
    /// <see cref="Canvas.DefaultFocus"/> or its first button) and the key press ends there.
    /// </summary>
    bool ShowFocusIfHidden()
    {
        if (CollectCandidates() is not { } canvas) return false;
        bool focusInPlay = focused != null && candidates.Contains(focused);
        if (focusInPlay && shown) return true;
        var start = focusInPlay ? focused!
            : canvas.DefaultFocus is { } preferred && candidates.Contains(preferred) ? preferred
            : candidates[0];
        SetFocus(start, true);
        return false;
    }

    /// <summary>
    /// The button that way with the nearest centre, where going sideways counts
    /// <see cref="SidewaysWeight"/> times as far as going straight, so the neighbour in the same
    /// row or column wins over a nearer one on the diagonal.
    /// </summary>
    UiButton? NearestToward(UiButton from, Vector2 direction)
    {
        var origin = from.GetComponent<UiRect>()!.ScreenQuad.Center;
        UiButton? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            if (candidate == from) continue;
            var offset = candidate.GetComponent<UiRect>()!.ScreenQuad.Center - origin;
            float ahead = Vector2.Dot(offset, direction);
            if (ahead <= 0f) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X) * SidewaysWeight;
            float distance = ahead * ahead + sideways * sideways;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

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
