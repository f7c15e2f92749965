using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Pickups;

/// <summary>
/// The level's gold key, which opens its key holes. Anything on the characters' layer that
/// touches it takes it, a knocked-out character too (a key cannot be lost again, so there is no
/// reason to refuse one). Its first child, the pick-up glow, shows at once; the key shrinks away
/// over a second and only then counts as held, with the key sound.
/// </summary>
public sealed class CollectableItem : Component, IStateFields
{
    /// <summary>The child that flares when the item is picked up: its glow.</summary>
    internal const int GlowChild = 0;

    /// <summary>The key's scale at rest; it shrinks from here to nothing.</summary>
    public const float RestScale = 1.2f;
    /// <summary>Volume scale of the key sound.</summary>
    const float KeyVolume = 1f;

    /// <summary>The characters' layer, which the key looks for.</summary>
    public int mask;
    /// <summary>Progress of the pick-up, 0 to 1 over one second.</summary>
    public float t;
    /// <summary>What took the key; none while it waits.</summary>
    public GameObject? target;

    public void WriteState(JsonObject fields)
    {
        fields[nameof(t)] = t;
        fields[nameof(target)] = target?.Name;
    }

    protected override void Start() => mask = PickupTouch.CharactersMask();

    protected override void Update()
    {
        if (target == null)
        {
            var found = PickupTouch.Touching(Transform, mask);
            if (found == null) return;
            target = found.GameObject;
            Transform.GetChild(GlowChild).GameObject.SetActive(true);
            return;
        }
        t += Time.DeltaTime;
        PickupFlight.Shrink(Transform, (1f - t) * RestScale);
        if (t <= 1f) return;
        GameObject.SetActive(false);
        var main = TumoMain.instance!;
        main.keyGold = true;
        main.PlaySound(main.key_sound, KeyVolume);
    }
}
