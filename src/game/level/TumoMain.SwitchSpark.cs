using System.Numerics;
using Hillhop.Game.Characters;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

// The character-switch spark: when the player takes over another character that is on camera, a
// spark bursts on it with a trail pointing back at the character the player left.
public sealed partial class TumoMain
{
    /// <summary>The spark plays only for a character this close to the main camera, units (about the main view).</summary>
    const float SparkReachX = 14f, SparkReachY = 7.5f;

    /// <summary>Seconds before the spark's copy goes back to its pool.</summary>
    const float SparkSeconds = 2f;

    /// <summary>The trail's art points up and to the right, this many degrees anticlockwise from +x, when it is not turned.</summary>
    const float TrailArtAngle = 45f;

    void PlaySwitchSpark()
    {
        if (active == lastVisibleActive) return;
        var steered = characters[active];
        var position = steered.Transform.Position;
        var view = camera.Transform.Position;
        if (MathF.Abs(position.X - view.X) > SparkReachX || MathF.Abs(position.Y - view.Y) > SparkReachY) return;

        var spark = Objects.InstantiatePooled(sparkPrefab2, position, Transform.Rotation, steered.Transform);
        Objects.Destroy(spark, SparkSeconds);
        if (lastVisibleActive >= 0) PointTrail(spark, steered, characters[lastVisibleActive].Transform.Position - position);
        lastVisibleActive = active;
    }

    /// <summary>
    /// Shows the spark's trail (its first child) turned toward the previous character. The spark
    /// sits under the new character, whose scale mirrors it when it faces left, so the direction is
    /// mirrored the same way first.
    /// </summary>
    static void PointTrail(GameObject spark, PlatformerCharacter2D steered, Vector3 toPrevious)
    {
        float dx = steered.facingRight ? toPrevious.X : -toPrevious.X;
        float degrees = MathF.Atan2(toPrevious.Y, dx) * 180f / MathF.PI - TrailArtAngle;
        var trail = spark.Transform.GetChild(0);
        trail.LocalRotation = Rotations.AboutZ(degrees);
        trail.GameObject.SetActive(true);
    }
}
