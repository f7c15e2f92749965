/*
 * Registers the caller's callback as a named scene and loads it at once, so a benchmark gets an
 * engine with its objects in place.
 */
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Bench;

/// <summary>An engine with throw-away preferences and a quiet log, for benchmarks.</summary>
internal static class BenchEngine
{
    public static Engine Create(string sceneName, Action<Scene> build)
    {
        var log = new GameLog(quiet: true);
        var prefs = new PreferenceStore(Path.Join(Path.GetTempPath(), "hillhop-bench", "prefs.json"), log);
        var engine = new Engine(new EngineOptions { Prefs = prefs, Log = log, Seed = 1 });
        engine.Scenes.Register(sceneName, build);
        // Must run build before returning: RunnerBenchScene resets the bodies its callback stored
        // straight after Create.
        engine.Scenes.LoadSceneNow(sceneName);
        return engine;
    }
}
