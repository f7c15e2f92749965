using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Editor;
using Hillhop.Platform.Core;
using Hillhop.Platform.UI;

namespace Hillhop.Game.Editor;

/// <summary>
/// Runs the editor scene "editable_level": passes what the player does on the canvas and the
/// buttons to the run's <see cref="EditorSession"/>, and shows the session again whenever the
/// level or the view changed. The scene builder (<c>scenes/editor/EditorScene</c>) lays out the pieces
/// and sets the fields.
/// </summary>
/// <remarks>Partial files by concern: the canvas, the side panel, the level files.</remarks>
public sealed partial class LevelEditor : Component
{
    public EditorSheet sheet = null!;

    /// <summary>The line under the canvas with what the editor has to say, and the level's name and state in the top bar.</summary>
    public UiText messages = null!, title = null!;

    EditorSession session = null!;

    // What the canvas and the panels last showed; a change of either draws them again.
    int shownRevision = -1, shownMessages = -1;
    bool viewChanged = true;

    /// <summary>How many messages the line under the canvas holds, newest last.</summary>
    const int MessageLines = 3;

    EditorSession Session => session ??= EditorSession.Of(Engine.Running);

    protected override void Start()
    {
        sheet.editor = this;
        ShowPanel(Session.View.Tool == EditorTool.Objects ? ObjectsPage : TerrainPage);
    }

    protected override void Update()
    {
        if (!viewChanged && shownRevision == Session.Model.Revision && shownMessages == Session.MessagesRevision) return;
        viewChanged = false;
        shownRevision = Session.Model.Revision;
        shownMessages = Session.MessagesRevision;
        sheet.Redraw(Session);
        ShowPanels();
        messages.Text = string.Join("\n", Session.Messages.TakeLast(MessageLines).Select(m => m.Text));
        title.Text = (Session.Name ?? EditorTexts.Of(EditorTexts.NewLevel)) + (Session.Origin == DraftOrigin.ReadOnly ? EditorTexts.Of(EditorTexts.Example) : "")
            + (Session.HasUnsavedChanges ? " *" : "") + "  ·  " + LevelLooks.NameOf(Session.Model.Look);
    }

    /// <summary>Asks for the canvas and panels to be drawn again at the end of this frame's update.</summary>
    void Changed() => viewChanged = true;

    // ── the top bar ──

    public void ClickMenu() => Engine.Running.Scenes.LoadScene(SceneNames.Menu);

    public void ClickNew()
    {
        Session.New();
        Changed();
    }

    public void ClickUndo() => Session.Model.Undo();

    public void ClickRedo() => Session.Model.Redo();

    public void ClickBuild()
    {
        Session.TryBuild();
        Changed();
    }

    public void ClickPlay()
    {
        Session.Play();
        Changed();
    }

    public void ClickZoomIn() => Zoom(EditorView.ZoomStep);

    public void ClickZoomOut() => Zoom(1f / EditorView.ZoomStep);

    void Zoom(float factor)
    {
        Session.View.Zoom(factor, sheet.Size / 2f);
        Changed();
    }

    /// <summary>Dresses the level in the next look.</summary>
    public void ClickLook()
    {
        var looks = Enum.GetValues<LevelLook>();
        Session.Model.Look = looks[(Array.IndexOf(looks, Session.Model.Look) + 1) % looks.Length];
    }

    /// <summary>The back key: closes the open panel, else leaves for the menu.</summary>
    public void OnBack()
    {
        if (CloseOverlay()) return;
        ClickMenu();
    }
}
