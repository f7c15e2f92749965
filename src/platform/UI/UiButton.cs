using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Platform.UI;

/// <summary>
/// A button: tapping, clicking or submitting it while focused raises <see cref="OnClick"/>. It
/// tints its image by state (pressed, disabled) and takes keyboard, gamepad and mouse focus through
/// the engine's <see cref="UiNavigator"/>, which frames the focused button instead of tinting it.
/// A button that is not interactable takes no pointer events, and neither do its parents for a
/// press on it.
/// </summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    bool interactable = true;
    UiButtonTints tints = UiButtonTints.Default;
    UiImage? targetImage;
    [NonCopied] int pressingPointers;
    [NonCopied] bool hasFocus;

    /// <summary>Raised on a click. Listeners are not copied with a template: each copy gets its own.</summary>
    public event Action? OnClick;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>Whether keyboard and gamepad focus may land here; touch-only controls turn it off.</summary>
    public bool Navigable { get; set; } = true;

    public UiButtonTints Tints
    {
        get => tints;
        set
        {
            tints = value;
            ApplyTint();
        }
    }

    /// <summary>The image the tints apply to: the one on the button's own object unless set.</summary>
    public UiImage? TargetImage
    {
        get => targetImage ?? GetComponent<UiImage>();
        set
        {
            if (TargetImage is { } old) old.Tint = Color.White;
            targetImage = value;
            ApplyTint();
        }
    }

    /// <summary>Whether the keyboard focus is shown on this button.</summary>
    public bool HasFocus => hasFocus;

    public UiButtonState State =>
        !interactable ? UiButtonState.Disabled
        : pressingPointers > 0 ? UiButtonState.Pressed
        : hasFocus ? UiButtonState.Highlighted
        : UiButtonState.Normal;

    /// <summary>Clicks the button as a tap would; nothing happens while it is not interactable or hidden.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) OnClick?.Invoke();
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData)
    {
        if (!interactable) return;
        pressingPointers++;
        ApplyTint();
    }

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData)
    {
        if (pressingPointers == 0) return;
        pressingPointers--;
        ApplyTint();
    }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Click();

    internal void SetFocus(bool shown)
    {
        hasFocus = shown;
        ApplyTint();
    }

    void ApplyTint()
    {
        if (TargetImage is { } image) image.Tint = tints.For(State);
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        // A hidden button cannot be released any more; it comes back unpressed.
        pressingPointers = 0;
        ApplyTint();
    }
}
