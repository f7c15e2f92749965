using System.Diagnostics;
using System.Globalization;
using Hillhop.Game.LevelBuilder;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Editor;

/// <summary>Where the level being edited came from, which says where saving it goes.</summary>
public enum DraftOrigin
{
    /// <summary>Drawn from nothing; saving asks for a name.</summary>
    New,

    /// <summary>One of the player's saved levels, saved again in its place.</summary>
    Saved,

    /// <summary>A shipped level or a folder from elsewhere, never written to: saving makes a level of the player's own.</summary>
    ReadOnly,
}

/// <summary>
/// The editor's state for the whole run (one per engine), so that a level played on trial and left
/// comes back to the editor with nothing lost: the level, where it came from, its last build, and
/// what the editor's view was showing. Opening, saving, building and playing happen here; the
/// scene only shows it and passes on what the player does.
/// </summary>
public sealed class EditorSession
{
    /// <summary>The scene a level on trial plays in.</summary>
    public const string TrialScene = "editor_trial";

    /// <summary>The folder under the shipped files that holds the shipped levels.</summary>
    const string ShippedFolder = "levels";

    EditorSession(Engine engine) => this.engine = engine;

    readonly Engine engine;
    LevelTemplates? templates;
    LevelEditorModel? model;

    public static EditorSession Of(Engine engine) => engine.GetSystem(static e => new EditorSession(e));

    /// <summary>The PNG reader and writer the host hands in; without one, levels can be drawn and played but not saved or opened.</summary>
    public IDrawingCodec? Drawings { get; set; }

    /// <summary>The folder of the player's levels; the environment's by default.</summary>
    public string LevelsRoot { get; set; } = UserLevels.DefaultRoot(Environment.GetEnvironmentVariable);

    /// <summary>Every template the objects file knows, made when the editor first needs them rather than when the game starts.</summary>
    public LevelTemplates Templates => templates ??= new();

    public LevelEditorModel Model => model ??= LevelEditorModel.Blank(Templates);
    public DraftOrigin Origin { get; private set; } = DraftOrigin.New;

    /// <summary>The name the level was saved or opened under; for a folder from elsewhere, the folder's name.</summary>
    public string? Name { get; private set; }

    /// <summary>The last build and the revision of the model it was made from.</summary>
    public LevelFile? Built { get; private set; }
    int builtRevision = -1, savedRevision;

    /// <summary>How many messages are kept: the checks of a level and the last few things done.</summary>
    public const int MaxMessages = 40;

    readonly List<EditorMessage> messages = [];

    /// <summary>What the editor has to say: the checks, and the outcome of the last things done, newest last.</summary>
    public IReadOnlyList<EditorMessage> Messages => messages;

    /// <summary>Grows with every change of the messages, so the view knows when to show them again.</summary>
    public int MessagesRevision { get; private set; }

    public EditorView View { get; } = new();

    public bool IsBuilt => Built != null && builtRevision == Model.Revision;
    public bool HasUnsavedChanges => Model.Revision != savedRevision;

    public UserLevels? Levels => Drawings is { } drawings ? new UserLevels(LevelsRoot, drawings) : null;

    /// <summary>The shipped levels that have a source to open as examples.</summary>
    public List<string> Examples()
    {
        string folder = GameAssets.PathOf(ShippedFolder);
        if (!Directory.Exists(folder)) return [];
        return [.. Directory.EnumerateDirectories(folder)
            .Where(d => File.Exists(Path.Join(d, LevelSource.DrawingName)))
            .Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal)];
    }

    public void New()
    {
        Use(LevelEditorModel.Blank(Templates), null, DraftOrigin.New, null);
        Say("A new level: paint ground, place the hero and a door, then Play.");
    }

    /// <summary>Opens one of the player's saved levels.</summary>
    public bool OpenSaved(string name) => Open(() => Levels!.Open(name, Templates), name, DraftOrigin.Saved);

    public bool OpenExample(string name) => OpenFolder(Path.Join(GameAssets.PathOf(ShippedFolder), name));

    /// <summary>Opens a level folder from anywhere, read-only; false (with the refusal in the messages) when it cannot be read.</summary>
    public bool OpenFolder(string folder) =>
        Open(() => LevelFolderFiles.Read(folder, Drawings!, Templates), Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)), DraftOrigin.ReadOnly);

    bool Open(Func<(LevelEditorModel, LevelFile?)> read, string? name, DraftOrigin origin)
    {
        if (Drawings == null) return Refuse("This game cannot read level drawings.");
        try
        {
            var (model, built) = read();
            Use(model, built, origin, name);
            Say(origin == DraftOrigin.ReadOnly ? $"Opened \"{name}\" as an example: saving makes a copy of your own." : $"Opened \"{name}\".");
            return true;
        }
        catch (Exception e) when (e is LevelSourceException or LevelFileException or IOException or UnauthorizedAccessException)
        {
            return Refuse(e.Message);
        }
    }

    /// <summary>
    /// Saves the level among the player's levels as <paramref name="name"/> (sanitized): a level
    /// saved before goes back to its own name; another level of the name is replaced only with
    /// <paramref name="replace"/>. The level is built first, so the folder holds its built file too.
    /// </summary>
    public SaveOutcome? Save(string name, bool replace)
    {
        if (Levels is not { } levels) { Refuse("This game cannot write level drawings."); return null; }
        if (UserLevels.Sanitize(name) is not { } clean) { Refuse("A level needs a name of letters or digits."); return null; }
        bool own = Origin == DraftOrigin.Saved && clean == Name;
        try
        {
            LevelFile? built = TryBuild() ? Built : null;
            SaveOutcome outcome = levels.Save(clean, Model, built, replace || own);
            if (outcome == SaveOutcome.NameTaken)
            {
                Say($"A level named \"{clean}\" exists already.");
                return outcome;
            }
            (Name, Origin, savedRevision) = (clean, DraftOrigin.Saved, Model.Revision);
            Say($"Saved \"{clean}\" in {levels.FolderOf(clean)}.");
            return outcome;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse($"The level could not be saved: {e.Message}");
            return null;
        }
    }

    /// <summary>Renames a saved level (the one open keeps its new name); false, with the reason in the messages, when it cannot be.</summary>
    public bool RenameSaved(string name, string newName)
    {
        if (UserLevels.Sanitize(newName) is not { } clean) return Refuse("A level needs a name of letters or digits.");
        return OnFiles(() =>
        {
            if (!Levels!.Rename(name, clean)) return Refuse($"A level named \"{clean}\" exists already.");
            if (Origin == DraftOrigin.Saved && Name == name) Name = clean;
            Say($"Renamed \"{name}\" to \"{clean}\".");
            return true;
        });
    }

    public bool CopySaved(string name) => OnFiles(() =>
    {
        Say($"Copied \"{name}\" as \"{Levels!.Copy(name)}\".");
        return true;
    });

    /// <summary>Deletes a saved level; the one open stays open, as a new level no longer saved anywhere.</summary>
    public bool DeleteSaved(string name) => OnFiles(() =>
    {
        Levels!.Delete(name);
        if (Origin == DraftOrigin.Saved && Name == name) (Origin, Name, savedRevision) = (DraftOrigin.New, null, -1);
        Say($"Deleted \"{name}\".");
        return true;
    });

    bool OnFiles(Func<bool> change)
    {
        if (Levels == null) return Refuse("This game cannot write level drawings.");
        try
        {
            return change();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Refuse(e.Message);
        }
    }

    /// <summary>Checks the level and builds it with the level tool's builder; the messages say what kept it from building and how long the build took.</summary>
    public bool TryBuild()
    {
        ClearMessages();
        foreach (EditorMessage check in LevelChecks.Of(Model)) Add(check);
        if (IsBuilt) return true;
        try
        {
            var clock = Stopwatch.StartNew();
            Built = LevelFolderFiles.Build(Model, Built);
            builtRevision = Model.Revision;
            Say(string.Create(CultureInfo.InvariantCulture, $"Built {Built.Shapes.Count} shapes in {clock.Elapsed.TotalSeconds:0.00} s."));
            return true;
        }
        catch (LevelSourceException e)
        {
            // The checks have said it already, and in the editor's words.
            return Messages.Any(m => m.Blocks) ? false : Refuse(e.Message);
        }
    }

    /// <summary>Builds the level and starts it as a level file plays (banking no gems), coming back here when it is left; false, with the reasons in the messages, when a check or the build stops it.</summary>
    public bool Play()
    {
        if (!TryBuild() || Messages.Any(m => m.Blocks)) return false;
        LevelFile level = Built!;
        string label = Name ?? "the level being edited";
        engine.Scenes.Register(TrialScene, scene => LevelScene.BuildOnTrial(scene, level, label));
        engine.Scenes.LoadScene(TrialScene);
        return true;
    }

    void Use(LevelEditorModel model, LevelFile? built, DraftOrigin origin, string? name)
    {
        (this.model, Built, Origin, Name) = (model, built, origin, name);
        builtRevision = -1;
        savedRevision = model.Revision;
        View.Reset();
        ClearMessages();
    }

    /// <summary>Tells the level maker something that keeps nothing from play.</summary>
    public void Say(string text) => Add(new EditorMessage(text, null, Blocks: false));

    bool Refuse(string text)
    {
        Add(new EditorMessage(text, null, Blocks: true));
        return false;
    }

    void Add(EditorMessage message)
    {
        messages.Add(message);
        if (messages.Count > MaxMessages) messages.RemoveAt(0);
        MessagesRevision++;
    }

    void ClearMessages()
    {
        messages.Clear();
        MessagesRevision++;
    }
}
