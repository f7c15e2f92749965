using System.Numerics;

namespace Hillhop.Platform.Core;

/// <summary>
/// An object of a scene: a name, a layer, a tag, a <see cref="Transform"/> and the components
/// attached to it. Objects are shown and hidden with <see cref="SetActive"/>; a hidden object's
/// components get no calls, and neither do those of its descendants.
/// </summary>
/// <remarks>
/// An object belongs to the scene it was created in (the scene being built, else the active
/// scene). An object created while no scene exists, or with <see cref="CreateTemplate"/>, belongs
/// to none: it is a template that is never updated and only serves to be copied.
/// </remarks>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy = true;
    int layer;

    public GameObject(string name = "GameObject") : this(name, Engine.Current?.Scenes.CreationScene) { }

    GameObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        scene?.AddRoot(this);
    }

    /// <summary>An object outside every scene, kept only to be copied with <see cref="Objects.Instantiate(GameObject)"/>.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }

    /// <summary>For a copy made by a <see cref="CopyPool"/>: its template and the scene whose pool it goes back to.</summary>
    internal GameObject? PoolTemplate { get; set; }
    internal Scene? PoolScene { get; set; }

    /// <summary>How often the copy went back to its pool: a delayed destroy is for the life it was asked in.</summary>
    internal int PoolReturns { get; set; }

    /// <summary>The object's layer (0–31); colliders on it filter and are queried by it.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of \"{Name}\" must be 0–31.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when <see cref="Layer"/> changes, so colliders can refilter.</summary>
    public event Action<GameObject>? LayerChanged;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Whether the object's components take part in the frame: shown, in a loaded scene, not destroyed.</summary>
    internal bool IsLive => activeInHierarchy && Scene is { IsLoaded: true } && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshHierarchy();
    }

    // ── components ──────────────────────────────────────────────────────────

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    internal void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"\"{Name}\" is destroyed; nothing can be added to it.");
        component.GameObject = this;
        components.Add(component);
        component.SyncLive();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>The first component of type <typeparamref name="T"/> (or derived from it) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.IsDestroyed) results.Add(match);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant, depth first; hidden ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The first <typeparamref name="T"/> on this object or one of its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    // ── placement helpers for scene builders ────────────────────────────────

    /// <summary>Creates a child object at a local position; the usual first line of building a scene object.</summary>
    public GameObject AddChild(string name, Vector3 localPosition = default)
    {
        var child = new GameObject(name, Scene);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public override string ToString() => Name;

    // ── engine bookkeeping ──────────────────────────────────────────────────

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList) child.GameObject.MoveToScene(scene);
    }

    internal void MoveRootToScene(Scene scene)
    {
        Scene?.RemoveRoot(this);
        MoveToScene(scene);
        scene.AddRoot(this);
    }

    /// <summary>
    /// Recomputes shown-in-hierarchy for this tree and brings every component in step: Awake on
    /// first going live, OnEnable/OnDisable on each change. Parents go before children.
    /// </summary>
    internal void RefreshHierarchy()
    {
        activeInHierarchy = activeSelf && (Transform.Parent?.GameObject.activeInHierarchy ?? true);
        // By index: an Awake may add components or children, which then get their own refresh.
        for (int i = 0; i < components.Count; i++) components[i].SyncLive();
        for (int i = 0; i < Transform.ChildList.Count; i++) Transform.ChildList[i].GameObject.RefreshHierarchy();
    }

    /// <summary>Final teardown: disable, destroy callbacks, detach. Children go first.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        for (int i = Transform.ChildList.Count - 1; i >= 0; i--) Transform.ChildList[i].GameObject.DestroyNow();
        for (int i = components.Count - 1; i >= 0; i--) components[i].DestroyNow();
        IsDestroyed = true;
        if (Transform.Parent != null) Transform.DetachFromParent();
        else Scene?.RemoveRoot(this);
        Scene = null;
        LayerChanged = null;
    }

    internal void SetActiveSelfQuietly(bool value) => activeSelf = value;
    internal void SetLayerQuietly(int value) => layer = value;
}
