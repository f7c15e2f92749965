using Hillhop.Platform.Core;

namespace Hillhop.Platform.UI;

/// <summary>
/// Keeps the rectangle on its object spanning the screen's safe area (<see cref="ScreenInfo.SafeArea"/>),
/// so what is laid out inside it stays clear of notches, rounded corners and system bars while
/// backdrops under the canvas still fill the whole screen. The rectangle must be a direct child
/// of its canvas; it follows the safe area when shown and every frame after.
/// </summary>
public sealed class UiSafeArea : Component
{
    protected internal override void OnEnable() => Follow();

    protected internal override void Update() => Follow();

    void Follow()
    {
        var rect = GetComponent<UiRect>();
        if (rect?.Canvas is not { } canvas) return;
        rect.AnchorMin = canvas.SafeAreaMin;
        rect.AnchorMax = canvas.SafeAreaMax;
        rect.SizeDelta = default;
        rect.AnchoredPosition = default;
    }
}
