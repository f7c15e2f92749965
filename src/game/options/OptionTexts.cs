using Hillhop.Platform.Input;

namespace Hillhop.Game.Options;

/// <summary>The text keys and placeholders the option pages share.</summary>
public static class OptionTexts
{
    /// <summary>The start of an action's name in the text tables: "controls.action.Jump".</summary>
    public const string ActionPrefix = "controls.action.";

    /// <summary>The placeholders of the controls page's notices.</summary>
    public const string ActionPlaceholder = "{action}", ControlPlaceholder = "{control}", OtherPlaceholder = "{other}";

    /// <summary>The devices in the order of the page's columns.</summary>
    public static readonly InputDevice[] Devices = [InputDevice.Keyboard, InputDevice.Gamepad];

    public static string ActionKey(BindableAction action) => ActionPrefix + action.Id;

    public static string Fill(string text, string action, string control, string other) =>
        text.Replace(ActionPlaceholder, action).Replace(ControlPlaceholder, control).Replace(OtherPlaceholder, other);
}
