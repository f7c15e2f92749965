using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Editor;

public sealed partial class LevelEditor
{
    /// <summary>The side panel's pages, in the order of their tabs.</summary>
    public const int TerrainPage = 0, ObjectsPage = 1, FieldsPage = 2;

    /// <summary>How many templates a palette page and fields a field page list.</summary>
    public const int PaletteRows = 10, FieldRows = 7;

    public GameObject[] pages = [];

    /// <summary>The terrain page's line saying the brush, its size and the tool.</summary>
    public UiText brushState = null!;

    /// <summary>The palette's names and the objects page's line saying what a click does.</summary>
    public UiText[] paletteLabels = [];
    public UiText placeState = null!;

    /// <summary>The fields page: the selected object's name, and per row the field and its value and the row's buttons (step down, step up, pick a target, back to the template's value).</summary>
    public UiText fieldsTitle = null!;
    public UiText[] fieldLabels = [];
    public GameObject[] fieldRows = [];
    public GameObject[] stepButtons = [], pickButtons = [];

    List<string> templateNames = null!;
    readonly List<string> shownFields = [];

    /// <summary>The palette: the characters and the door first, which every level needs, then every other template by name.</summary>
    List<string> TemplateNames => templateNames ??= [.. Session.Templates.ObjectNames
        .OrderBy(name => LevelPlaces.IsCharacter(name) || name == LevelPlaces.Door ? 0 : 1).ThenBy(name => name, StringComparer.Ordinal)];

    public void ShowPanel(int page)
    {
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == page);
        if (page == ObjectsPage) Session.View.Tool = EditorTool.Objects;
        else if (page == TerrainPage && Session.View.Tool == EditorTool.Objects) Session.View.Tool = EditorTool.Paint;
        Changed();
    }

    public void ChooseBrush(int brush)
    {
        Session.View.Brush = brush;
        if (Session.View.Tool is not (EditorTool.Paint or EditorTool.Fill)) Session.View.Tool = EditorTool.Paint;
        Changed();
    }

    public void ChooseSize(int size)
    {
        Session.View.BrushSize = size;
        Changed();
    }

    public void ChooseTool(EditorTool tool)
    {
        Session.View.Tool = tool;
        Changed();
    }

    /// <summary>Chooses the palette row's template for the next click on empty canvas.</summary>
    public void ChoosePaletteRow(int row)
    {
        int index = Session.View.PalettePage * PaletteRows + row;
        if (index >= TemplateNames.Count) return;
        Session.View.PlaceTemplate = TemplateNames[index];
        Session.View.Tool = EditorTool.Objects;
        Changed();
    }

    /// <summary>Clicks then only pick and move objects.</summary>
    public void ChooseMoveOnly()
    {
        Session.View.PlaceTemplate = null;
        Session.View.Tool = EditorTool.Objects;
        Changed();
    }

    public void TurnPalettePage(int direction)
    {
        int pages = (TemplateNames.Count + PaletteRows - 1) / PaletteRows;
        Session.View.PalettePage = ((Session.View.PalettePage + direction) % pages + pages) % pages;
        Changed();
    }

    public void TurnFieldPage(int direction)
    {
        if (Selected() is not { } template) return;
        int count = LevelObjectFields.Names(template).Count();
        int pages = Math.Max(1, (count + FieldRows - 1) / FieldRows);
        Session.View.FieldPage = ((Session.View.FieldPage + direction) % pages + pages) % pages;
        Changed();
    }

    public void DeleteSelected()
    {
        if (Selected() == null) return;
        Session.Model.Remove(Session.View.Selected);
        Session.View.Selected = -1;
        Changed();
    }

    /// <summary>Steps the row's field up or down (see <see cref="FieldSteps"/>).</summary>
    public void StepField(int row, int direction)
    {
        if (Selected() is not { } template || row >= shownFields.Count) return;
        string name = shownFields[row];
        var record = Session.Model.Objects[Session.View.Selected];
        string current = record.Fields.GetValueOrDefault(name) ?? LevelObjectFields.DefaultOf(template, name) ?? "";
        if (LevelObjectFields.TypeOf(template, name) is { } type && FieldSteps.Step(type, current, direction) is { } next)
            Say(Session.Model.SetField(Session.View.Selected, name, next));
    }

    /// <summary>Waits for a click on the object the row's field should hold.</summary>
    public void PickField(int row)
    {
        if (Selected() == null || row >= shownFields.Count) return;
        Session.View.PickingField = shownFields[row];
        Say(EditorTexts.Of(EditorTexts.Pick, shownFields[row]));
    }

    /// <summary>Asks for the row's value on the on-screen keyboard, for fields no step reaches (text, pairs, paths).</summary>
    public void TypeField(int row)
    {
        if (Selected() is not { } template || row >= shownFields.Count) return;
        string name = shownFields[row];
        int index = Session.View.Selected;
        string current = Session.Model.Objects[index].Fields.GetValueOrDefault(name) ?? LevelObjectFields.DefaultOf(template, name) ?? "";
        AskText(name, current, value =>
        {
            if (index < Session.Model.Objects.Count) Say(Session.Model.SetField(index, name, value.Length == 0 ? null : value));
        });
    }

    /// <summary>Gives the row's field back to the template's value.</summary>
    public void ClearField(int row)
    {
        if (Selected() == null || row >= shownFields.Count) return;
        Session.Model.SetField(Session.View.Selected, shownFields[row], null);
    }

    /// <summary>The key of a tool's name, which its button shows too.</summary>
    static string ToolKey(EditorTool tool) => "editor.tool." + tool.ToString().ToLowerInvariant();

    void Say(string? text)
    {
        if (text != null) Session.Say(text);
    }

    GameObject? Selected() =>
        Session.View.Selected >= 0 && Session.View.Selected < Session.Model.Objects.Count
            ? Session.Templates.Object(Session.Model.Objects[Session.View.Selected].Template) : null;

    void ShowPanels()
    {
        EditorView view = Session.View;
        brushState.Text = $"{EditorTexts.Of(EditorBrushes.All[view.Brush].NameKey)} · {EditorBrushes.Sizes[view.BrushSize]} px · {EditorTexts.Of(ToolKey(view.Tool))}";

        for (int row = 0; row < paletteLabels.Length; row++)
        {
            int index = view.PalettePage * PaletteRows + row;
            paletteLabels[row].Text = index < TemplateNames.Count ? TemplateNames[index] : "";
        }
        placeState.Text = view.PlaceTemplate is { } template ? EditorTexts.Of(EditorTexts.Place, template) : EditorTexts.Of(EditorTexts.MoveOnly);

        if (Selected() is not { } selected)
        {
            view.Selected = -1;
            fieldsTitle.Text = EditorTexts.Of(EditorTexts.NoSelection);
            foreach (GameObject row in fieldRows) row.SetActive(false);
            return;
        }
        var record = Session.Model.Objects[view.Selected];
        fieldsTitle.Text = record.Id is { } id ? $"{record.Template} ({id})" : record.Template;
        shownFields.Clear();
        shownFields.AddRange(LevelObjectFields.Names(selected).Skip(view.FieldPage * FieldRows).Take(FieldRows));
        for (int row = 0; row < fieldRows.Length; row++)
        {
            bool shown = row < shownFields.Count;
            fieldRows[row].SetActive(shown);
            if (!shown) continue;
            string name = shownFields[row];
            Type? type = LevelObjectFields.TypeOf(selected, name);
            string value = record.Fields.GetValueOrDefault(name) ?? LevelObjectFields.DefaultOf(selected, name) ?? "-";
            fieldLabels[row].Text = $"{name} = {value}" + (record.Fields.ContainsKey(name) ? " *" : "");
            bool steps = type != null && FieldSteps.Step(type, value, 1) != null;
            stepButtons[row].SetActive(steps);
            pickButtons[row].SetActive(type != null && LevelObjectReferences.Takes(type));
        }
    }
}
