using System.Diagnostics;
using Hillhop.Platform.Input;
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Core;

/// <summary>Everything an engine is made with; the host fills it from the command line.</summary>
public sealed class EngineOptions
{
    public required PreferenceStore Prefs { get; init; }
    public required GameLog Log { get; init; }
    public Localization Locale { get; init; } = new(["en"]);
    public ulong Seed { get; init; }
    public LinkOpener? Links { get; init; }

    /// <summary>
    /// A failing component is logged and the frame goes on (what a player wants); tests and
    /// headless runs leave this off so that a fault stops the run where it happened.
    /// </summary>
    public bool CatchComponentErrors { get; init; }
}

/// <summary>A system stepped at the fixed physics rate after the components' per-physics-step calls.</summary>
public interface IFixedStepSystem
{
    void Step(float fixedDeltaTime);
}

/// <summary>A system run in the input phase of each frame, after the named inputs were latched (the interface's pointer routing).</summary>
public interface IInputPhaseSystem
{
    void ProcessInput(NamedInputs inputs);
}

/// <summary>
/// The running game: clock, inputs, scenes, services and the one fixed frame order. Exactly one
/// engine runs at a time and is reachable as <see cref="Current"/>.
/// </summary>
/// <remarks>
/// The order of one frame (<see cref="Frame"/>): input and pointer events → fixed physics steps
/// (per-physics-step calls, world step, contact callbacks) → Start of new components → per-frame
/// steps → timed calls and sequences that are due → after-frame steps → render → the destroys and
/// scene loads asked for during the frame.
/// </remarks>
public sealed class Engine
{
    readonly List<IFixedStepSystem> fixedStepSystems = new();
    readonly List<IInputPhaseSystem> inputSystems = new();
    readonly Dictionary<Type, object> systems = new();

    // The engine that was running when this one was made (the game, while its editor builds a
    // level in a private engine), which becomes the current one again when this one shuts down.
    readonly Engine? outer;

    public Engine(EngineOptions options)
    {
        Prefs = options.Prefs;
        Log = options.Log;
        Locale = options.Locale;
        Seed = options.Seed;
        Random = new GameRandom(options.Seed);
        Links = options.Links ?? LinkOpener.Headless(["https"], options.Log);
        CatchComponentErrors = options.CatchComponentErrors;
        Loop = new FrameLoop();
        Timers = new TimedCalls(Clock);
        Sequences = new SequenceRunner(Clock);
        Destroyer = new Destroyer(Clock);
        outer = Current;
        Current = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>The engine that is running now, or none (between runs, and for a host deciding whether one runs).</summary>
    public static Engine? Current { get; private set; }

    /// <summary>
    /// The engine of this run, for code that only ever runs inside one: game code and the
    /// platform's components reach the engine through this (or the facades built on it, such as
    /// <see cref="Time"/>, <see cref="Objects"/> and <c>Physics2D</c>), and fail with a plain message
    /// outside a run instead of a null reference.
    /// </summary>
    public static Engine Running => Current ?? throw new InvalidOperationException("No engine is running.");

    public FrameClock Clock { get; } = new();
    public NamedInputs Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public SceneManager Scenes { get; }
    public PreferenceStore Prefs { get; }
    public GameLog Log { get; }
    public Localization Locale { get; }
    public GameRandom Random { get; }

    /// <summary>The seed the run was started with; each scene loaded on its own restarts <see cref="Random"/> from it and the scene's name.</summary>
    public ulong Seed { get; }
    public LinkOpener Links { get; }

    /// <summary>Snapshot sections for <c>--state</c>, filled by the game ("progress", "level").</summary>
    public Dictionary<string, Func<System.Text.Json.Nodes.JsonNode?>> StateSections { get; } = new();

    /// <summary>Draws the frame; the desktop host sets it, headless runs leave it empty.</summary>
    public Action? Render { get; set; }

    public bool CatchComponentErrors { get; }

    internal FrameLoop Loop { get; }
    internal TimedCalls Timers { get; }
    internal SequenceRunner Sequences { get; }
    internal Destroyer Destroyer { get; }

    /// <summary>How long the phases of the last frame took.</summary>
    public FrameTimings LastFrameTimings { get; private set; }

    public int ActiveUpdateCount => Loop.UpdateCount;
    public int PendingTimedCalls => Timers.Count;

    /// <summary>
    /// The engine's one instance of a subsystem (the physics world, the draw registry, the pointer
    /// router), made on first use so that headless runs only pay for what they touch.
    /// </summary>
    public T GetSystem<T>(Func<Engine, T> create) where T : class
    {
        if (systems.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(this);
        systems[typeof(T)] = made;
        return made;
    }

    public void AddFixedStepSystem(IFixedStepSystem system) => fixedStepSystems.Add(system);
    public void AddInputSystem(IInputPhaseSystem system) => inputSystems.Add(system);

    /// <summary>Runs one whole frame of <paramref name="deltaTime"/> seconds (clamped to the clock's maximum).</summary>
    public void Frame(float deltaTime)
    {
        Current = this;
        long frameStart = Stopwatch.GetTimestamp();
        Clock.BeginFrame(deltaTime);

        Input.BeginFrame();
        foreach (var system in inputSystems) system.ProcessInput(Input);

        long physicsStart = Stopwatch.GetTimestamp();
        while (Clock.TryBeginFixedStep())
        {
            Loop.RunFixedUpdates(this);
            foreach (var system in fixedStepSystems) system.Step(Clock.FixedDeltaTime);
            Clock.EndFixedStep();
        }
        long physicsEnd = Stopwatch.GetTimestamp();

        Loop.RunStarts(this);
        Loop.RunUpdates(this);
        Timers.RunDue(this);
        Sequences.RunDue(this);
        Loop.RunLateUpdates(this);

        long renderStart = Stopwatch.GetTimestamp();
        Render?.Invoke();
        long renderEnd = Stopwatch.GetTimestamp();

        Destroyer.Apply();
        Scenes.ApplyPendingLoads();
        Loop.Compact();

        long physics = physicsEnd - physicsStart;
        long render = renderEnd - renderStart;
        LastFrameTimings = new FrameTimings(physics, Stopwatch.GetTimestamp() - frameStart - physics - render, render);
    }

    /// <summary>The game asked to end the run (a player who chose to quit); the host closes after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the run once the frame is over, as closing the window would.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Ends the run: flushes the preferences and destroys every scene.</summary>
    public void Shutdown()
    {
        Prefs.Flush();
        Scenes.UnloadAll();
        if (Current == this) Current = outer;
    }

    // ── error policy ────────────────────────────────────────────────────────

    internal void Guard(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception error) when (CatchComponentErrors)
        {
            ReportComponentError(error, component);
        }
    }

    internal void ReportComponentError(Exception error, Component component) =>
        Log.Error($"{component.GetType().Name} on \"{component.Name}\" failed: {error}");
}
