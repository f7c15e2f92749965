using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Level;

/// <summary>
/// The small key cap by an on-screen button: the key or gamepad button that presses it, for the
/// device used last. Its first child is the cap with its label; it is hidden where that device has
/// no label for the input (touch, headless runs). Rewritten only when the labels or the device change.
/// </summary>
public sealed class KeyCap : Component
{
    /// <summary>The holder's child: the cap with its label, hidden until there is a label.</summary>
    public const int CapChild = 0;

    /// <summary>The named input whose key the cap shows (scene).</summary>
    public string input = "";

    int shownVersion = -1;

    protected override void OnEnable() => shownVersion = -1;

    protected override void Update()
    {
        var hints = InputHints.Of(Engine.Running);
        if (hints.Version == shownVersion) return;
        shownVersion = hints.Version;
        string? label = hints.LabelOf(input);
        var cap = Transform.GetChild(CapChild).GameObject;
        cap.SetActive(label != null);
        if (label != null) cap.GetComponentInChildren<UiText>()!.SetText(label);
    }
}
