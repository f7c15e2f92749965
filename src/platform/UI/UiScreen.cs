using Hillhop.Platform.Core;

namespace Hillhop.Platform.UI;

/// <summary>
/// A screen of the interface (a canvas, a panel, a page) and its main button: the one a player
/// most likely wants when the screen opens (Play, Resume, the answer to a question). The moment
/// the screen is shown, the <see cref="UiNavigator"/> puts the keyboard and gamepad focus there and
/// shows it, so submit presses it at once; when it hides, the focus goes back to the newest screen
/// still open.
/// </summary>
public sealed class UiScreen : Component
{
    [NonCopied] UiNavigator? navigator;

    /// <summary>The button the focus takes when the screen opens.</summary>
    public UiButton? MainButton { get; set; }

    /// <summary>Makes <paramref name="screen"/> a screen whose main button is <paramref name="mainButton"/>.</summary>
    public static UiScreen Put(GameObject screen, UiButton mainButton)
    {
        var added = screen.AddComponent<UiScreen>();
        added.MainButton = mainButton;
        return added;
    }

    protected internal override void OnEnable()
    {
        navigator = UiSystem.Of(Engine.Running).Navigator;
        navigator.ScreenOpened(this);
    }

    protected internal override void OnDisable() => navigator?.ScreenClosed(this);
}
