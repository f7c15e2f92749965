using System.Numerics;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Pickups;

/// <summary>
/// A wooden chest, opened by a character landing on it (the chest's object is named
/// "WoodenChest" for that). It opens once: its animation kit plays the opening (the kit's fall,
/// which swings the lid back) and five gems burst out of it under physics, to fall, bounce and be
/// picked up like any gem.
/// </summary>
public sealed class TreasureItem : Component
{
    /// <summary>How many gems a chest holds.</summary>
    const int GemCount = 5;
    /// <summary>Radius of a burst gem's collider, in the gem's own units.</summary>
    const float GemRadius = 0.12f;
    /// <summary>Each of a burst gem's velocity components is drawn from ± this, units per second.</summary>
    const float BurstSpeed = 10f;
    /// <summary>Gravity scale of a burst gem: heavier than the world's, so the burst stays short.</summary>
    const float GemGravity = 3f;

    /// <summary>The chest has been opened; it opens only once.</summary>
    public bool opened;
    /// <summary>The gem template copied for each gem that flies out (scene).</summary>
    public GameObject gem = null!;

    /// <summary>Opens the chest, unless it is open already.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        GetComponent<CharacterAnimationKit>()?.SetState(CharacterAnimationState.Die);

        var at = Transform.Position;
        var burst = Objects.Instantiate(gem, at, Quaternion.Identity);
        burst.AddComponent<Rigidbody2D>();
        burst.AddComponent<CircleCollider2D>().Radius = GemRadius;
        Throw(burst);
        // Each further gem is a copy of the one before, body and collider included.
        for (int i = 1; i < GemCount; i++)
        {
            burst = Objects.Instantiate(burst, at, Quaternion.Identity);
            Throw(burst);
        }
    }

    static void Throw(GameObject gem)
    {
        var random = Engine.Current!.Random;
        var body = gem.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(random.Range(-BurstSpeed, BurstSpeed), random.Range(-BurstSpeed, BurstSpeed));
        body.GravityScale = GemGravity;
    }
}
