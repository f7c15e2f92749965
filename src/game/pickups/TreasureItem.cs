using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Pickups;

/// <summary>
/// A wooden chest, opened by a character landing on it (the chest's object is named
/// "WoodenChest" for that). It opens once: its animation kit plays the opening (the kit's fall,
/// which swings the lid back) and five gems burst out of it under physics, to fall, bounce and be
/// picked up like any gem. The gems are copied while the level loads and wait hidden in the
/// level's pool, so the opening copies nothing.
/// </summary>
public sealed class TreasureItem : Component, IStateFields, IOpenedByLanding
{
    /// <summary>The chest has been opened; it opens only once.</summary>
    public bool opened;
    /// <summary>The gem template copied for each gem that flies out, with its body and collider (scene).</summary>
    public GameObject gem = null!;

    public void WriteState(JsonObject fields) => fields[nameof(opened)] = opened;

    protected override void Start() => GemBurst.Prewarm(gem);

    bool IOpenedByLanding.Opened => opened;

    /// <summary>Opens the chest, unless it is open already.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        GetComponent<CharacterAnimationKit>()?.SetState(CharacterAnimationState.Die);

        GemBurst.Release(gem, Transform.Position);
    }
}
