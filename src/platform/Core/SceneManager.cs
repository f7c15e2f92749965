using Hillhop.Platform.Services;

namespace Hillhop.Platform.Core;

public enum LoadSceneMode
{
    /// <summary>Everything not kept alive is destroyed and the new scene becomes the active one.</summary>
    Single,
    /// <summary>The new scene is added beside the loaded ones; the active scene stays.</summary>
    Additive,
}

/// <summary>
/// The scenes: builders registered by name, the loaded scenes and the one kept-alive scene that
/// holds objects surviving every load. Loads asked for during a frame happen at its end.
/// </summary>
public sealed class SceneManager
{
    /// <summary>The name of the scene that holds objects kept alive across loads.</summary>
    public const string KeptAliveSceneName = "DontDestroyOnLoad";

    readonly Dictionary<string, Action<Scene>> builders = new();
    readonly List<Scene> loaded = new();
    readonly List<(string Name, LoadSceneMode Mode)> pending = new();
    readonly Engine engine;
    Scene? building;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        KeptAlive = new Scene(KeptAliveSceneName) { IsLoaded = true };
    }

    public Scene? ActiveScene { get; private set; }
    public Scene KeptAlive { get; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>Raised after a scene was built and woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Where a new object goes: the scene being built, else the active scene.</summary>
    internal Scene? CreationScene => building ?? ActiveScene;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);
    /// <summary>Takes the scene out of the game: it can no longer be loaded, and <see cref="IsRegistered"/> says so.</summary>
    public bool Unregister(string name) => builders.Remove(name);
    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Asks for a load at the end of this frame. An unknown name is logged and the current scene keeps running.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            engine.Log.Error($"There is no scene named \"{name}\"; staying in \"{ActiveScene?.Name}\".");
            return;
        }
        pending.Add((name, mode));
    }

    public bool IsLoaded(string name)
    {
        foreach (var s in loaded)
            if (s.Name == name) return true;
        return false;
    }

    /// <summary>Keeps a root object (and everything under it) alive across every later load.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == KeptAlive) return;
        root.MoveRootToScene(KeptAlive);
    }

    /// <summary>Loads a scene at once; the host uses it for the first scene of a run.</summary>
    public void LoadSceneNow(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            engine.Log.Error($"There is no scene named \"{name}\".");
            return;
        }
        if (mode == LoadSceneMode.Single)
        {
            // A new scene starts from the same random numbers and in the same rhythm of physics
            // steps however the run got there, so a level's recorded input replays the same after
            // the menu as from a direct start.
            engine.Random.Reseed(GameRandom.SeedFor(engine.Seed, name));
            engine.Clock.RestartFixedSteps();
        }
        var scene = new Scene(name);
        building = scene;
        try
        {
            builder(scene);
        }
        catch (Exception error)
        {
            building = null;
            foreach (var root in scene.RootObjects.ToArray()) root.DestroyNow();
            engine.Log.Error($"Scene \"{name}\" could not be built: {error.Message}");
            if (!engine.CatchComponentErrors) throw;
            return;
        }
        building = null;

        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in loaded.ToArray()) Unload(old);
            ActiveScene = scene;
        }
        else ActiveScene ??= scene;

        loaded.Add(scene);
        scene.IsLoaded = true;
        // Roots may be added by the Awake of earlier ones; those wake on creation.
        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots) root.RefreshHierarchy();
        SceneLoaded?.Invoke(scene);
    }

    internal bool HasPendingLoads => pending.Count > 0;

    /// <summary>Carries out the loads asked for during the frame, in the order they were asked.</summary>
    internal void ApplyPendingLoads()
    {
        while (pending.Count > 0)
        {
            var (name, mode) = pending[0];
            pending.RemoveAt(0);
            LoadSceneNow(name, mode);
        }
    }

    /// <summary>Destroys every loaded scene, kept-alive objects included; the host calls it on quit.</summary>
    internal void UnloadAll()
    {
        foreach (var old in loaded.ToArray()) Unload(old);
        foreach (var root in KeptAlive.RootObjects.ToArray()) root.DestroyNow();
        ActiveScene = null;
    }

    void Unload(Scene scene)
    {
        for (int i = scene.RootObjects.Count - 1; i >= 0; i--) scene.RootObjects[i].DestroyNow();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = null;
    }
}
