/*
 * Builds the side panel's controls once and hands LevelEditor the references it needs to change
 * them later. Build makes the tabs, then calls one builder per page and stores the three pages on
 * the editor. Palette and field rows are a fixed set that the editor refills as it turns pages, so
 * they are made without content of their own. Clicks go back to the editor with the index of the
 * row, brush, size or page, which ties the order of things here to the order the editor counts in.
 */
using System.Numerics;
using Hillhop.Game.Editor;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Editor;

/// <summary>
/// The editor's side panel: three tabs over three pages (<see cref="LevelEditor.TerrainPage"/> and
/// the others, children of "Pages" in that order). Terrain: a button per brush in its colour, the
/// brush sizes, the tools. Objects: "Move only", a page of the palette, its pager, Delete. Fields:
/// the selected object's name, then a row per field ("Label", a button that asks for the value on
/// the keyboard, with its "Text"; "Steps" holding - and +; "Pick" and "Clear"), and the pager.
/// </summary>
internal static class EditorScenePanel
{
    /// <summary>
    /// The panel spans x 1002 to 1272, 12 units right of the sheet's edge at 990, and its top at
    /// 670 is just below the top bar's buttons, which end at 672.
    /// </summary>
    static readonly Vector2 panelCentre = new(1137f, 340f), panelSize = new(270f, 660f);
    static readonly Vector2 tabSize = new(84f, 36f);
    static readonly float[] tabX = [46f, 135f, 224f];
    const float TabY = 636f, PageTop = 52f;

    static readonly float[] columnX = [70f, 200f], thirdX = [48f, 135f, 222f], quarterX = [38f, 100f, 162f, 224f];
    static readonly Vector2 brushSize = new(124f, 42f), smallSize = new(80f, 38f), rowSize = new(250f, 36f), tinySize = new(56f, 26f);
    static readonly Vector2 noteSize = new(250f, 60f), labelSize = new(250f, 22f);
    /// <summary>
    /// Four rows of two brushes fit: the fourth is centred at 570 - 3 * 48 = 426 and ends at 405,
    /// above the size buttons' upper edge at 379.
    /// </summary>
    const float BrushTop = 570f, BrushSpacing = 48f, SizeY = 360f, ToolY = 300f, NoteY = 220f;
    /// <summary>
    /// Ten palette rows fit: the last is centred at 530 - 9 * 40 = 170 and ends at 152, above the
    /// pager's upper edge at 133.
    /// </summary>
    const float PaletteTop = 530f, PaletteSpacing = 40f, PagerY = 112f, DeleteY = 66f, PlaceNoteY = 20f, MoveOnlyY = 576f;
    /// <summary>
    /// A field's label ends 11 below its centre, exactly where its small buttons begin, and those
    /// end 37 below it. Seven rows fit: the last is centred at 176 and ends at 139, above the
    /// pager's upper edge at 121.
    /// </summary>
    const float FieldsTitleY = 580f, FieldTop = 536f, FieldSpacing = 60f, FieldButtonDrop = 24f, FieldPagerY = 100f;
    const float NoteFont = 15f, FieldFont = 13f;

    /// <summary>The faint ground of a field's label, which takes a click to type its value.</summary>
    static readonly Color LabelBack = Color.FromHex("#ffffff66");

    public static void Build(LevelEditor editor, GameObject layout)
    {
        var panel = MenuScene.Place(layout, "SidePanel", panelCentre, panelSize);
        UiParts.Picture(panel, UiArt.Panel, Color.White);
        string[] tabs = ["Terrain", "Objects", "Fields"];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Each handler needs its own copy, as the loop variable is shared and would read 3 by
            // the time of a click. The loops below copy their index for the same reason.
            int page = i;
            EditorScene.Button(panel, tabs[i] + "Tab", new Vector2(tabX[i], TabY), tabSize, "editor.tab." + tabs[i].ToLowerInvariant(), () => editor.ShowPanel(page));
        }
        // Only the top is inset, so the pages keep the panel's lower-left corner and positions in
        // them are still panel positions.
        var pages = UiParts.Inset(panel, "Pages", top: PageTop);
        // The order must match the tabs above, because a tab passes its index to ShowPanel. No
        // page is hidden here.
        editor.pages = [TerrainPage(editor, pages), ObjectsPage(editor, pages), FieldsPage(editor, pages)];
    }

    static GameObject TerrainPage(LevelEditor editor, GameObject pages)
    {
        var page = UiParts.Inset(pages, "Terrain");
        for (int i = 0; i < EditorBrushes.All.Length; i++)
        {
            int brush = i;
            // Brushes fill the two columns row by row: brush 5 has remainder 1 and quotient 2, so
            // it stands at x 200 and y 570 - 2 * 48 = 474.
            var centre = new Vector2(columnX[i % 2], BrushTop - i / 2 * BrushSpacing);
            EditorScene.Button(page, "Brush" + i, centre, brushSize, EditorBrushes.All[i].NameKey, () => editor.ChooseBrush(brush), EditorColors.Of(EditorBrushes.All[i].Code));
        }
        for (int i = 0; i < EditorBrushes.Sizes.Length; i++)
        {
            int size = i;
            // thirdX has three places, so a fourth entry in EditorBrushes.Sizes would throw here
            // until it gets a place too.
            var button = EditorScene.Button(page, "Size" + i, new Vector2(thirdX[i], SizeY), smallSize, null, () => editor.ChooseSize(size));
            Caption(button).Text = $"{EditorBrushes.Sizes[i]} px";
        }
        EditorTool[] tools = [EditorTool.Paint, EditorTool.Fill, EditorTool.Pan];
        for (int i = 0; i < tools.Length; i++)
        {
            EditorTool tool = tools[i];
            // The enum member's name makes both the object's name and the text key, as in
            // "editor.tool.paint", so renaming a member needs the text tables changed as well.
            EditorScene.Button(page, tool.ToString(), new Vector2(thirdX[i], ToolY), smallSize, "editor.tool." + tool.ToString().ToLowerInvariant(), () => editor.ChooseTool(tool));
        }
        editor.brushState = Note(page, "BrushState", NoteY);
        return page;
    }

    static GameObject ObjectsPage(LevelEditor editor, GameObject pages)
    {
        var page = UiParts.Inset(pages, "Objects");
        EditorScene.Button(page, "MoveOnly", new Vector2(135f, MoveOnlyY), rowSize, "editor.move_only", editor.ChooseMoveOnly);
        editor.paletteLabels = new UiText[LevelEditor.PaletteRows];
        for (int row = 0; row < LevelEditor.PaletteRows; row++)
        {
            int chosen = row;
            // The handler passes the row on the visible page, not a place in the whole palette;
            // the editor has to add the page itself.
            editor.paletteLabels[row] = Caption(EditorScene.Button(page, "Template" + row, new Vector2(135f, PaletteTop - row * PaletteSpacing), rowSize, null, () => editor.ChoosePaletteRow(chosen)));
        }
        EditorScene.Button(page, "PalettePrevious", new Vector2(columnX[0], PagerY), brushSize, "editor.page_previous", () => editor.TurnPalettePage(-1));
        EditorScene.Button(page, "PaletteNext", new Vector2(columnX[1], PagerY), brushSize, "editor.page_next", () => editor.TurnPalettePage(1));
        EditorScene.Button(page, "Delete", new Vector2(135f, DeleteY), rowSize, "editor.delete_selected", editor.DeleteSelected);
        editor.placeState = Note(page, "PlaceState", PlaceNoteY);
        return page;
    }

    static GameObject FieldsPage(LevelEditor editor, GameObject pages)
    {
        var page = UiParts.Inset(pages, "Fields");
        editor.fieldsTitle = Note(page, "Title", FieldsTitleY);
        int rows = LevelEditor.FieldRows;
        (editor.fieldLabels, editor.fieldRows, editor.stepButtons, editor.pickButtons) = (new UiText[rows], new GameObject[rows], new GameObject[rows], new GameObject[rows]);
        for (int row = 0; row < rows; row++)
        {
            int at = row;
            float y = FieldTop - row * FieldSpacing;
            var line = UiParts.Inset(page, "Field" + row);
            editor.fieldRows[row] = line;
            // The label is a button too: it asks for the value on the keyboard.
            var label = MenuScene.Place(line, "Label", new Vector2(135f, y), labelSize);
            // This button is made without EditorScene.Button and has no "Caption" child, so
            // Caption cannot be used on it; its text is reached through fieldLabels.
            UiParts.Button(label, null, LabelBack, () => editor.TypeField(at));
            editor.fieldLabels[row] = UiParts.Text(UiParts.Inset(label, "Text", left: 4f), FieldFont, EditorColors.Ink, UiTextAlignment.MiddleLeft);
            // One container holds both step buttons, so the editor can switch them together
            // through stepButtons. Pick is stored by itself, while Clear is not stored and shows
            // or hides with its row.
            var steps = UiParts.Inset(line, "Steps");
            editor.stepButtons[row] = steps;
            EditorScene.Button(steps, "Down", new Vector2(quarterX[0], y - FieldButtonDrop), tinySize, "editor.field.down", () => editor.StepField(at, -1));
            EditorScene.Button(steps, "Up", new Vector2(quarterX[1], y - FieldButtonDrop), tinySize, "editor.field.up", () => editor.StepField(at, 1));
            editor.pickButtons[row] = EditorScene.Button(line, "Pick", new Vector2(quarterX[2], y - FieldButtonDrop), tinySize, "editor.field.pick", () => editor.PickField(at)).GameObject;
            EditorScene.Button(line, "Clear", new Vector2(quarterX[3], y - FieldButtonDrop), tinySize, "editor.field.clear", () => editor.ClearField(at));
        }
        EditorScene.Button(page, "FieldsPrevious", new Vector2(columnX[0], FieldPagerY), brushSize, "editor.page_previous", () => editor.TurnFieldPage(-1));
        EditorScene.Button(page, "FieldsNext", new Vector2(columnX[1], FieldPagerY), brushSize, "editor.page_next", () => editor.TurnFieldPage(1));
        return page;
    }

    /// <summary>The caption of a button the editor writes itself.</summary>
    internal static UiText Caption(UiButton button) => button.GameObject.Transform.Find("Caption")!.GameObject.GetComponent<UiText>()!;

    static UiText Note(GameObject page, string name, float y) =>
        UiParts.Text(MenuScene.Place(page, name, new Vector2(135f, y), noteSize), NoteFont, EditorColors.Ink);
}
