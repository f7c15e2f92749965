/*
 * Gives the tests a small engine to drive by hand: Create builds it and loads one scene, Run steps
 * it in fixed frames, and Probe records which lifecycle calls a component gets and in what order.
 */
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Tests.Core;

/// <summary>An engine with throw-away preferences and a quiet log, and one scene built from a lambda.</summary>
internal static class TestEngine
{
    public const float FrameTime = 1f / 60f;

    public static Engine Create(Action<Scene>? build = null, string sceneName = "test")
    {
        var log = new GameLog(quiet: true);
        // A new Guid in each path keeps engines from reading one another's saved preferences.
        var prefsPath = Path.Join(Path.GetTempPath(), "hillhop-test-" + Guid.NewGuid().ToString("N"), "prefs.json");
        var engine = new Engine(new EngineOptions { Prefs = new PreferenceStore(prefsPath, log), Log = log, Seed = 1 });
        if (build != null)
        {
            engine.Scenes.Register(sceneName, build);
            // Loads without waiting for a frame to end, so objects made in the lambda exist when
            // Create returns. With a null build no scene is loaded.
            engine.Scenes.LoadSceneNow(sceneName);
        }
        return engine;
    }

    public static void Run(this Engine engine, int frames)
    {
        for (int i = 0; i < frames; i++) engine.Frame(FrameTime);
    }
}

/// <summary>Writes every lifecycle call it receives into a shared journal, tagged with its own label.</summary>
internal class Probe : Component
{
    public string label = "";
    /// <summary>
    /// Calls of several probes interleave in one list only if a test assigns them the same one; by
    /// default each has its own.
    /// </summary>
    public List<string> journal = new();

    void Note(string step) => journal.Add($"{label}.{step}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
