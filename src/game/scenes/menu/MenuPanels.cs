using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The menu's panels: the reset question, the advertisement offer and the quit question, shown on
/// the board in place of the pages, and the rating question over the whole menu. The rating
/// panel first asks for a rating, then invites a player who liked the game to the store page
/// (<see cref="BarMain.RatingAskChild"/>, <see cref="BarMain.RatingInviteChild"/>). Each names the answer the keys start on: the harmless one where an answer cannot be
/// undone (keeping the progress), else the one the player came for.
/// </summary>
internal static class MenuPanels
{
    static readonly Vector2 questionSize = new(640f, 150f), answerSize = new(300f, 82f), dialogAnswerSize = new(260f, 76f);
    const float QuestionY = 90f, AnswerY = -110f, AnswerX = 165f, DialogAnswerX = 145f;
    static readonly Vector2 dialogSize = new(620f, 400f), heartSize = new(88f, 80f);
    const float HeartSpacing = 100f, RatingAnswerY = -130f;
    const float QuestionFont = 34f, AnswerFont = 28f, TitleFont = 40f;
    const int HighestRating = 5;

    public static void BuildBoardPanels(BarMain main, GameObject board)
    {
        main.resetPanel = Question(board, "ResetPanel", "bar.reset.question",
            ("bar.reset.confirm", main.ClickResetNow), ("bar.reset.cancel", main.ClickCancelReset), Answered.No);

        main.adPanel = Question(board, "AdPanel", "bar.ad.question",
            ("bar.ad.watch", main.PlayAd), ("bar.ad.cancel", main.ClickCancelAd), Answered.Yes);

        main.quitPanel = Question(board, "QuitPanel", "bar.quit.question",
            ("bar.quit.confirm", main.QuitGame), ("bar.quit.stay", main.ClickStay), Answered.Yes);
        UiParts.Picture(UiParts.At(main.adPanel, "Gem", UiParts.Centre, new Vector2(0f, 200f), new Vector2(110f, 110f)), MenuArt.Gem, Color.White);
    }

    /// <summary>Which answer of a question the keys start on.</summary>
    enum Answered { Yes, No }

    /// <summary>A question across the board with its two answers; <paramref name="main"/> is where the keys start.</summary>
    static GameObject Question(GameObject board, string name, string questionKey, (string Key, Action OnClick) yes, (string Key, Action OnClick) no, Answered main)
    {
        var panel = UiParts.Inset(board, name, 30f, 30f, 30f, 30f);
        UiParts.Label(UiParts.At(panel, "Question", UiParts.Centre, new Vector2(0f, QuestionY), questionSize), questionKey, QuestionFont, MenuArt.Ink);
        var yesButton = Answer(panel, "Yes", new Vector2(-AnswerX, AnswerY), yes.Key, yes.OnClick);
        var noButton = Answer(panel, "No", new Vector2(AnswerX, AnswerY), no.Key, no.OnClick);
        UiScreen.Put(panel, main == Answered.Yes ? yesButton : noButton);
        panel.SetActive(false);
        return panel;
    }

    static UiButton Answer(GameObject panel, string name, Vector2 offset, string key, Action onClick) =>
        Answer(panel, name, offset, answerSize, key, onClick);

    static UiButton Answer(GameObject panel, string name, Vector2 offset, Vector2 size, string key, Action onClick)
    {
        var answer = UiParts.At(panel, name, UiParts.Centre, offset, size);
        var button = UiParts.Button(answer, MenuArt.WideButton, Color.White, onClick);
        UiParts.Label(UiParts.Inset(answer, "Caption", 14f, 14f, 4f, 4f), key, AnswerFont, MenuArt.Ink);
        return button;
    }

    /// <summary>Fills the rating canvas <paramref name="panel"/>: the dimmed menu behind, the question, and the invitation.</summary>
    public static void BuildRating(BarMain main, GameObject panel)
    {
        UiParts.Picture(panel, null, MenuArt.Dimmer);
        main.ratingPanel = panel;

        var ask = Dialog(panel, "Ask", "bar.rating.question").At(BarMain.RatingAskChild);
        for (int rating = 1; rating <= HighestRating; rating++)
        {
            int given = rating;
            var heart = UiParts.At(ask, "Rate" + rating, UiParts.Centre, new Vector2((rating - 3) * HeartSpacing, 0f), heartSize);
            UiParts.Button(heart, MenuArt.Heart, Color.White, () => main.Rate(given));
            UiParts.Text(UiParts.At(heart, "Number", UiParts.Centre, new Vector2(0f, -60f), new Vector2(60f, 36f)), AnswerFont, MenuArt.Ink)
                .Text = rating.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        UiScreen.Put(ask, Answer(ask, "Later", new Vector2(-DialogAnswerX, RatingAnswerY), dialogAnswerSize, "bar.rating.later", main.CloseRating));
        Answer(ask, "Never", new Vector2(DialogAnswerX, RatingAnswerY), dialogAnswerSize, "bar.rating.never", main.DeclineRating);

        var invite = Dialog(panel, "Invite", "bar.rating.invite").At(BarMain.RatingInviteChild);
        UiScreen.Put(invite, Answer(invite, "Store", new Vector2(-DialogAnswerX, -110f), dialogAnswerSize, "bar.rating.store", main.GotoMarket));
        Answer(invite, "NotNow", new Vector2(DialogAnswerX, -110f), dialogAnswerSize, "bar.rating.notnow", main.CloseRating);
    }

    static GameObject Dialog(GameObject panel, string name, string titleKey)
    {
        var dialog = UiParts.At(panel, name, UiParts.Centre, Vector2.Zero, dialogSize);
        UiParts.Picture(dialog, MenuArt.Dialog, Color.White).Border = new UiBorder(30f, 30f, 30f, 30f);
        UiParts.Label(UiParts.At(dialog, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(560f, 120f)), titleKey, TitleFont, MenuArt.Ink);
        return dialog;
    }
}
