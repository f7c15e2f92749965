using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Menu;

/// <summary>
/// The levels tab's page: the preview of the selected level with its best time, the start button,
/// the note that stands in its place for a level still being made, the place of the friend's
/// silhouette, and the four level buttons of a page. Positions are canvas units from the board's
/// lower-left corner.
/// </summary>
/// <remarks>
/// A level button's children, in order: the selection frame ("selected_frame"), the label, the
/// level picture ("level_img"), the picture's frame, the best-time badge, the lock, the calendar
/// sheet, the "coming soon" tag (<see cref="BarMain.LabelChild"/> and on). The preview's: its
/// best-time badge, then its "coming soon" tag.
/// </remarks>
internal static class MenuLevelsPage
{
    static readonly Vector2 previewCentre = new(230f, 398f), previewSize = new(390f, 272f);
    const float PreviewMargin = 16f;
    static readonly Vector2 startCentre = new(292f, 162f), startSize = new(250f, 88f);
    /// <summary>Where the silhouette's head is: the figures' origins are on their heads.</summary>
    static readonly Vector2 guestHead = new(84f, 232f);
    /// <summary>The silhouette is drawn at this scale of the friend on the stage.</summary>
    const float GuestScale = 1f;

    static readonly Vector2 cardSize = new(172f, 170f);
    /// <summary>Two rows of two, the right-hand cards and their best-time badges clear of the board's frame.</summary>
    static readonly Vector2[] cardCentres = [new(542f, 448f), new(724f, 448f), new(542f, 262f), new(724f, 262f)];
    static readonly Vector2 cardPictureSize = new(144f, 96f);
    const float CardPictureRise = 18f, LabelDrop = 58f;
    static readonly Vector2 badgeSize = new(112f, 42f), lockSize = new(64f, 72f), calendarSize = new(78f, 84f);

    const float LabelFont = 34f, TimeFont = 24f, MonthFont = 22f, PlayFont = 40f;
    /// <summary>The "coming soon" tag on a card and on the preview, and the note under the preview.</summary>
    const float CardSoonFont = 26f, PreviewSoonFont = 52f, NoteFont = 28f;
    /// <summary>The tag's outline for its font size: as bold as the labels' outlines, which a heavier one would blot.</summary>
    const float SoonOutlineShare = 1f / 16f;
    /// <summary>The note takes the start button's place, taller for two lines; to its left stands the friend's silhouette.</summary>
    static readonly Vector2 noteSize = new(260f, 100f);
    /// <summary>The preview turns away and back in this long; the controller swaps the picture in between.</summary>
    const float TurnSeconds = 0.16666667f;

    /// <summary>Builds the page as the first child of <paramref name="pages"/>; returns the start button, where the keyboard focus begins.</summary>
    public static UiButton Build(BarMain main, GameObject pages)
    {
        var page = UiParts.Inset(pages, "Levels");

        var frame = MenuScene.Place(page, "PreviewFrame", previewCentre, previewSize);
        UiParts.Picture(frame, MenuArt.PictureFrame, Color.White);
        frame.AddComponent<ClipAnimation>().AddClip(Turn(MenuClips.PreviewOut, 1f, 0f));
        frame.GetComponent<ClipAnimation>()!.AddClip(Turn(MenuClips.PreviewIn, 0f, 1f));
        var preview = UiParts.Inset(frame, "Preview", PreviewMargin, PreviewMargin, PreviewMargin, PreviewMargin);
        UiParts.Picture(preview, null, Color.White);
        TimeBadge(preview, new Vector2(1f, 1f), new Vector2(-62f, -26f), new Vector2(130f, 48f)).At(BarMain.PreviewBadgeChild);
        // The tag of a level still being made, shown once the preview has its picture.
        var previewTag = UiParts.Inset(preview, "Soon").At(BarMain.PreviewSoonChild);
        SoonTag(previewTag, PreviewSoonFont);
        previewTag.SetActive(false);
        main.levelPreview = preview;

        var start = MenuScene.Place(page, "Start", startCentre, startSize);
        var startButton = UiParts.Button(start, MenuArt.PlayButton, Color.White, main.OnClickStart);
        var caption = UiParts.Label(UiParts.Inset(start, "Caption", left: 70f, right: 16f), "bar.play", PlayFont, Color.White);
        caption.OutlineColor = MenuArt.Ink;
        caption.OutlineWidth = 3f;
        NewBadge(start, new Vector2(1f, 1f), new Vector2(-14f, -6f)).At(MenuLayout.StartNewBadgeChild);
        UiParts.Picture(UiParts.At(start, "Icon", new Vector2(0f, 0.5f), new Vector2(46f, 0f), new Vector2(52f, 52f)), MenuArt.IconPlay, Color.White);
        main.startBtn = start;
        main.soonNote = Note(page);

        for (int i = 0; i < cardCentres.Length; i++) main.levelSelectBtn.Add(LevelButton(main, page, i));
        return startButton;
    }

    /// <summary>Where the friend's silhouette stands: an empty place that the controller replaces by copies.</summary>
    public static GameObject GuestSpot(GameObject page)
    {
        var spot = UiParts.At(page, "Guest", Vector2.Zero, guestHead, Vector2.Zero);
        spot.Transform.LocalScale = new Vector3(GuestScale, GuestScale, 1f);
        return spot;
    }

    static UiButton LevelButton(BarMain main, GameObject page, int slot)
    {
        int id = slot + 1;
        var card = MenuScene.Place(page, "Level" + id, cardCentres[slot], cardSize);
        var button = UiParts.Button(card, MenuArt.LevelCard, Color.White, () => main.OnLevelSelectClick(id));

        UiParts.Picture(UiParts.Inset(card, "selected_frame", -10f, -10f, -10f, -10f), MenuArt.SelectedFrame, Color.White).RaycastTarget = false;
        var label = UiParts.Text(UiParts.At(card, "Label", UiParts.Centre, new Vector2(0f, -LabelDrop), new Vector2(150f, 44f)).At(BarMain.LabelChild), LabelFont, Color.White);
        label.OutlineColor = MenuArt.Ink;
        label.OutlineWidth = 3f;
        var picture = UiParts.At(card, "level_img", UiParts.Centre, new Vector2(0f, CardPictureRise), cardPictureSize).At(BarMain.PictureChild);
        UiParts.Picture(picture, null, Color.White).RaycastTarget = false;
        UiParts.Picture(UiParts.At(card, "Frame", UiParts.Centre, new Vector2(0f, CardPictureRise), cardPictureSize + new Vector2(12f, 12f)), MenuArt.PictureFrame, Color.White).RaycastTarget = false;
        TimeBadge(card, new Vector2(1f, 1f), new Vector2(-44f, -16f), badgeSize).At(BarMain.BadgeChild);
        UiParts.Picture(UiParts.At(card, "Lock", UiParts.Centre, new Vector2(0f, CardPictureRise), lockSize).At(BarMain.LockChild), MenuArt.Lock, Color.White).RaycastTarget = false;
        var calendar = UiParts.At(card, "Calendar", new Vector2(1f, 0f), new Vector2(-36f, 46f), calendarSize).At(BarMain.CalendarChild);
        UiParts.Picture(calendar, MenuArt.Calendar, Color.White).RaycastTarget = false;
        UiParts.Text(UiParts.At(calendar, "Month", UiParts.Centre, new Vector2(0f, -8f), new Vector2(70f, 40f)).At(MenuLayout.CalendarMonthChild), MonthFont, MenuArt.Ink);
        SoonTag(UiParts.At(card, "Soon", UiParts.Centre, new Vector2(0f, CardPictureRise), cardPictureSize).At(BarMain.SoonChild), CardSoonFont);
        return button;
    }

    /// <summary>Says, where the start button would be, why a level still being made cannot be played.</summary>
    static GameObject Note(GameObject page)
    {
        var note = MenuScene.Place(page, "SoonNote", startCentre, noteSize);
        UiParts.Label(note, "bar.soon.note", NoteFont, MenuArt.Ink);
        return note;
    }

    /// <summary>"Coming soon" across the dimmed picture of a level still being made.</summary>
    internal static void SoonTag(GameObject place, float fontSize)
    {
        var tag = UiParts.Label(place, "bar.soon", fontSize, Color.White);
        tag.OutlineColor = MenuArt.Ink;
        tag.OutlineWidth = fontSize * SoonOutlineShare;
    }

    /// <summary>A best-time badge: the clock, then the time.</summary>
    internal static GameObject TimeBadge(GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var badge = UiParts.At(parent, "Badge", anchor, offset, size);
        UiParts.Picture(badge, MenuArt.TimeBadge, Color.White).RaycastTarget = false;
        UiParts.Picture(UiParts.At(badge, "Clock", new Vector2(0f, 0.5f), new Vector2(size.Y / 2f, 0f), new Vector2(size.Y - 8f, size.Y - 8f)), MenuArt.Clock, Color.White).RaycastTarget = false;
        var time = UiParts.Text(UiParts.Inset(badge, "Time", left: size.Y - 4f, right: 8f).At(MenuLayout.BadgeTimeChild), TimeFont, Color.White);
        time.OutlineColor = MenuArt.Ink;
        time.OutlineWidth = 2f;
        return badge;
    }

    /// <summary>The sparkling "new" badge of a level never finished or an item just unlocked.</summary>
    internal static GameObject NewBadge(GameObject parent, Vector2 anchor, Vector2 offset)
    {
        var badge = UiParts.At(parent, "New", anchor, offset, new Vector2(64f, 44f));
        UiParts.Picture(badge, MenuArt.NewBadge, Color.White).RaycastTarget = false;
        var text = UiParts.Label(UiParts.Inset(badge, "Text"), "bar.new", 18f, Color.White);
        text.OutlineColor = MenuArt.Ink;
        text.OutlineWidth = 2f;
        return badge;
    }

    /// <summary>The preview turning about its upright axis, from width <paramref name="from"/> to <paramref name="to"/>.</summary>
    static AnimationClip Turn(string name, float from, float to) =>
        new(name, [new AnimationCurve("", AnimatedProperty.ScaleX, [new(0f, from), new(TurnSeconds, to)])]);
}
