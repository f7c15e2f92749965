using System.Text.Json;
using Hillhop.Game.Level;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes;
using Hillhop.Game.Scenes.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests;

/// <summary>
/// A headless run of the game: an engine with the game's scenes and a preference file of its own
/// in a fresh folder. The game's class-wide data is put back to its program-start values before
/// and after, so runs never see each other's progress.
/// </summary>
internal sealed class GameRun : IDisposable
{
    const float FrameTime = 1f / 60f;

    readonly string folder = Path.Join(Path.GetTempPath(), "hillhop-game-test-" + Guid.NewGuid().ToString("N"));
    readonly GameLog log = new(quiet: true);

    /// <param name="prefs">What the preference file holds when the run starts; none for a fresh device.</param>
    public GameRun(params (string Key, int Value)[] prefs)
    {
        ResetClassData();
        Directory.CreateDirectory(folder);
        if (prefs.Length > 0)
            File.WriteAllText(PrefsPath, JsonSerializer.Serialize(prefs.ToDictionary(p => p.Key, p => p.Value)));
        Engine = new Engine(new EngineOptions { Prefs = new PreferenceStore(PrefsPath, log), Log = log });
        GameScenes.Register(Engine);
        // The rules are tested on the meadow, not on the first level's design, which may change.
        Engine.Scenes.Register(SceneNames.Level(1), LevelScene.BuildOnMeadow);
        Engine.Scenes.Register(SceneNames.Level(11), LevelScene.BuildOnMeadow);
    }

    public Engine Engine { get; }
    public string PrefsPath => Path.Join(folder, "prefs.json");
    public string? ActiveScene => Engine.Scenes.ActiveScene?.Name;

    /// <summary>Starts in <paramref name="scene"/> as the host does and runs a few frames.</summary>
    public GameRun Start(string scene = SceneNames.MyData)
    {
        Engine.Scenes.LoadSceneNow(scene);
        Frames(3);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Frame(FrameTime);
    }

    /// <summary>The keys and values the preference file holds now.</summary>
    public Dictionary<string, int> StoredPrefs() =>
        JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(PrefsPath))!;

    public void Dispose()
    {
        Engine.Shutdown();
        ResetClassData();
        Directory.Delete(folder, recursive: true);
    }

    static void ResetClassData()
    {
        MyData.ResetClassData();
        Clothes.ResetClassData();
        TumoMain.ResetClassData();
    }
}
