/*
 * Turns presses, drags and releases on the editor's canvas into changes to the session's model and
 * view. SheetDown converts the point to a drawing pixel and a level position, then acts by tool.
 * SheetDrag continues from the fields that press stored, so it relies on SheetDown having run
 * first, and SheetUp closes whatever stroke was opened.
 */
using System.Numerics;
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Editor;

public sealed partial class LevelEditor
{
    /// <summary>Placed and moved objects land on this grid, level units.</summary>
    const float PlaceGrid = 0.25f;

    // The press being dragged: the last pixel painted, and for panning where it went down and the view's offset then.
    Vector2 lastPixel, pressLocal, pressOffset;
    bool strokeOpen, movingObject;

    public void SheetDown(Vector2 local)
    {
        EditorView view = Session.View;
        LevelEditorModel model = Session.Model;
        Vector2 pixel = view.PixelAt(local);
        Vector2 world = LevelGrid.WorldOf(pixel.X, pixel.Y);
        // Dividing by the zoom and multiplying by the pixel width turns canvas units into level
        // units, so the reach around an object looks the same at every zoom.
        int hit = model.ObjectAt(world, EditorSheet.MarkerHalf / view.Cell * LevelCodeTable.PixelWidth);
        (pressLocal, pressOffset, lastPixel) = (local, view.Offset, pixel);

        // A waiting reference field takes the press before any tool does. It is cleared even on a
        // miss, so clicking empty canvas cancels the pick.
        if (view.PickingField is { } field && view.Selected >= 0)
        {
            view.PickingField = null;
            if (hit >= 0 && model.Refer(view.Selected, field, hit) is { } problem) Session.Say(problem);
            Changed();
            return;
        }

        switch (view.Tool)
        {
            case EditorTool.Paint:
                model.BeginStroke();
                strokeOpen = true;
                PaintAt(pixel);
                break;
            case EditorTool.Fill:
                model.Fill((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y), EditorBrushes.All[view.Brush].Code);
                break;
            case EditorTool.Objects:
                if (hit < 0 && view.PlaceTemplate is { } template) hit = model.Place(template, Snap(world));
                view.Selected = hit;
                view.FieldPage = 0;
                if (hit >= 0)
                {
                    model.BeginStroke();
                    strokeOpen = movingObject = true;
                }
                Changed();
                break;
        }
    }

    public void SheetDrag(Vector2 local)
    {
        EditorView view = Session.View;
        Vector2 pixel = view.PixelAt(local);
        switch (view.Tool)
        {
            case EditorTool.Paint when strokeOpen:
                // Every pixel on the way, so a quick drag leaves no gaps.
                Vector2 from = lastPixel;
                // Steps follow the longer axis: from (2, 3) to (5.5, 4) gives 4, each at most one
                // pixel. No movement gives 0, so the division below is never reached.
                int steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(pixel.X - from.X), MathF.Abs(pixel.Y - from.Y)));
                for (int i = 1; i <= steps; i++) PaintAt(Vector2.Lerp(from, pixel, i / (float)steps));
                lastPixel = pixel;
                break;
            case EditorTool.Objects when movingObject:
                Session.Model.Move(view.Selected, Snap(LevelGrid.WorldOf(pixel.X, pixel.Y)));
                break;
            case EditorTool.Pan:
                // Measured from the press, not the last drag: 16 units right at zoom 8 lowers the
                // offset by 2 pixels.
                view.Offset = pressOffset - (local - pressLocal) / view.Cell;
                Changed();
                break;
        }
    }

    public void SheetUp()
    {
        if (strokeOpen) Session.Model.EndStroke();
        strokeOpen = movingObject = false;
    }

    void PaintAt(Vector2 pixel)
    {
        // Flooring sends -0.5 to -1, where a bare cast would give column 0.
        EditorView view = Session.View;
        Session.Model.Paint((int)MathF.Floor(pixel.X), (int)MathF.Floor(pixel.Y), EditorBrushes.All[view.Brush].Code, EditorBrushes.Sizes[view.BrushSize]);
    }

    /// <summary>
    /// Rounds to the nearest quarter: 1.3 becomes 1.25.
    /// </summary>
    static Vector2 Snap(Vector2 world) => new(MathF.Round(world.X / PlaceGrid) * PlaceGrid, MathF.Round(world.Y / PlaceGrid) * PlaceGrid);
}
