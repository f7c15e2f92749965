using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The help scroll: a paper scroll whose paper "Pages" holds the four help pages in page order
/// (child k is page k + 1), each a picture with a title and a short text that teach the game and name the player's keys. The
/// bottom roller carries the page indicator and the page buttons.
/// </summary>
internal static class LevelHelpScroll
{
    /// <summary>Help page pictures and text keys, in page order (page 1 first).</summary>
    static readonly (string Art, string Key)[] pages =
    [
        ("help/move", "help.start"),
        ("help/jump", "help.jump"),
        ("help/skills", "help.skill"),
        ("help/mirror", "help.mirror"),
    ];

    // Canvas units.
    static readonly Vector2 scrollSize = new(840f, 500f);
    static readonly Vector2 scrollOffset = new(0f, 40f);
    static readonly Vector2 paperMargin = new(20f, 28f);
    const float RollerHeight = 56f;
    const float PictureSize = 300f, Margin = 24f;
    const float TitleTop = 36f, TitleHeight = 64f, TextTop = 110f, TextBottom = 40f;
    const float TitleFont = 44f, TextFont = 28f, IndicatorFont = 26f;
    const float PageButtonSize = 60f, PageButtonX = 390f;

    static float PaperHeight => scrollSize.Y - 2f * paperMargin.Y;

    public static void Build(TumoMain main, GameObject overlay)
    {
        var scroll = UiParts.At(overlay, "InfoScroll", UiParts.Centre, scrollOffset, scrollSize);
        main.infoScroll = scroll;
        var info = scroll.AddComponent<InfoScroll>();

        var (paper, bottomRoller) = PaperScroll.Build(scroll, scrollSize, "Pages", RollerHeight, paperMargin);
        for (int i = 0; i < pages.Length; i++) Page(paper, i + 1, pages[i].Art, pages[i].Key);

        var indicator = UiParts.At(bottomRoller, "PageNum", UiParts.Centre, Vector2.Zero, new Vector2(160f, RollerHeight));
        info.pageNumText = UiParts.Text(indicator, IndicatorFont, Color.White);
        info.pageNumText.OutlineWidth = 2f;
        info.prevBtn = PageButton(bottomRoller, "Prev", -PageButtonX, UiArt.ArrowLeft, VirtualButton.PrevPageId);
        info.nextBtn = PageButton(bottomRoller, "Next", PageButtonX, UiArt.ArrowRight, VirtualButton.NextPageId);
    }

    static void Page(GameObject paper, int number, string art, string key)
    {
        var page = UiParts.Inset(paper, $"Page{number}");
        var picture = UiParts.At(page, "Picture", new Vector2(0f, 0.5f), new Vector2(Margin + PictureSize / 2f, 0f), new Vector2(PictureSize, PictureSize));
        UiParts.Picture(picture, art, Color.White);
        float textLeft = 2f * Margin + PictureSize;
        UiParts.Label(UiParts.Inset(page, "Title", textLeft, Margin, TitleTop, PaperHeight - TitleTop - TitleHeight), key + ".title", TitleFont, UiArt.Ink, UiTextAlignment.MiddleLeft);
        // The body names the player's keys, so it follows the device in use.
        var body = UiParts.Inset(page, "Text", textLeft, Margin, TextTop, TextBottom);
        UiParts.Text(body, TextFont, UiArt.Ink, UiTextAlignment.UpperLeft);
        body.AddComponent<HintedText>().key = key + ".body";
    }

    static VirtualButton PageButton(GameObject roller, string name, float x, string art, int id)
    {
        var obj = UiParts.At(roller, name, UiParts.Centre, new Vector2(x, 0f), new Vector2(PageButtonSize, PageButtonSize));
        UiParts.Picture(obj, art, Color.White);
        var button = obj.AddComponent<VirtualButton>();
        button.id = id;
        return button;
    }
}
