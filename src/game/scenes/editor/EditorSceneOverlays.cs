/*
 * Builds the editor's overlays once, hidden, and leaves showing and filling them to LevelEditor.
 * Each builder starts from Overlay, adds texts and buttons to the panel, registers the screen with
 * UiScreen together with one of its buttons, and returns the screen for Build to store on the
 * editor. Control comes back through click handlers, which call editor methods, with an index
 * where several rows or keys are alike. Texts and rows that change later are stored in editor
 * fields on the way, so Build has to run before the editor uses them.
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
/// The panels the editor opens over its canvas, each over a dimmed screen that takes the presses
/// meant for what is under it, each a <see cref="UiScreen"/>: the level list (per row the level's
/// button, and "Own" holding Copy, Rename and Delete, hidden for examples), the typing panel (an
/// on-screen keyboard of <see cref="LevelEditor.Keys"/>) and the yes-or-no question, topmost.
/// </summary>
internal static class EditorSceneOverlays
{
    static readonly Vector2 listSize = new(940f, 600f), typingSize = new(940f, 440f), questionSize = new(720f, 260f);
    static readonly Vector2 wideSize = new(200f, 44f), nameSize = new(420f, 44f), ownSize = new(120f, 44f), keySize = new(72f, 48f);
    /// <summary>
    /// Row 6 is centred at 430 - 6 * 56 = 94, and its lower edge at 72 meets the footer buttons'
    /// upper edge. An eighth row would cover the footer, so change these together with
    /// LevelEditor.ListRows.
    /// </summary>
    const float ListTitleY = 555f, ListTabsY = 500f, ListTop = 430f, ListSpacing = 56f, ListFooterY = 50f;
    const int KeysPerRow = 11;
    /// <summary>
    /// Eleven keys end at 70 + 10 * 80 + 36 = 906, inside the panel's 940. Four rows fit: the
    /// fourth is centred at 102 and ends at 78, above the footer's upper edge at 66.
    /// </summary>
    const float KeyTop = 270f, KeySpacingX = 80f, KeySpacingY = 56f, KeyLeft = 70f, TypingFooterY = 44f;
    const float HeadingFont = 24f, TypedFont = 28f;

    public static void Build(LevelEditor editor, GameObject canvas)
    {
        // Creation order decides what lies on top under the canvas, so the question has to be made
        // last to cover the other two.
        editor.levelList = LevelList(editor, canvas);
        editor.namePanel = Typing(editor, canvas);
        editor.question = Question(editor, canvas);
    }

    static GameObject LevelList(LevelEditor editor, GameObject canvas)
    {
        var (screen, panel) = Overlay(canvas, "LevelList", listSize);
        editor.listTitle = Heading(panel, ListTitleY, listSize.X);
        EditorScene.Button(panel, "Mine", new Vector2(170f, ListTabsY), wideSize, "editor.list.mine", () => editor.ShowExamples(false));
        EditorScene.Button(panel, "Examples", new Vector2(390f, ListTabsY), wideSize, "editor.list.examples", () => editor.ShowExamples(true));
        EditorScene.Button(panel, "Folder", new Vector2(610f, ListTabsY), wideSize, "editor.list.folder", editor.ClickOpenFolder);
        int rows = LevelEditor.ListRows;
        (editor.listNames, editor.listRows, editor.listOwnButtons) = (new UiText[rows], new GameObject[rows], new GameObject[rows]);
        for (int row = 0; row < rows; row++)
        {
            // A for loop has one variable for all its turns, so handlers that captured row itself
            // would all pass its final value, rows, when clicked. The copy gives each handler its
            // own index.
            int at = row;
            float y = ListTop - row * ListSpacing;
            // The row's container fills the panel, so its buttons keep panel coordinates and
            // hiding it hides the whole row. "Own" is nested the same way, so its three buttons
            // can go while Open stays.
            var line = UiParts.Inset(panel, "Row" + row);
            editor.listRows[row] = line;
            // The null key leaves the caption out of the text tables, so the editor can write it
            // through listNames.
            editor.listNames[row] = EditorScenePanel.Caption(EditorScene.Button(line, "Open", new Vector2(250f, y), nameSize, null, () => editor.OpenRow(at)));
            var own = UiParts.Inset(line, "Own");
            editor.listOwnButtons[row] = own;
            EditorScene.Button(own, "Copy", new Vector2(540f, y), ownSize, "editor.list.copy", () => editor.CopyRow(at));
            EditorScene.Button(own, "Rename", new Vector2(670f, y), ownSize, "editor.list.rename", () => editor.RenameRow(at));
            EditorScene.Button(own, "Delete", new Vector2(800f, y), ownSize, "editor.list.delete", () => editor.DeleteRow(at));
        }
        EditorScene.Button(panel, "Previous", new Vector2(170f, ListFooterY), wideSize, "editor.page_previous", () => editor.TurnListPage(-1));
        EditorScene.Button(panel, "Next", new Vector2(390f, ListFooterY), wideSize, "editor.page_next", () => editor.TurnListPage(1));
        var close = EditorScene.Button(panel, "Close", new Vector2(770f, ListFooterY), wideSize, "editor.close", editor.CloseList);
        UiScreen.Put(screen, close);
        return screen;
    }

    static GameObject Typing(LevelEditor editor, GameObject canvas)
    {
        var (screen, panel) = Overlay(canvas, "Typing", typingSize);
        editor.nameHeading = Heading(panel, typingSize.Y - 40f, typingSize.X);
        editor.nameText = UiParts.Text(MenuScene.Place(panel, "Typed", new Vector2(typingSize.X / 2f, typingSize.Y - 96f), new Vector2(typingSize.X - 80f, 50f)), TypedFont, EditorColors.Ink);
        for (int key = 0; key < LevelEditor.Keys.Length; key++)
        {
            int typed = key;
            // The remainder gives the column and the integer division the row: key 13 is in column
            // 2 of row 1, at x 70 + 2 * 80 = 230 and y 270 - 56 = 214.
            var centre = new Vector2(KeyLeft + key % KeysPerRow * KeySpacingX, KeyTop - key / KeysPerRow * KeySpacingY);
            // A space would show as an empty caption, so that key takes its wording from the text
            // tables; the others get their own character just below.
            var button = EditorScene.Button(panel, "Key" + key, centre, keySize, LevelEditor.Keys[key] == ' ' ? EditorTexts.Space : null, () => editor.TypeKey(typed));
            if (LevelEditor.Keys[key] != ' ') EditorScenePanel.Caption(button).Text = LevelEditor.Keys[key].ToString();
        }
        EditorScene.Button(panel, "Capitals", new Vector2(170f, TypingFooterY), wideSize, "editor.key.capitals", editor.TypeCapitals);
        EditorScene.Button(panel, "Backspace", new Vector2(390f, TypingFooterY), wideSize, "editor.key.back", editor.TypeBackspace);
        var done = EditorScene.Button(panel, "Done", new Vector2(610f, TypingFooterY), wideSize, "editor.ok", editor.TypeDone);
        EditorScene.Button(panel, "Cancel", new Vector2(820f, TypingFooterY), wideSize, "editor.cancel", editor.TypeCancel);
        UiScreen.Put(screen, done);
        return screen;
    }

    static GameObject Question(LevelEditor editor, GameObject canvas)
    {
        var (screen, panel) = Overlay(canvas, "Question", questionSize);
        editor.questionText = UiParts.Text(MenuScene.Place(panel, "Text", new Vector2(questionSize.X / 2f, 170f), new Vector2(questionSize.X - 80f, 110f)), HeadingFont, EditorColors.Ink);
        var yes = EditorScene.Button(panel, "Yes", new Vector2(230f, 60f), wideSize, "editor.yes", editor.AnswerYes);
        EditorScene.Button(panel, "No", new Vector2(490f, 60f), wideSize, "editor.no", editor.AnswerNo);
        UiScreen.Put(screen, yes);
        return screen;
    }

    /// <summary>A hidden screen-wide dimmer with a panel of <paramref name="size"/> in its middle.</summary>
    static (GameObject Screen, GameObject Panel) Overlay(GameObject canvas, string name, Vector2 size)
    {
        var screen = UiParts.Inset(canvas, name);
        UiParts.Picture(screen, null, UiArt.Backdrop);
        var panel = UiParts.At(screen, "Panel", UiParts.Centre, Vector2.Zero, size);
        UiParts.Picture(panel, UiArt.Panel, Color.White);
        // The panel is the screen's child, so switching the returned screen on or off takes along
        // whatever the caller adds to the panel.
        screen.SetActive(false);
        return (screen, panel);
    }

    static UiText Heading(GameObject panel, float y, float width) =>
        UiParts.Text(MenuScene.Place(panel, "Heading", new Vector2(width / 2f, y), new Vector2(width - 80f, 40f)), HeadingFont, EditorColors.Ink);
}
