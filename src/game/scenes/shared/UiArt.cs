using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Shared;

/// <summary>The art and colours the help scrolls, the pause menu and the adverts share.</summary>
internal static class UiArt
{
    public const string Paper = "ui/scroll-paper";
    public const string Roller = "ui/scroll-roller";
    public const string Button = "ui/button";
    public const string RoundButton = "ui/round-button";
    public const string Check = "ui/check";
    public const string CheckBox = "ui/check-box";
    public const string ArrowLeft = "ui/arrow-left";
    public const string ArrowRight = "ui/arrow-right";
    public const string Close = "ui/close";
    public const string SelectRing = "ui/select-ring";
    public const string Panel = "ui/panel";
    public const string FocusFrame = "ui/focus-frame";

    /// <summary>Edges of the art that keep their size when it stretches (art pixels), so rounded corners and roller knobs stay round.</summary>
    static readonly Dictionary<string, UiBorder> borders = new()
    {
        [Panel] = new UiBorder(44f, 44f, 44f, 44f),
        [Button] = new UiBorder(32f, 32f, 0f, 0f),
        [Roller] = new UiBorder(26f, 26f, 0f, 0f),
        [FocusFrame] = new UiBorder(32f, 32f, 32f, 32f),
    };

    public static UiBorder BorderOf(string art) => borders.GetValueOrDefault(art);

    /// <summary>How far the focus frame stands outside the focused button, canvas units: outside the level cards' selection frame (10), so the two never meet.</summary>
    const float FocusFrameMargin = 14f;

    /// <summary>The frame around the button the keys, a gamepad or the mouse have focused, on every screen of the game.</summary>
    public static UiFocusFrame MakeFocusFrame() => new(new Sprite(FocusFrame, 1f, 1f), BorderOf(FocusFrame), FocusFrameMargin);

    /// <summary>Dark brown ink for texts on paper and on buttons.</summary>
    public static readonly Color Ink = Color.FromHex("#5a3a1a");
    public static readonly Color ButtonInk = Color.FromHex("#3d2a12");
    public static readonly Color Backdrop = Color.FromHex("#1a2a3acc");
}
