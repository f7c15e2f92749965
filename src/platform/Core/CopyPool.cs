using System.Numerics;

namespace Hillhop.Platform.Core;

/// <summary>
/// Hidden copies of templates kept for reuse, so that short-lived effects (a spark per gem, a
/// puff per jump) copy nothing once a level runs. Every scene has a pool of its own; copies come
/// from <see cref="Objects.InstantiatePooled"/> and go back by being destroyed.
/// </summary>
/// <remarks>
/// The rules:
/// <list type="bullet">
/// <item>Taking: a free copy of the template is handed out when the pool has one, else a new copy
/// is made; either way it is placed exactly as <see cref="Objects.Instantiate(GameObject, Vector3, Quaternion, Transform?)"/>
/// places a fresh copy. It belongs to the pool of the scene it was made in (the scene being built,
/// else the active scene), whatever parent it is put under.</item>
/// <item>Giving back: <see cref="Objects.Destroy(GameObject, float)"/> of a pooled copy, at once or
/// after a delay, gives it back in the frame's destroys step instead of destroying it. Its timed
/// calls and sequences end, it is hidden (its components get OnDisable, not OnDestroy), put back
/// with the free copies and reset to its template: every object's name, tag, layer, shown state
/// and local position, rotation and scale, every component's enabled flag, and each component's
/// own state through <see cref="IReusableComponent"/>. A delayed destroy asked for in an earlier
/// life of the copy does nothing to a later one.</item>
/// <item>Another life: a copy handed out again gets OnEnable and then Start in the same frames as
/// a fresh copy; Awake ran only in its first life.</item>
/// <item>Destroyed rather than kept: a copy with a component that is not an
/// <see cref="IReusableComponent"/> (such a template can still be warmed and taken), a copy whose
/// objects or components were added or removed, a copy whose template was destroyed, and a copy
/// whose scene is no longer loaded. <see cref="Objects.DestroyImmediate"/> always destroys, and so
/// does destroying an object above a copy in use.</item>
/// <item>Free copies wait under one hidden root object of their scene, so that finding objects by
/// name or by type never meets them, and go with the scene when it unloads; those of a destroyed
/// template are destroyed the next time the pool is asked for it.</item>
/// <item>Warming: <see cref="Objects.Prewarm"/> makes hidden copies ahead, while the scene is built,
/// so that the first events of a level do not copy either.</item>
/// </list>
/// A copy given back is the pool's again: whoever took it must not go on using it.
/// </remarks>
internal sealed class CopyPool
{
    /// <summary>Name of the hidden root object the free copies wait under.</summary>
    const string HolderName = "CopyPool";

    readonly Scene scene;
    readonly Dictionary<GameObject, Stack<GameObject>> free = new(ReferenceEqualityComparer.Instance);
    GameObject? holder;

    CopyPool(Scene scene) => this.scene = scene;

    public static CopyPool Of(Scene scene) => scene.Pool ??= new CopyPool(scene);

    public GameObject Take(GameObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = TakeFree(template);
        if (copy == null) copy = NewCopy(template);
        else
        {
            // Out from under the holder while still hidden; then shown as the template is, like a fresh copy, and placing it wakes it.
            if (parent == null) copy.Transform.SetParent(null, worldPositionStays: false);
            copy.SetActiveSelfQuietly(template.ActiveSelf);
        }
        return Objects.Place(copy, parent, position, rotation, setWorld: true);
    }

    public void Prewarm(GameObject template, int count)
    {
        var copies = FreeCopiesOf(template);
        for (int i = 0; i < count; i++)
        {
            var copy = NewCopy(template);
            copy.SetActiveSelfQuietly(false);
            copy.Transform.SetParent(Holder.Transform, worldPositionStays: false);
            if (Reusable(copy, template)) Reset(copy, template, isRoot: true);
            copies.Push(copy);
        }
    }

    /// <summary>Whether <paramref name="obj"/> is under the hidden root the free copies wait under.</summary>
    public bool Holds(GameObject obj) => holder is { IsDestroyed: false } && obj.Transform.IsChildOf(holder.Transform);

    /// <summary>Takes back a copy whose destroy came due, or destroys it when it cannot be used again.</summary>
    public void Return(GameObject copy)
    {
        if (copy.IsDestroyed) return;
        copy.DestroyPending = false;
        copy.PoolReturns++;
        var template = copy.PoolTemplate!;
        if (template.IsDestroyed || !scene.IsLoaded || !Reusable(copy, template))
        {
            copy.DestroyNow();
            return;
        }
        EndTimedWork(copy, Engine.Running);
        copy.SetActive(false);
        copy.Transform.SetParent(Holder.Transform, worldPositionStays: false);
        Reset(copy, template, isRoot: true);
        FreeCopiesOf(template).Push(copy);
    }

    /// <summary>A free copy of the template, or none; a destroyed template's copies are destroyed.</summary>
    GameObject? TakeFree(GameObject template)
    {
        if (!free.TryGetValue(template, out var copies)) return null;
        if (template.IsDestroyed)
        {
            while (copies.Count > 0) copies.Pop().DestroyNow();
            free.Remove(template);
            return null;
        }
        // Copies destroyed while free (with the holder, by whoever destroyed it) are passed over.
        while (copies.Count > 0)
        {
            var copy = copies.Pop();
            if (!copy.IsDestroyed) return copy;
        }
        return null;
    }

    /// <summary>The hidden root object the free copies wait under, made again if it was destroyed.</summary>
    GameObject Holder
    {
        get
        {
            if (holder is { IsDestroyed: false }) return holder;
            holder = GameObject.CreateTemplate(HolderName);
            holder.SetActive(false);
            holder.MoveRootToScene(scene);
            return holder;
        }
    }

    GameObject NewCopy(GameObject template)
    {
        var copy = TemplateCopier.Copy(template);
        copy.PoolTemplate = template;
        copy.PoolScene = scene;
        return copy;
    }

    Stack<GameObject> FreeCopiesOf(GameObject template)
    {
        if (!free.TryGetValue(template, out var copies))
        {
            copies = new Stack<GameObject>();
            free[template] = copies;
        }
        return copies;
    }

    /// <summary>The copy still has its template's shape, object for object and component for component, and every component can be reset.</summary>
    static bool Reusable(GameObject copy, GameObject template)
    {
        var components = copy.Components;
        var sources = template.Components;
        if (components.Count != sources.Count) return false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.DestroyPending || c is not IReusableComponent || c.GetType() != sources[i].GetType()) return false;
        }
        var children = copy.Transform.ChildList;
        var sourceChildren = template.Transform.ChildList;
        if (children.Count != sourceChildren.Count) return false;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.DestroyPending || !Reusable(child, sourceChildren[i].GameObject)) return false;
        }
        return true;
    }

    static void EndTimedWork(GameObject node, Engine engine)
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            engine.Timers.Cancel(components[i], null);
            engine.Sequences.StopAll(components[i]);
        }
        var children = node.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) EndTimedWork(children[i].GameObject, engine);
    }

    /// <summary>Puts a hidden copy back into its template's state; the root stays hidden until it is taken.</summary>
    static void Reset(GameObject node, GameObject source, bool isRoot)
    {
        node.Name = source.Name;
        node.Tag = source.Tag;
        node.Layer = source.Layer;
        if (!isRoot) node.SetActive(source.ActiveSelf);
        var transform = node.Transform;
        transform.LocalPosition = source.Transform.LocalPosition;
        transform.LocalRotation = source.Transform.LocalRotation;
        transform.LocalScale = source.Transform.LocalScale;

        var components = node.Components;
        var sources = source.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.Enabled = sources[i].Enabled;
            // Its next life starts as a fresh copy's does.
            component.started = false;
            ((IReusableComponent)component).ResetToTemplate(sources[i]);
        }
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) Reset(children[i].GameObject, source.Transform.ChildList[i].GameObject, isRoot: false);
    }
}
