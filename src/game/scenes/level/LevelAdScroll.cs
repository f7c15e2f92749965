/*
 * Lays out the advert offer under the given overlay: the paper first, then a picture on its left,
 * the title and text beside it, and the two buttons. The finished scroll is stored on the
 * controller passed in, whose methods the buttons call, so only layout constants are kept here.
 */
using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Level;

/// <summary>
/// The ad scroll: a smaller paper scroll offering a rewarded advert for more skill charges, with
/// a play button (<see cref="TumoMain.PlayAd"/>) and a close button.
/// </summary>
internal static class LevelAdScroll
{
    // Canvas units.
    static readonly Vector2 scrollSize = new(660f, 400f);
    static readonly Vector2 paperMargin = new(20f, 26f);
    static readonly Vector2 playSize = new(240f, 72f);
    const float RollerHeight = 52f;
    const float PictureSize = 200f, Margin = 24f, CloseSize = 56f;
    /// <summary>
    /// TextBottom is an inset from the paper's lower edge, not a height; at 120 it clears the play
    /// button, whose top is at 24 + 72 = 96.
    /// </summary>
    const float TitleTop = 28f, TitleHeight = 64f, TextTop = 96f, TextBottom = 120f;
    const float TitleFont = 42f, TextFont = 28f;

    public static void Build(TumoMain main, GameObject overlay)
    {
        var scroll = UiParts.At(overlay, "AdScroll", UiParts.Centre, Vector2.Zero, scrollSize);
        main.adScroll = scroll;

        var (paper, _) = PaperScroll.Build(scroll, scrollSize, "Body", RollerHeight, paperMargin);
        float paperHeight = scrollSize.Y - 2f * paperMargin.Y;
        var picture = UiParts.At(paper, "Picture", new Vector2(0f, 0.5f), new Vector2(Margin + PictureSize / 2f, 0f), new Vector2(PictureSize, PictureSize));
        UiParts.Picture(picture, "ads/gift", Color.White);
        float textLeft = 2f * Margin + PictureSize;
        // The bottom inset is what remains under the title: 348 - 28 - 64 = 256. The right inset
        // of 80 keeps it off the close button.
        UiParts.Label(UiParts.Inset(paper, "Title", textLeft, Margin + CloseSize, TitleTop, paperHeight - TitleTop - TitleHeight), "adscroll.title", TitleFont, UiArt.Ink, UiTextAlignment.MiddleLeft);
        UiParts.Label(UiParts.Inset(paper, "Text", textLeft, Margin, TextTop, TextBottom), "adscroll.body", TextFont, UiArt.Ink, UiTextAlignment.UpperLeft);
        UiParts.CaptionButton(paper, "Play", new Vector2(1f, 0f), new Vector2(-Margin - playSize.X / 2f, Margin + playSize.Y / 2f), playSize, "adscroll.play", main.PlayAd);

        // Offsets place the middle, so 28 + 12 = 40 leaves half a margin at the corner.
        var close = UiParts.At(paper, "Close", Vector2.One, new Vector2(-CloseSize / 2f - Margin / 2f, -CloseSize / 2f - Margin / 2f), new Vector2(CloseSize, CloseSize));
        UiParts.Button(close, UiArt.Close, Color.White, main.HideAdScroll);
    }
}
