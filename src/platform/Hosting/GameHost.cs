using Hillhop.Platform.Core;
using Hillhop.Platform.Input;
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Hosting;

/// <summary>
/// What every host does around the engine: builds it from the options (preferences, log, seed),
/// starts the first scene, feeds a replayed input script or records the input, and on exit writes
/// the state snapshot and flushes the preferences. The window host adds drawing and real input.
/// </summary>
public sealed class GameHost : IDisposable
{
    /// <summary>The scene a run starts in unless <c>--scene</c> names another or <c>--level</c> plays a level file.</summary>
    public const string DefaultStartScene = "MyData";

    readonly HostOptions options;
    readonly InputScript? replay;
    readonly InputRecorder? recorder;

    /// <summary>The game opens web pages only: any other scheme could hand the desktop's opener a program or a file.</summary>
    static readonly string[] linkSchemes = ["https", "http"];

    public GameHost(HostOptions options, GameDefinition game, bool catchComponentErrors)
    {
        this.options = options;
        DebugFiles.Check(options);
        var configFolder = UserPaths.ConfigDirectory(Environment.GetEnvironmentVariable);
        var prefsPath = options.PrefsPath ?? Path.Combine(configFolder, "prefs.json");
        var log = new GameLog(Path.Combine(Path.GetDirectoryName(prefsPath)!, "hillhop.log"));
        Engine = new Engine(new EngineOptions
        {
            Prefs = new PreferenceStore(prefsPath, log),
            Log = log,
            Seed = options.Seed,
            Locale = new Localization(game.Locales),
            Links = options.Headless ? LinkOpener.Headless(linkSchemes, log) : new LinkOpener(linkSchemes, log),
            CatchComponentErrors = catchComponentErrors,
        });
        Engine.Screen.SetSize(options.WindowWidth, options.WindowHeight);
        game.RegisterScenes(Engine);

        if (options.InputFile != null) replay = InputScript.Load(options.InputFile);
        if (options.RecordFile != null) recorder = new InputRecorder(Engine.Input, options.RecordFile, () => Engine.Clock.FrameCount + 1);

        string start = StartScene(game);
        Engine.Scenes.LoadSceneNow(start);
        // A run that catches faults logs a scene that could not be built and goes on; with nothing to start in, it stops.
        if (Engine.Scenes.ActiveScene?.Name != start)
            throw new InvalidOperationException($"The run cannot start: the scene \"{start}\" could not be built; the log says why.");
        // Scenes the first one asks for while it wakes (the progress holder a level started
        // directly adds) are there before the first frame, so every Start sees them.
        Engine.Scenes.ApplyPendingLoads();
    }

    /// <summary>The scene named by <c>--scene</c>, the one the game makes for <c>--level</c>, else the normal start.</summary>
    string StartScene(GameDefinition game)
    {
        if (options.LevelPath is not { } level) return options.Scene ?? DefaultStartScene;
        var play = game.PlayLevelFile ?? throw new InvalidOperationException("This game plays no level files, so --level cannot be used.");
        return play(Engine, level);
    }

    public Engine Engine { get; }
    public HostOptions Options => options;

    /// <summary>Runs one frame: the replayed input due before it, then the engine's frame.</summary>
    public void Step(float deltaTime)
    {
        replay?.ApplyUpTo(Engine.Clock.FrameCount + 1, Engine.Input);
        Engine.Frame(deltaTime);
    }

    /// <summary>Runs the fixed number of frames of a headless run, or fewer when the game asks to quit.</summary>
    public void RunHeadless()
    {
        for (int i = 0; i < options.Frames && !Engine.QuitRequested; i++) Step(options.DeltaTime);
    }

    /// <summary>
    /// Writes the snapshot and the recording, flushes the preferences and ends the engine. A snapshot
    /// that cannot be written still lets the rest happen, then its error goes on to the caller.
    /// </summary>
    public void Dispose()
    {
        try
        {
            if (options.StateFile != null) StateSnapshot.Write(Engine, options.StateFile);
        }
        finally
        {
            try
            {
                recorder?.Dispose();
            }
            finally
            {
                Engine.Shutdown();
            }
        }
    }
}
