using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// Placing one decoration in its slot: where in its stretch it may go, which template it uses
/// (remembered in the slot, so rebuilds repeat it), and the level maker's adjustments.
/// </summary>
public sealed partial class ShapeEditor
{
    /// <summary>A decoration with children draws with its first; one without draws itself.</summary>
    const int DrawnChild = 0;

    /// <summary>Most neighbour looks one template choice may make, so a root of few children cannot loop for ever.</summary>
    const int MaxTemplateLooks = 10000;

    /// <summary>
    /// Makes the decoration of slot [<paramref name="layer"/>, <paramref name="type"/>] of stretch
    /// <paramref name="decorID"/> at <paramref name="ppos"/>, unless <paramref name="pos"/> lies too early in its stretch.
    /// </summary>
    /// <returns>Whether a decoration was made.</returns>
    internal bool AddDecoration(GameObject? prefabsRoot, Vector2 pos, Vector3 ppos, Quaternion up, int decorID, int layer, int type,
        int spacing, int offset, Material? material)
    {
        if (prefabsRoot == null) return false;
        DecorDatas slots = decorData[decorID];
        List<DecorData> list = slots.getLayerData(layer);
        Transform parent = Transform.GetChild(DecorationRootChild).GetChild(layer);

        int storedX = type < list.Count ? list[type].x : 0;
        if (pos.X % spacing < (offset + storedX) % spacing) return false;

        GameObject copy = InstantiatePrefab(GetRandomPrefab(prefabsRoot, decorID, layer, type), ppos, up, parent)!;
        SetDecorData(slots, copy, layer, type);
        DecorData slot = slots[layer, type];
        copy.Transform.LocalScale = new Vector3(slot.size);
        if (material != null)
        {
            GameObject drawn = copy.Transform.ChildCount > 0 ? copy.Transform.GetChild(DrawnChild).GameObject : copy;
            if (drawn.GetComponent<SpriteRenderer>() is { } renderer) renderer.Material = material;
        }
        copy.SetActive(slot.visible);
        if (slot.mirror) copy.Transform.LocalScale = new Vector3(-slot.size, slot.size, slot.size);
        return true;
    }

    /// <summary>Template <paramref name="i"/> of a root, wrapping round its children; null without a root.</summary>
    internal static GameObject? GetPrefab(GameObject? prefabsRoot, int i)
    {
        if (prefabsRoot == null) return null;
        Transform root = prefabsRoot.Transform;
        return root.GetChild(Mod(i, ChildCountOf(root))).GameObject;
    }

    /// <summary>
    /// The template of slot [<paramref name="layer"/>, <paramref name="type"/>] of stretch |<paramref name="i"/>|,
    /// creating the slot if needed. A slot keeps its choice; a new choice avoids the template the same slot
    /// took in the most recent stretches, so neighbouring stretches do not repeat each other.
    /// </summary>
    internal GameObject? GetRandomPrefab(GameObject? prefabsRoot, int i, int layer, int type)
    {
        if (prefabsRoot == null) return null;
        Transform root = prefabsRoot.Transform;
        int m = ChildCountOf(root);
        List<DecorData> list = decorData[Math.Abs(i)].getLayerData(layer);
        while (list.Count <= type) list.Add(new DecorData(-1));
        DecorData slot = list[type];
        if (slot.rnd >= 0) return root.GetChild(slot.rnd % m).GameObject;

        var source = Random;
        int a = source.Range(0, m);
        int stretches = decorData.Count, looks = 0;
        for (int j = stretches - 1; j > stretches - m / 2 && j >= 0 && looks < MaxTemplateLooks; j--, looks++)
        {
            List<DecorData> other = decorData[j].getLayerData(layer);
            if (type < other.Count && other[type].rnd % m == a % m)
            {
                a = source.Range(0, m);
                j = stretches; // look again from the most recent stretch
            }
        }
        slot.rnd = a % m;
        return root.GetChild(slot.rnd).GameObject;
    }

    internal static void SetDecorData(DecorDatas data, GameObject? obj, int layer, int type) => data[layer, type].obj = obj;

    /// <summary>A copy of <paramref name="prefab"/> at a world position and rotation under <paramref name="parent"/>; null without a template.</summary>
    public static GameObject? InstantiatePrefab(GameObject? prefab, Vector3 pos, Quaternion rotation, Transform parent) =>
        prefab == null ? null : Objects.Instantiate(prefab, pos, rotation, parent);

    static int ChildCountOf(Transform root) => root.ChildCount > 0 ? root.ChildCount
        : throw new InvalidOperationException($"Template root \"{root.GameObject.Name}\" has no templates under it.");
}
