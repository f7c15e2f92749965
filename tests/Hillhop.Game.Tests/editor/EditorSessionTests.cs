/*
 * Runs the game without a window, starts it in the editor scene and works the editor through its
 * EditorSession. The field initializer starts the run, the constructor then points the session at
 * a temporary levels folder, and Dispose ends the run before deleting that folder. Tests draw
 * through the session's model, then play or save, and run a few frames before reading which scene
 * is active.
 */
using System.Numerics;
using Hillhop.Game.Editor;
using Hillhop.Game.Level;
using Hillhop.Game.LevelBuilder;
using Hillhop.LevelPng;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Editor;

/// <summary>The editor scene in a headless run of the game: a level drawn is played as a level file and, once left, is back in the editor as it was; saving never replaces another level unasked.</summary>
public sealed class EditorSessionTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the engine is already up when the
    /// constructor asks for the session.
    /// </summary>
    readonly GameRun run = new GameRun().Start(SceneNames.Editor);
    /// <summary>
    /// xUnit makes a new instance for each test, so the random name gives each test a folder of its
    /// own.
    /// </summary>
    readonly string levels = Path.Join(Path.GetTempPath(), "hillhop-editor-session-" + Guid.NewGuid().ToString("N"));

    EditorSession Session => EditorSession.Of(run.Engine);

    public EditorSessionTests()
    {
        Session.Drawings = DrawingPng.Codec;
        Session.LevelsRoot = levels;
    }

    public void Dispose()
    {
        run.Dispose();
        // A test that saves nothing may leave no folder, and deleting a missing one would throw.
        if (Directory.Exists(levels)) Directory.Delete(levels, recursive: true);
    }

    /// <summary>A strip of ground with the hero on its left and the door on its right.</summary>
    void DrawLevel(bool withDoor = true)
    {
        LevelEditorModel model = Session.Model;
        model.BeginStroke();
        // A brush of 7 centered on row 8 covers rows 5 to 11, so the hero and the door on row 12
        // stand just above the ground.
        for (int x = 6; x < 100; x++) model.Paint(x, 8, TerrainCodes.Ground, 7);
        model.EndStroke();
        model.Place("hero", LevelGrid.WorldOf(10, 12));
        if (withDoor) model.Place("door", LevelGrid.WorldOf(40, 12));
    }

    [Fact]
    public void EveryTextOfTheEditor_IsWrittenInEveryShippedLanguage()
    {
        // Keys come from three places: texts in the scene, hidden ones included, the list in
        // EditorTexts, and one key built from each tool's lower-case name. A new tool therefore
        // needs a text in each shipped language.
        var keys = run.Engine.Scenes.ActiveScene!.RootObjects
            .SelectMany(root => root.GetComponentsInChildren<LocalizedText>(includeInactive: true))
            .Select(text => text.key)
            .Concat(EditorTexts.All)
            .Concat(Enum.GetValues<EditorTool>().Select(tool => "editor.tool." + tool.ToString().ToLowerInvariant()))
            .ToHashSet();
        // One known key shows that the texts were really collected; an empty set would pass for
        // every language.
        Assert.Contains("editor.play", keys);

        var log = new GameLog(quiet: true);
        foreach (var locale in LocaleTables.Shipped)
        {
            var table = LocaleTables.Read(GameAssets.PathOf($"{LocaleTables.Folder}/{locale}.json"), log)!;
            Assert.Empty(keys.Where(key => !table.ContainsKey(key)).Select(key => $"{locale}: {key}"));
        }
    }

    [Fact]
    public void Play_StartsTheLevel_AndLeavingItComesBackToTheEditorWithNothingLost()
    {
        DrawLevel();
        LevelEditorModel model = Session.Model;
        int revision = model.Revision;

        Assert.True(Session.Play());
        run.Frames(3);
        Assert.Equal(EditorSession.TrialScene, run.ActiveScene);
        Assert.True(TumoMain.instance!.onTrial);

        TumoMain.instance.LoadBarScene();
        run.Frames(3);

        Assert.Equal(SceneNames.Editor, run.ActiveScene);
        Assert.Same(model, Session.Model);
        // The same model object with the same revision means that neither the trial nor the return
        // edited the level.
        Assert.Equal(revision, model.Revision);
        Assert.True(model.CanUndo);
    }

    [Fact]
    public void ALevelWithoutADoor_IsNotPlayed_AndSaysWhy()
    {
        DrawLevel(withDoor: false);

        Assert.False(Session.Play());
        run.Frames(3);

        Assert.Equal(SceneNames.Editor, run.ActiveScene);
        Assert.Contains(Session.Messages, m => m.Text == LevelChecks.NoDoor);
    }

    [Fact]
    public void SavingAsAnotherLevelsName_AsksFirst_AndAShippedLevelIsNeverWritten()
    {
        DrawLevel();
        Assert.Equal(SaveOutcome.Saved, Session.Save("meadow", replace: false));
        // Starting a new level makes the next save under "meadow" a save of a different level,
        // which has to ask first.
        Session.New();

        Assert.Equal(SaveOutcome.NameTaken, Session.Save("meadow", replace: false));
        // The two objects are the hero and the door of the first save, so the refused save left
        // the stored level alone.
        Assert.Equal(2, Session.Levels!.Open("meadow", Session.Templates).Model.Objects.Count);

        Assert.True(Session.OpenExample(Session.Examples().First()));
        Assert.Equal(DraftOrigin.ReadOnly, Session.Origin);
        Session.Save("example copy", replace: false);
        Assert.Equal(["example copy", "meadow"], Session.Levels.Names());
    }
}
