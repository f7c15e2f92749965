using System.Numerics;
using Hillhop.Game.Menus;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Map;

/// <summary>
/// The map's panel of the selected level, with the start button between the arrows that move the
/// hero's destination back and on. Positions are canvas units from the layout's lower-left corner.
/// </summary>
/// <remarks>
/// The panel's children, in order: its heading, the level picture, the label, the picture's frame,
/// the best-time badge, the lock, the calendar sheet, the "coming soon" tag over the picture, the
/// note in the badge's place that says why such a level cannot be played
/// (<see cref="MapMain.PanelPictureChild"/> and on). The start button carries the marker of a
/// level never finished (<see cref="MenuLayout.StartNewBadgeChild"/>).
/// </remarks>
internal static class MapPanel
{
    static readonly Vector2 panelCentre = new(1065f, 420f), panelSize = new(370f, 430f);
    static readonly Vector2 pictureSize = new(300f, 200f);
    const float PictureY = -10f;
    static readonly Vector2 startCentre = new(1065f, 140f), startSize = new(210f, 86f);
    const float ArrowX = 150f;
    static readonly Vector2 arrowSize = new(72f, 68f);
    const float HeadingFont = 28f, LabelFont = 60f, MonthFont = 26f, PlayFont = 38f, SoonFont = 44f, NoteFont = 24f;
    /// <summary>The note sits where a best time would, below the picture; a level still being made has none.</summary>
    static readonly Vector2 noteOffset = new(0f, 52f), noteSize = new(330f, 76f);

    /// <summary>Builds the panel and its buttons; returns the start button, where the keyboard focus begins.</summary>
    public static UiButton Build(MapMain main, GameObject layout)
    {
        var panel = MenuScene.Place(layout, "LevelPanel", panelCentre, panelSize);
        UiParts.Picture(panel, MenuArt.MapPanel, Color.White).Border = new UiBorder(40f, 40f, 40f, 40f);
        var top = new Vector2(0.5f, 1f);
        UiParts.Label(UiParts.At(panel, "Heading", top, new Vector2(-70f, -56f), new Vector2(160f, 40f)), "map.level", HeadingFont, MenuArt.Ink);
        UiParts.Picture(UiParts.At(panel, "Picture", UiParts.Centre, new Vector2(0f, PictureY), pictureSize).At(MapMain.PanelPictureChild), null, Color.White).RaycastTarget = false;
        var label = UiParts.Text(UiParts.At(panel, "Label", top, new Vector2(50f, -58f), new Vector2(150f, 76f)).At(MapMain.PanelLabelChild), LabelFont, Color.White);
        label.OutlineColor = MenuArt.Ink;
        label.OutlineWidth = 4f;
        UiParts.Picture(UiParts.At(panel, "Frame", UiParts.Centre, new Vector2(0f, PictureY), pictureSize + new Vector2(16f, 16f)), MenuArt.PictureFrame, Color.White).RaycastTarget = false;
        MenuLevelsPage.TimeBadge(panel, new Vector2(0.5f, 0f), new Vector2(0f, 48f), new Vector2(150f, 52f)).At(MapMain.PanelBadgeChild);
        UiParts.Picture(UiParts.At(panel, "Lock", UiParts.Centre, new Vector2(-60f, PictureY), new Vector2(100f, 112f)).At(MapMain.PanelLockChild), MenuArt.Lock, Color.White).RaycastTarget = false;
        var calendar = UiParts.At(panel, "Calendar", UiParts.Centre, new Vector2(70f, PictureY), new Vector2(120f, 130f)).At(MapMain.PanelCalendarChild);
        UiParts.Picture(calendar, MenuArt.Calendar, Color.White).RaycastTarget = false;
        UiParts.Text(UiParts.At(calendar, "Month", UiParts.Centre, new Vector2(0f, -14f), new Vector2(110f, 80f)).At(MenuLayout.CalendarMonthChild), MonthFont, MenuArt.Ink);
        MenuLevelsPage.SoonTag(UiParts.At(panel, "Soon", UiParts.Centre, new Vector2(0f, PictureY), pictureSize).At(MapMain.PanelSoonChild), SoonFont);
        UiParts.Label(UiParts.At(panel, "SoonNote", new Vector2(0.5f, 0f), noteOffset, noteSize).At(MapMain.PanelNoteChild), "bar.soon.note", NoteFont, MenuArt.Ink);
        main.levelSelectBtn = panel;

        var start = MenuScene.Place(layout, "Start", startCentre, startSize);
        var startButton = UiParts.Button(start, MenuArt.PlayButton, Color.White, main.OnClickPlay);
        var caption = UiParts.Label(UiParts.Inset(start, "Caption", left: 62f, right: 12f), "bar.play", PlayFont, Color.White);
        caption.OutlineColor = MenuArt.Ink;
        caption.OutlineWidth = 3f;
        MenuLevelsPage.NewBadge(start, new Vector2(1f, 1f), new Vector2(-12f, -6f)).At(MenuLayout.StartNewBadgeChild);
        UiParts.Picture(UiParts.At(start, "Icon", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(48f, 48f)), MenuArt.IconPlay, Color.White).RaycastTarget = false;
        main.startBtn = start;

        Arrow(layout, "Back", -ArrowX, MenuArt.ArrowLeft, () => main.OnClickNext(-1));
        Arrow(layout, "On", ArrowX, MenuArt.ArrowRight, () => main.OnClickNext(1));
        return startButton;
    }

    static void Arrow(GameObject layout, string name, float x, string art, Action onClick)
    {
        var arrow = MenuScene.Place(layout, name, startCentre + new Vector2(x, 0f), arrowSize);
        UiParts.Button(arrow, art, Color.White, onClick);
    }
}
