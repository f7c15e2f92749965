using System.Numerics;
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Pickups;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Scenes.Templates;

/// <summary>
/// Every pick-up a level file can place, by the name its objects lines use: the gems, the gold
/// key, the wooden chest, the four skill items and the capsule. Each is a template outside every
/// scene with its pictures, the collider it needs and the component that runs it; the sounds they
/// play are the level controller's. Gems, keys and chests have origins in their middle (a chest:
/// where lid meets box), the egg item at its bottom.
/// </summary>
internal static class PickupTemplates
{
    /// <summary>How big the key looks (width, height), units.</summary>
    static readonly Vector2 keySize = new(1.1f, 0.55f);
    /// <summary>The key's pick-up glow: how much bigger than the key it ends, and how long it flares, seconds.</summary>
    const float KeyGlowScale = 2f, KeyGlowTime = 1f;
    /// <summary>How big the capsule looks (width, height), units.</summary>
    static readonly Vector2 capsuleSize = new(1f, 1.3f);

    /// <summary>A fresh set of the templates by name.</summary>
    public static Dictionary<string, GameObject> Build()
    {
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            ["gem"] = GemTemplates.Floating(),
            ["gem-lying"] = GemTemplates.Lying(),
            ["gem-wave"] = GemTemplates.OnWave(),
            ["gem-loop"] = GemTemplates.OnLoop(),
            ["gold-key"] = Key(),
            // The chest's gems come into the level when it opens, as objects of their own.
            ["chest"] = ChestTemplate.Build(LevelObjectTag.Put(GemTemplates.Burst(), "chest-gem")),
            ["capsule"] = Capsule(),
        };
        foreach (var (name, template) in SkillItemTemplates.All()) templates.Add(name, template);
        return templates;
    }

    /// <summary>The gold key, with the glow that flares when it is picked up.</summary>
    static GameObject Key()
    {
        var key = GameObject.CreateTemplate("GoldKey");
        key.Transform.LocalScale = new Vector3(CollectableItem.RestScale);
        var glow = key.AddChild("Glow").At(CollectableItem.GlowChild);
        float side = keySize.X / CollectableItem.RestScale;
        PickupPictures.Picture(glow, "pickups/key-glow.svg", new Vector2(side, side), new Vector2(0.5f, 0.5f), PickupPictures.Order - 1);
        var flare = glow.AddComponent<ClipAnimation>();
        flare.AddClip(new AnimationClip("flare",
        [
            new AnimationCurve("", AnimatedProperty.ScaleX, [new(0f, 0.5f), new(KeyGlowTime, KeyGlowScale)]),
            new AnimationCurve("", AnimatedProperty.ScaleY, [new(0f, 0.5f), new(KeyGlowTime, KeyGlowScale)]),
            new AnimationCurve("", AnimatedProperty.RotationZ, [new(0f, 0f), new(KeyGlowTime, 90f)]),
            new AnimationCurve("", AnimatedProperty.ColorA, [new(0f, 1f), new(KeyGlowTime, 0f)]),
        ]));
        // It plays when the key shows it, which is when the glow first wakes.
        flare.PlayAutomatically = "flare";
        glow.SetActive(false);
        PickupPictures.Picture(key, "pickups/key.svg", keySize / CollectableItem.RestScale, new Vector2(0.5f, 0.5f));
        key.AddComponent<CollectableItem>();
        return key;
    }

    /// <summary>A capsule with a gem inside; the gem shows, and is found like any gem, once the capsule opens.</summary>
    static GameObject Capsule()
    {
        var capsule = GameObject.CreateTemplate("Capsule");
        var content = GemTemplates.Floating();
        content.Transform.SetParent(capsule.Transform, worldPositionStays: false);
        content.At(CapsuleItem.ContentChild);
        content.SetActive(false);
        PickupPictures.Picture(capsule, "pickups/capsule.svg", capsuleSize, new Vector2(0.5f, 0.5f));
        capsule.AddComponent<CapsuleItem>();
        return capsule;
    }
}
