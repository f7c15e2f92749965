using System.Numerics;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Editor;

/// <summary>
/// The editor's canvas: the part of the drawing in view as rectangles of colour (a run of equal
/// codes in a row is one), the objects as markers with their names, and a flag at each message's
/// place. Everything is drawn from pools of rectangles made with the scene, clipped to the canvas;
/// the pointer's presses, drags and releases go to the editor in canvas units from the lower-left corner.
/// </summary>
public sealed class EditorSheet : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>Half the side of an object's marker and of a message's flag, canvas units.</summary>
    public const float MarkerHalf = 7f, FlagHalf = 5f;

    public LevelEditor editor = null!;
    public UiRect area = null!;

    /// <summary>The drawing's own rectangle (sky), under the runs of terrain.</summary>
    public UiRect paper = null!;
    public List<UiImage> cells = [];
    public List<UiImage> markers = [];
    public List<UiText> markerLabels = [];
    public List<UiImage> flags = [];

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Local(eventData) is { } local) editor.SheetDown(local);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Local(eventData) is { } local) editor.SheetDrag(local);
    }

    public void OnPointerUp(PointerEventData eventData) => editor.SheetUp();

    Vector2? Local(PointerEventData eventData) => area.ScreenPointToLocalPoint(eventData.Position, out Vector2 local) ? local : null;

    public Vector2 Size => area.Size;

    public void Redraw(EditorSession session)
    {
        LevelEditorModel model = session.Model;
        EditorView view = session.View;
        LevelDrawing drawing = model.Drawing;
        Vector2 size = Size;

        Place(paper, view.LocalOf(Vector2.Zero), view.LocalOf(new Vector2(drawing.Width, drawing.Height)), size);

        int used = 0;
        Vector2 first = view.PixelAt(Vector2.Zero), last = view.PixelAt(size);
        int x0 = Math.Max(0, (int)MathF.Floor(first.X)), x1 = Math.Min(drawing.Width, (int)MathF.Ceiling(last.X));
        int y0 = Math.Max(0, (int)MathF.Floor(first.Y)), y1 = Math.Min(drawing.Height, (int)MathF.Ceiling(last.Y));
        for (int y = y0; y < y1 && used < cells.Count; y++)
        {
            for (int x = x0; x < x1 && used < cells.Count;)
            {
                byte code = drawing.CodeAt(x, y);
                int end = x + 1;
                while (end < x1 && drawing.CodeAt(end, y) == code) end++;
                bool margin = y < DrawingEdgeCheck.Margin || y >= drawing.Height - DrawingEdgeCheck.Margin;
                if (code != LevelCodeTable.Air || margin)
                {
                    UiImage cell = cells[used++];
                    cell.Color = code == LevelCodeTable.Air ? EditorColors.Margin : EditorColors.Of(code);
                    Place(cell.GameObject.GetComponent<UiRect>()!, view.LocalOf(new Vector2(x, y)), view.LocalOf(new Vector2(end, y + 1)), size);
                }
                x = end;
            }
        }
        for (int x = 0; x < DrawingEdgeCheck.Margin * 2 && used < cells.Count; x++)
        {
            // The side margins: the bands a region may not reach into.
            int column = x < DrawingEdgeCheck.Margin ? x : drawing.Width - DrawingEdgeCheck.Margin * 2 + x;
            UiImage cell = cells[used++];
            cell.Color = EditorColors.SideMargin;
            Place(cell.GameObject.GetComponent<UiRect>()!, view.LocalOf(new Vector2(column, 0)), view.LocalOf(new Vector2(column + 1, drawing.Height)), size);
        }
        for (int i = used; i < cells.Count; i++) cells[i].GameObject.SetActive(false);

        DrawMarkers(session, size);
        DrawFlags(session, size);
    }

    void DrawMarkers(EditorSession session, Vector2 size)
    {
        var objects = session.Model.Objects;
        int shown = 0;
        for (int i = 0; i < objects.Count && shown < markers.Count; i++)
        {
            Vector2 at = session.View.LocalOf(LevelGrid.PixelOf(new Vector2(objects[i].Position.X, objects[i].Position.Y)));
            if (at.X < 0 || at.Y < 0 || at.X > size.X || at.Y > size.Y) continue;
            UiImage marker = markers[shown];
            string template = objects[i].Template;
            marker.Color = i == session.View.Selected ? EditorColors.Selected
                : LevelPlaces.IsCharacter(template) ? EditorColors.Character
                : template == LevelPlaces.Door ? EditorColors.Door : EditorColors.Thing;
            Place(marker.GameObject.GetComponent<UiRect>()!, at - new Vector2(MarkerHalf), at + new Vector2(MarkerHalf), size);
            markerLabels[shown].Text = objects[i].Id is { } id ? $"{template} ({id})" : template;
            shown++;
        }
        for (int i = shown; i < markers.Count; i++) markers[i].GameObject.SetActive(false);
    }

    void DrawFlags(EditorSession session, Vector2 size)
    {
        int shown = 0;
        foreach (EditorMessage message in session.Messages)
        {
            if (message.At is not { } world || shown == flags.Count) continue;
            Vector2 at = session.View.LocalOf(LevelGrid.PixelOf(world));
            if (at.X < 0 || at.Y < 0 || at.X > size.X || at.Y > size.Y) continue;
            Place(flags[shown++].GameObject.GetComponent<UiRect>()!, at - new Vector2(FlagHalf), at + new Vector2(FlagHalf), size);
        }
        for (int i = shown; i < flags.Count; i++) flags[i].GameObject.SetActive(false);
    }

    /// <summary>Shows the rectangle from <paramref name="min"/> to <paramref name="max"/> (canvas units from the lower-left corner) as far as it lies on the canvas, or hides it when nothing does.</summary>
    static void Place(UiRect rect, Vector2 min, Vector2 max, Vector2 size)
    {
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, size);
        bool shown = max.X > min.X && max.Y > min.Y;
        rect.GameObject.SetActive(shown);
        if (!shown) return;
        rect.AnchoredPosition = min;
        rect.SizeDelta = max - min;
    }
}
