using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Pickups;

/// <summary>
/// A wooden chest, opened by a character landing on it (the chest's object is named
/// "WoodenChest" for that). It opens once: its animation kit plays the opening (the kit's fall,
/// which swings the lid back) and five gems burst out of it under physics, to fall, bounce and be
/// picked up like any gem. The gems are copied while the level loads and wait hidden in the
/// level's pool, so the opening copies nothing.
/// </summary>
public sealed class TreasureItem : Component, IStateFields
{
    /// <summary>How many gems a chest holds.</summary>
    const int GemCount = 5;
    /// <summary>Each of a burst gem's velocity components is drawn from ± this, units per second.</summary>
    const float BurstSpeed = 10f;
    /// <summary>Gravity scale of a burst gem: heavier than the world's, so the burst stays short.</summary>
    const float GemGravity = 3f;

    /// <summary>The chest has been opened; it opens only once.</summary>
    public bool opened;
    /// <summary>The gem template copied for each gem that flies out, with its body and collider (scene).</summary>
    public GameObject gem = null!;

    public void WriteState(JsonObject fields) => fields[nameof(opened)] = opened;

    protected override void Start() => Objects.Prewarm(gem, GemCount);

    /// <summary>Opens the chest, unless it is open already.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        GetComponent<CharacterAnimationKit>()?.SetState(CharacterAnimationState.Die);

        var at = Transform.Position;
        // The gems stay in the level once they are out, so they never go back to the pool.
        for (int i = 0; i < GemCount; i++) Throw(Objects.InstantiatePooled(gem, at, Quaternion.Identity));
    }

    static void Throw(GameObject gem)
    {
        var random = Engine.Current!.Random;
        var body = gem.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(random.Range(-BurstSpeed, BurstSpeed), random.Range(-BurstSpeed, BurstSpeed));
        body.GravityScale = GemGravity;
    }
}
