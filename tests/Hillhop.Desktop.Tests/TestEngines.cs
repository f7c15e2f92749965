using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Tests;

/// <summary>A running engine with throw-away preferences, a quiet log and one empty scene, for tests that need components.</summary>
internal static class TestEngines
{
    public static Engine Start(int width = 1280, int height = 720)
    {
        var log = new GameLog(quiet: true);
        string prefs = Path.Join(Path.GetTempPath(), "hillhop-test-" + Guid.NewGuid().ToString("N"), "prefs.json");
        var engine = new Engine(new EngineOptions { Prefs = new PreferenceStore(prefs, log), Log = log });
        engine.Scenes.Register("test", _ => { });
        engine.Scenes.LoadSceneNow("test");
        engine.Screen.SetSize(width, height);
        return engine;
    }
}
