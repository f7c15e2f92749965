using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Editor;

public sealed partial class LevelEditor
{
    /// <summary>How many levels a page of the level list shows.</summary>
    public const int ListRows = 6;

    /// <summary>The level list: its heading, and per row the level's name and the row itself.</summary>
    public GameObject levelList = null!;
    public UiText listTitle = null!;
    public UiText[] listNames = [];
    public GameObject[] listRows = [], listOwnButtons = [];

    /// <summary>The typing panel (an on-screen keyboard, for keys, pads and mice alike): its heading and the text typed.</summary>
    public GameObject namePanel = null!;
    public UiText nameHeading = null!, nameText = null!;

    /// <summary>The yes-or-no question.</summary>
    public GameObject question = null!;
    public UiText questionText = null!;

    bool listExamples;
    int listPage;
    List<string> listed = [];
    string typed = "";
    bool capitals;
    Action<string>? typedDone;
    Action? questionYes;

    public void ClickOpen()
    {
        listExamples = false;
        listPage = 0;
        levelList.SetActive(true);
        ShowList();
    }

    /// <summary>Saves in place a level saved before; anything else asks for a name first.</summary>
    public void ClickSave()
    {
        if (Session.Origin == DraftOrigin.Saved && Session.Name is { } name) Session.Save(name, replace: true);
        else ClickSaveAs();
        Changed();
    }

    public void ClickSaveAs()
    {
        // The name a level is first offered to be saved under.
        string first = Session.Name ?? UserLevels.Sanitize(EditorTexts.Of(EditorTexts.FirstName)) ?? "level";
        AskText(EditorTexts.Of(EditorTexts.SaveAs), Session.Levels?.FreeName(first) ?? first, SaveAs);
    }

    void SaveAs(string name)
    {
        if (Session.Save(name, replace: false) == SaveOutcome.NameTaken)
            Ask(EditorTexts.Of(EditorTexts.Replace, UserLevels.Sanitize(name)!), () => Session.Save(name, replace: true));
        Changed();
    }

    /// <summary>Opens a level folder from anywhere, its path typed.</summary>
    public void ClickOpenFolder() => AskText(EditorTexts.Of(EditorTexts.OpenFolder), "/", path => WhenSaved(() =>
    {
        if (Session.OpenFolder(path)) levelList.SetActive(false);
    }));

    // ── the level list ──

    public void ShowExamples(bool examples)
    {
        listExamples = examples;
        listPage = 0;
        ShowList();
    }

    public void TurnListPage(int direction)
    {
        int pages = Math.Max(1, (listed.Count + ListRows - 1) / ListRows);
        listPage = ((listPage + direction) % pages + pages) % pages;
        ShowList();
    }

    public void OpenRow(int row)
    {
        if (ListedAt(row) is not { } name) return;
        WhenSaved(() =>
        {
            if (listExamples ? Session.OpenExample(name) : Session.OpenSaved(name)) levelList.SetActive(false);
        });
    }

    public void CopyRow(int row)
    {
        if (ListedAt(row) is { } name && Session.CopySaved(name)) ShowList();
    }

    public void RenameRow(int row)
    {
        if (ListedAt(row) is not { } name) return;
        AskText(EditorTexts.Of(EditorTexts.Rename, name), name, newName =>
        {
            Session.RenameSaved(name, newName);
            ShowList();
        });
    }

    public void DeleteRow(int row)
    {
        if (ListedAt(row) is not { } name) return;
        Ask(EditorTexts.Of(EditorTexts.Delete, name), () =>
        {
            Session.DeleteSaved(name);
            ShowList();
        });
    }

    public void CloseList() => levelList.SetActive(false);

    string? ListedAt(int row) => listPage * ListRows + row is int index && index < listed.Count ? listed[index] : null;

    void ShowList()
    {
        listed = listExamples ? Session.Examples() : Session.Levels?.Names() ?? [];
        listTitle.Text = listExamples ? EditorTexts.Of(EditorTexts.Examples)
            : listed.Count == 0 ? EditorTexts.Of(EditorTexts.NoneSaved) : EditorTexts.Of(EditorTexts.Mine, Session.LevelsRoot);
        for (int row = 0; row < ListRows; row++)
        {
            string? name = ListedAt(row);
            listRows[row].SetActive(name != null);
            listOwnButtons[row].SetActive(!listExamples);
            listNames[row].Text = name ?? "";
        }
        Changed();
    }

    /// <summary>Asks first when the level open has changes that were never saved.</summary>
    void WhenSaved(Action then)
    {
        if (Session.HasUnsavedChanges) Ask(EditorTexts.Of(EditorTexts.Unsaved), then);
        else then();
        Changed();
    }

    // ── typing and questions ──

    /// <summary>The keys of the on-screen keyboard, row by row: a level name, a folder's path or a field's value (a pair "x,y", a path "x,y;x,y", a reference "@id") is made of these.</summary>
    public const string Keys = "1234567890abcdefghijklmnopqrstuvwxyz -_./,;@";

    void AskText(string heading, string start, Action<string> done)
    {
        (typed, typedDone, capitals) = (start, done, false);
        nameHeading.Text = heading;
        nameText.Text = typed;
        namePanel.SetActive(true);
    }

    public void TypeKey(int key)
    {
        char c = Keys[key];
        typed += capitals ? char.ToUpperInvariant(c) : c;
        nameText.Text = typed;
    }

    public void TypeCapitals() => capitals = !capitals;

    public void TypeBackspace()
    {
        if (typed.Length > 0) typed = typed[..^1];
        nameText.Text = typed;
    }

    public void TypeDone()
    {
        namePanel.SetActive(false);
        Action<string>? done = typedDone;
        typedDone = null;
        done?.Invoke(typed);
        Changed();
    }

    public void TypeCancel()
    {
        namePanel.SetActive(false);
        typedDone = null;
    }

    void Ask(string text, Action yes)
    {
        questionText.Text = text;
        questionYes = yes;
        question.SetActive(true);
    }

    public void AnswerYes()
    {
        question.SetActive(false);
        Action? yes = questionYes;
        questionYes = null;
        yes?.Invoke();
        Changed();
    }

    public void AnswerNo()
    {
        question.SetActive(false);
        questionYes = null;
    }

    /// <summary>Closes the topmost panel open over the canvas; false when none is.</summary>
    bool CloseOverlay()
    {
        if (question.ActiveSelf) AnswerNo();
        else if (namePanel.ActiveSelf) TypeCancel();
        else if (levelList.ActiveSelf) CloseList();
        else return false;
        return true;
    }
}
