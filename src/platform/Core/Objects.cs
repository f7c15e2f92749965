using System.Numerics;

namespace Hillhop.Platform.Core;

/// <summary>Copying templates into the scene, destroying objects and finding them.</summary>
public static class Objects
{

    /// <summary>Copies a template where it stands, at the root of the current scene.</summary>
    public static GameObject Instantiate(GameObject template) =>
        Place(TemplateCopier.Copy(template), null, template.Transform.Position, template.Transform.Rotation, true);

    /// <summary>Copies a template at a world position and rotation, optionally under a parent.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Place(TemplateCopier.Copy(template), parent, position, rotation, true);

    /// <summary>Copies a template under a parent, keeping the template's local placement.</summary>
    public static GameObject Instantiate(GameObject template, Transform parent) =>
        Place(TemplateCopier.Copy(template), parent, default, default, false);

    /// <summary>Copies the object of a component and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var copy = Instantiate(template.GameObject, position, rotation, parent);
        int index = IndexOf(template);
        return (T)copy.Components[index];
    }

    static int IndexOf(Component component)
    {
        var list = component.GameObject.Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] == component) return i;
        throw new InvalidOperationException($"{component} is not on its object any more.");
    }

    /// <summary>
    /// Copies a template for a short-lived effect through the pool of the scene being built, else
    /// the active scene (<see cref="CopyPool"/> has the rules): a hidden copy kept there is handed
    /// out when one is free, placed as a fresh copy would be. Destroying the copy, at once or after
    /// a delay, gives it back.
    /// </summary>
    public static GameObject InstantiatePooled(GameObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var scene = Engine.Running.Scenes.CreationScene;
        return scene == null
            ? Instantiate(template, position, rotation, parent)
            : CopyPool.Of(scene).Take(template, position, rotation, parent);
    }

    /// <summary>Makes <paramref name="count"/> hidden copies of a template ready for <see cref="InstantiatePooled"/>, in the pool of the scene being built, else the active scene.</summary>
    public static void Prewarm(GameObject template, int count)
    {
        var scene = Engine.Running.Scenes.CreationScene ?? throw new InvalidOperationException($"No scene to keep copies of \"{template.Name}\" in.");
        CopyPool.Of(scene).Prewarm(template, count);
    }

    internal static GameObject Place(GameObject copy, Transform? parent, Vector3 position, Quaternion rotation, bool setWorld)
    {
        var scene = parent?.GameObject.Scene ?? Engine.Running.Scenes.CreationScene;
        if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
        else if (scene != null && copy.Scene != scene) copy.MoveRootToScene(scene);
        if (setWorld) copy.Transform.SetPositionAndRotation(position, rotation);
        // Waking last means every Awake sees the copy complete and in place.
        copy.RefreshHierarchy();
        return copy;
    }

    /// <summary>
    /// Destroys an object and everything under it at the end of this frame, or after
    /// <paramref name="delay"/> seconds; a copy from <see cref="InstantiatePooled"/> goes back to its pool instead.
    /// </summary>
    public static void Destroy(GameObject obj, float delay = 0f) => Engine.Running.Destroyer.Destroy(obj, delay);

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component component) => Engine.Running.Destroyer.Destroy(component);

    /// <summary>Destroys at once, inside the current step, a pooled copy too; prefer <see cref="Destroy(GameObject,float)"/>.</summary>
    public static void DestroyImmediate(GameObject obj) => obj.DestroyNow();

    public static void DontDestroyOnLoad(GameObject obj) => Engine.Running.Scenes.DontDestroyOnLoad(obj);

    /// <summary>Whether <paramref name="obj"/> waits among its scene's free pooled copies (or is one's part), out of play until it is taken.</summary>
    public static bool IsWaitingInPool(GameObject obj) => obj.Scene?.Pool?.Holds(obj) == true;

    /// <summary>The first live object with this name or path in any loaded scene, kept-alive objects included.</summary>
    public static GameObject? Find(string path)
    {
        var scenes = Engine.Running.Scenes;
        foreach (var scene in scenes.LoadedScenes)
        {
            var found = scene.Find(path);
            if (found is { ActiveInHierarchy: true }) return found;
        }
        var kept = scenes.KeptAlive.Find(path);
        return kept is { ActiveInHierarchy: true } ? kept : null;
    }

    /// <summary>The first shown component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        var scenes = Engine.Running.Scenes;
        foreach (var scene in scenes.LoadedScenes)
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found != null) return found;
            }
        foreach (var root in scenes.KeptAlive.RootObjects)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }
}
