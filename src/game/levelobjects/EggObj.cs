using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Game.Pickups;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// An egg, laid by the hen or placed in a level, that hatches into gems: it lies under physics,
/// hops a moment before it hatches, and then bursts in a spark into five gems that are picked up
/// like any others, and is gone. Its child <see cref="ShellName"/> is the shell's picture, tilted
/// a little differently on every egg. The hop and the hatch are timed calls it asks for as it
/// starts; the spark and the gems come out of the level's pool, which the level warms for the
/// eggs it can have (<see cref="Scenes.Level.LevelEggs"/>).
/// </summary>
public sealed class EggObj : Component, IStateFields
{
    /// <summary>The child holding the shell's picture.</summary>
    public const string ShellName = "Shell";

    /// <summary>Seconds from the egg's start to its hatching, and to the hop just before it.</summary>
    const float HatchDelay = 15f, HopDelay = 14.8f;
    /// <summary>What the hop adds to the egg's upward speed, units per second.</summary>
    const float HopSpeed = 7f;
    /// <summary>The shell's tilt is drawn from this range, degrees about z: mostly leaning back, some eggs on their side.</summary>
    const float TiltMin = -10f, TiltMax = 100f;
    /// <summary>The hatching spark: how much bigger than a pick-up's it bursts, and how long it stays, seconds.</summary>
    const float SparkGrowth = 2f, SparkLife = 1f;
    /// <summary>Volume of the hatching crack.</summary>
    const float HatchVolume = 1f;

    /// <summary>The egg has hatched; it hatches only once.</summary>
    public bool opened;
    /// <summary>The gem template copied for each gem that bursts out, with its body and collider (scene).</summary>
    public GameObject gem = null!;

    public void WriteState(JsonObject fields) => fields[nameof(opened)] = opened;

    protected override void Start()
    {
        Invoke(nameof(Open), HatchDelay);
        Invoke(nameof(Jump), HopDelay);
        var shell = Transform.Find(ShellName)!;
        shell.LocalRotation = Rotations.AboutZ(Engine.Running.Random.Range(TiltMin, TiltMax)) * shell.LocalRotation;
    }

    /// <summary>The hop before the hatch (called by name).</summary>
    public void Jump()
    {
        var body = GetComponent<Rigidbody2D>()!;
        body.Velocity += new Vector2(0f, HopSpeed);
    }

    /// <summary>Hatches the egg, unless it has hatched already (called by name).</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        var main = TumoMain.instance!;
        var at = Transform.Position;
        var spin = Rotations.AboutZ(Engine.Running.Random.Range(0f, 360f));
        var spark = Objects.InstantiatePooled(main.sparkPrefab, at, spin);
        spark.Transform.LocalScale *= SparkGrowth;
        Objects.Destroy(spark, SparkLife);
        GemBurst.Release(gem, at);
        main.PlaySound(main.hatch_sound, HatchVolume);
        GameObject.SetActive(false);
    }
}
