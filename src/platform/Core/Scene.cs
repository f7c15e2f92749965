namespace Hillhop.Platform.Core;

/// <summary>A loaded scene: a name and its root objects, in the order they were created.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while its builder runs: nothing in it wakes until the whole scene exists.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>The scene's hidden copies kept for reuse; made on first use, gone with the scene.</summary>
    internal CopyPool? Pool { get; set; }

    /// <summary>An object by path from the scene's roots, such as "Canvas/TimePanel"; null when absent.</summary>
    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            if (slash < 0) return root;
            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found != null) return found.GameObject;
        }
        return null;
    }

    internal void AddRoot(GameObject root) => roots.Add(root);
    internal void RemoveRoot(GameObject root) => roots.Remove(root);
    internal int IndexOfRoot(GameObject root) => roots.IndexOf(root);

    public override string ToString() => Name;
}
