using System.Numerics;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Pickups;

/// <summary>
/// What a gem, a skill item or a capsule does the moment it is found: a spark where it was,
/// turned at random so no two look alike, and, for a finder the player may not be watching, a
/// close-up in the inset camera (<see cref="TumoMain.CloseUp"/>).
/// </summary>
internal static class PickupFanfare
{
    /// <summary>The spark's copy goes back to its pool after this many seconds.</summary>
    const float SparkLife = 1f;

    /// <summary>Places a copy of the level's spark at <paramref name="at"/>, <paramref name="size"/> times its usual size.</summary>
    public static void Spark(TumoMain main, Vector3 at, float size = 1f)
    {
        var spin = Rotations.AboutZ(Engine.Running.Random.Range(0f, 360f));
        var spark = Objects.InstantiatePooled(main.sparkPrefab, at, spin);
        spark.Transform.LocalScale *= size;
        Objects.Destroy(spark, SparkLife);
    }
}
