using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The closing page the menu shows once after the last level has been won, on a canvas of its
/// own over the whole menu: the dimmed menu behind, a card with the title, the thanks, the row
/// where the four friends stand together (<see cref="FriendsName"/>, filled by the menu with
/// copies of its dressed stage figures), the total of all best times (<see cref="TotalName"/>,
/// written by the menu) and OK, which takes the focus when the page opens.
/// </summary>
internal static class MenuJourneyEnd
{
    /// <summary>The object the four figures stand in, their feet on its bottom edge.</summary>
    public const string FriendsName = "Card/Friends";
    /// <summary>The text that shows the total of the best times.</summary>
    public const string TotalName = "Card/Total";

    // Canvas units; each place is measured from the card's point its part hangs from (top, middle or bottom).
    static readonly Vector2 cardSize = new(760f, 560f);
    static readonly Vector2 titleAt = new(0f, -60f), titleSize = new(680f, 70f);
    static readonly Vector2 thanksAt = new(0f, -118f), thanksSize = new(680f, 44f);
    static readonly Vector2 friendsAt = new(0f, 50f), friendsSize = new(520f, 190f);
    static readonly Vector2 totalLabelAt = new(-70f, -115f), totalLabelSize = new(440f, 50f);
    static readonly Vector2 totalAt = new(245f, -115f), totalSize = new(160f, 56f);
    static readonly Vector2 okAt = new(0f, 62f), okSize = new(240f, 76f);
    /// <summary>The stage's figures stand this far further right in the friends' row, which is wider than the stage.</summary>
    const float FriendsShiftX = 50f;
    const float TitleFont = 44f, ThanksFont = 28f, TotalFont = 30f, ClockFont = 40f, OkFont = 30f;

    /// <summary>Fills the canvas <paramref name="page"/>; it starts hidden.</summary>
    public static void Build(BarMain main, GameObject page)
    {
        UiParts.Picture(page, null, MenuArt.Dimmer);
        var card = UiParts.At(page, "Card", UiParts.Centre, Vector2.Zero, cardSize);
        UiParts.Picture(card, MenuArt.Dialog, Color.White).Border = new UiBorder(30f, 30f, 30f, 30f);

        var top = new Vector2(0.5f, 1f);
        UiParts.Label(UiParts.At(card, "Title", top, titleAt, titleSize), "bar.end.title", TitleFont, MenuArt.Ink);
        UiParts.Label(UiParts.At(card, "Thanks", top, thanksAt, thanksSize), "bar.end.thanks", ThanksFont, MenuArt.Ink);
        UiParts.At(card, "Friends", UiParts.Centre, friendsAt, friendsSize);
        UiParts.Label(UiParts.At(card, "TotalLabel", UiParts.Centre, totalLabelAt, totalLabelSize), "bar.end.total", TotalFont, MenuArt.Ink, UiTextAlignment.MiddleRight);
        UiParts.Text(UiParts.At(card, "Total", UiParts.Centre, totalAt, totalSize), ClockFont, MenuArt.Ink, UiTextAlignment.MiddleLeft);

        var ok = UiParts.At(card, "Ok", new Vector2(0.5f, 0f), okAt, okSize);
        var button = UiParts.Button(ok, MenuArt.WideButton, Color.White, main.CloseJourneyEnd);
        UiParts.Label(UiParts.Inset(ok, "Caption", 14f, 14f, 4f, 4f), "bar.end.ok", OkFont, MenuArt.Ink);
        UiScreen.Put(page, button);

        main.journeyEndPage = page;
        page.SetActive(false);
    }

    /// <summary>
    /// A copy of the stage figure <paramref name="figure"/> in the friends' row, as far from its
    /// neighbours as on the stage, its feet on the row's bottom edge.
    /// </summary>
    public static GameObject StandFriend(GameObject friends, GameObject figure)
    {
        var copy = Objects.Instantiate(figure, friends.Transform);
        copy.SetActive(true);
        // The figures' origins are on their heads, a figure's height above its feet.
        var rect = copy.GetComponent<UiRect>()!;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X + FriendsShiftX, rect.SizeDelta.Y);
        return copy;
    }
}
