using System.Numerics;
using Hillhop.Game.Editor;
using Hillhop.Game.Scenes.Menu;
using Hillhop.Game.Scenes.Shared;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Scenes.Editor;

/// <summary>
/// Builds the level editor scene "editable_level" on one canvas (1280 × 720 reference): the top bar
/// of commands, the level's name over the canvas (<see cref="EditorSheet"/>, with its pools of
/// rectangles), the messages under it, the side panel (<see cref="EditorScenePanel"/>) and, over
/// everything, the level list, the typing panel and the question (<see cref="EditorSceneOverlays"/>).
/// Every command is a button, so keys and pads reach all of them; only painting and placing need the pointer.
/// </summary>
internal static class EditorScene
{
    static readonly Vector2 topBarFirst = new(52f, 694f), topButtonSize = new(92f, 44f);
    const float TopButtonSpacing = 98f;

    /// <summary>The command whose button takes the focus as the editor opens.</summary>
    const string PlayCommand = "play";

    static readonly Vector2 sheetCorner = new(10f, 60f), sheetSize = new(980f, 580f);
    static readonly Vector2 titleCentre = new(500f, 657f), titleSize = new(980f, 26f);
    static readonly Vector2 messagesCentre = new(500f, 30f), messagesSize = new(980f, 56f);
    const float TitleFont = 20f, MessageFont = 14f, LabelFont = 11f, CaptionFont = 17f;

    /// <summary>Pool sizes: runs of terrain, object markers and message flags the canvas can show at once.</summary>
    const int CellPool = 2500, MarkerPool = 300, FlagPool = 30;

    static readonly Vector2 labelOffset = new(EditorSheet.MarkerHalf * 2f + 52f, 0f), labelSize = new(100f, 14f);

    public static void Build(Scene scene)
    {
        var controller = new GameObject(nameof(LevelEditor));
        var editor = controller.AddComponent<LevelEditor>();

        var canvasObject = new GameObject("Canvas");
        MenuScene.MakeCanvas(canvasObject, order: 0).OnCancel += editor.OnBack;
        UiParts.Picture(UiParts.Inset(canvasObject, "Backdrop"), null, EditorColors.Ink);
        var layout = MenuScene.Layout(canvasObject);

        var play = BuildTopBar(editor, layout);
        UiScreen.Put(layout, play);
        editor.title = UiParts.Text(MenuScene.Place(layout, "Title", titleCentre, titleSize), TitleFont, Color.White, UiTextAlignment.MiddleLeft);
        editor.sheet = BuildSheet(layout);
        editor.messages = UiParts.Text(MenuScene.Place(layout, "Messages", messagesCentre, messagesSize), MessageFont, Color.White, UiTextAlignment.MiddleLeft);
        EditorScenePanel.Build(editor, layout);
        EditorSceneOverlays.Build(editor, canvasObject);
    }

    static UiButton BuildTopBar(LevelEditor editor, GameObject layout)
    {
        (string Name, Action Click)[] commands =
        [
            ("menu", editor.ClickMenu), ("new", editor.ClickNew), ("open", editor.ClickOpen), ("save", editor.ClickSave),
            ("save_as", editor.ClickSaveAs), ("build", editor.ClickBuild), ("play", editor.ClickPlay), ("undo", editor.ClickUndo),
            ("redo", editor.ClickRedo), ("zoom_out", editor.ClickZoomOut), ("zoom_in", editor.ClickZoomIn), ("look", editor.ClickLook),
        ];
        UiButton? play = null;
        for (int i = 0; i < commands.Length; i++)
        {
            var button = Button(layout, commands[i].Name, topBarFirst + new Vector2(i * TopButtonSpacing, 0f), topButtonSize, "editor." + commands[i].Name, commands[i].Click);
            if (commands[i].Name == PlayCommand) play = button;
        }
        return play!;
    }

    static EditorSheet BuildSheet(GameObject layout)
    {
        var obj = layout.AddChild("Sheet");
        var area = Corner(obj, sheetCorner, sheetSize);
        UiParts.Picture(obj, null, EditorColors.Outside);
        var sheet = obj.AddComponent<EditorSheet>();
        sheet.area = area;
        sheet.paper = Corner(obj.AddChild("Paper"), Vector2.Zero, Vector2.Zero);
        Quiet(UiParts.Picture(sheet.paper.GameObject, null, EditorColors.Sky));
        var cells = obj.AddChild("Cells");
        Corner(cells, Vector2.Zero, sheetSize);
        for (int i = 0; i < CellPool; i++) sheet.cells.Add(Rectangle(cells, "Cell", Color.White));
        var markers = obj.AddChild("Markers");
        Corner(markers, Vector2.Zero, sheetSize);
        for (int i = 0; i < MarkerPool; i++)
        {
            var marker = Rectangle(markers, "Marker", EditorColors.Thing);
            sheet.markers.Add(marker);
            var label = UiParts.Text(UiParts.At(marker.GameObject, "Label", new Vector2(0f, 0.5f), labelOffset, labelSize), LabelFont, EditorColors.Ink, UiTextAlignment.MiddleLeft);
            label.Wrap = false;
            sheet.markerLabels.Add(label);
        }
        var flags = obj.AddChild("Flags");
        Corner(flags, Vector2.Zero, sheetSize);
        for (int i = 0; i < FlagPool; i++) sheet.flags.Add(Rectangle(flags, "Flag", EditorColors.Problem));
        return sheet;
    }

    /// <summary>A rectangle placed by its lower-left corner in its parent's, as the canvas places its pieces.</summary>
    static UiRect Corner(GameObject obj, Vector2 corner, Vector2 size)
    {
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = corner;
        rect.SizeDelta = size;
        return rect;
    }

    static UiImage Rectangle(GameObject parent, string name, Color color)
    {
        var obj = parent.AddChild(name);
        Corner(obj, Vector2.Zero, Vector2.One);
        obj.SetActive(false);
        return Quiet(UiParts.Picture(obj, null, color));
    }

    /// <summary>Lets presses through to the canvas under the picture.</summary>
    static UiImage Quiet(UiImage image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button with a caption ("Caption") from the text tables by <paramref name="key"/>, or written by the editor itself when the key is null, and with a <paramref name="swatch"/> of colour before it ("Swatch") when one is given.</summary>
    internal static UiButton Button(GameObject parent, string name, Vector2 centre, Vector2 size, string? key, Action onClick, Color? swatch = null)
    {
        var obj = MenuScene.Place(parent, name, centre, size);
        var button = UiParts.Button(obj, UiArt.Button, Color.White, onClick);
        float left = 4f;
        if (swatch is { } color)
        {
            Quiet(UiParts.Picture(UiParts.At(obj, "Swatch", new Vector2(0f, 0.5f), new Vector2(SwatchInset + SwatchSide / 2f, 0f), new Vector2(SwatchSide)), null, color));
            left = SwatchInset + SwatchSide;
        }
        var caption = UiParts.Inset(obj, "Caption", left: left, right: 4f);
        float font = Math.Min(CaptionFont, size.Y * 0.45f);
        if (key != null) UiParts.Label(caption, key, font, UiArt.ButtonInk);
        else UiParts.Text(caption, font, UiArt.ButtonInk);
        return button;
    }

    /// <summary>A brush button's square of its colour, and its gap from the button's left edge, canvas units.</summary>
    const float SwatchSide = 22f, SwatchInset = 12f;
}
