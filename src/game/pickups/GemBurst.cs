using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.Pickups;

/// <summary>
/// Five gems bursting out of something that opens (a chest, a hatching egg): copies of a gem
/// template with a body and collider, each thrown its own random way and falling heavily, to
/// bounce and be picked up like any gem. The copies come out of the level's pool, so whoever
/// holds the template warms a burst's worth ahead with <see cref="Prewarm"/>.
/// </summary>
public static class GemBurst
{
    /// <summary>How many gems one burst releases.</summary>
    public const int GemCount = 5;
    /// <summary>Each of a burst gem's velocity components is drawn from ± this, units per second.</summary>
    const float BurstSpeed = 10f;
    /// <summary>Gravity scale of a burst gem: heavier than the world's, so the burst stays short.</summary>
    const float GemGravity = 3f;

    /// <summary>Readies the copies of <paramref name="bursts"/> bursts of <paramref name="gem"/> in the level's pool.</summary>
    public static void Prewarm(GameObject gem, int bursts = 1) => Objects.Prewarm(gem, GemCount * bursts);

    /// <summary>Throws a burst of copies of <paramref name="gem"/> out from <paramref name="at"/>, unturned.</summary>
    public static void Release(GameObject gem, Vector3 at)
    {
        // Each copy is a fresh take of the template: a copy of the previous copy would carry its
        // flight along, and the pool keeps copies by their template.
        // The gems stay in the level once they are out, so they never go back to the pool.
        for (int i = 0; i < GemCount; i++) Throw(Objects.InstantiatePooled(gem, at, Quaternion.Identity));
    }

    static void Throw(GameObject gem)
    {
        var random = Engine.Running.Random;
        var body = gem.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(random.Range(-BurstSpeed, BurstSpeed), random.Range(-BurstSpeed, BurstSpeed));
        body.GravityScale = GemGravity;
    }
}
