using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;

namespace Hillhop.Game.Pickups;

/// <summary>
/// A gem. It floats and bobs where it was put, lies on the ground under physics, or, given a
/// child named "Path" with a spline, travels along that path. The first live character to touch
/// it gets it: a spark, a close-up when the finder is not the character player 1 steers, the coin
/// sound, then half a second of flying into the finder while shrinking. Then it counts: one more
/// gem for this level, or, in a level completed before, half a second off the clock that races
/// the best time; such a level shows its gems small, so the player sees they are worth time.
/// Path travel has a file of its own.
/// </summary>
public sealed partial class GemItem : Component, IStateFields
{
    /// <summary>A gem's scale at rest; the flight shrinks it from here to nothing.</summary>
    public const float RestScale = 2.5f;
    /// <summary>How far a floating gem bobs either way, units, and how fast, radians per second.</summary>
    const float BobHeight = 0.5f, BobRate = 4f;
    /// <summary>The flight's progress per second: it lasts half a second.</summary>
    const float FlightRate = 2f;
    /// <summary>Each frame the gem closes this much of the remaining way per unit of flight progress.</summary>
    const float PullPerProgress = 0.5f;
    /// <summary>Volume scale of the coin sound.</summary>
    const float CoinVolume = 0.3f;
    /// <summary>What a gem takes off the clock of a level completed before, seconds.</summary>
    const float TimeBonus = 0.5f;
    /// <summary>The child that carries the gem's path, if it travels.</summary>
    const string PathChild = "Path";

    /// <summary>The characters' layer, which the gem looks for.</summary>
    public int mask;
    /// <summary>Local position at the start: the middle of the bobbing.</summary>
    public Vector3 pos;
    /// <summary>On a path, how far along the current segment (0 to 1); once found, the flight's progress.</summary>
    public float t;
    /// <summary>Seconds since the start; drives the bobbing.</summary>
    public float idle;
    /// <summary>The gem has a physics body: it lies or falls, or travels along its path.</summary>
    public bool physics;
    /// <summary>The character that found the gem; none while it waits.</summary>
    public GameObject? target;
    /// <summary>The path the gem travels along, if any.</summary>
    public SpriteShapeController? path;
    /// <summary>Index of the path point the current segment starts at.</summary>
    public int waypoint_id;
    /// <summary>+1 travelling toward higher point indexes, −1 toward lower ones.</summary>
    public int way_direction = 1;

    Rigidbody2D? body;

    /// <summary>Gems of a level that has a best time count as time, not as gems.</summary>
    static bool LevelCompletedBefore => TumoMain.instance!.CompletedBefore;

    public void WriteState(JsonObject fields)
    {
        fields[nameof(physics)] = physics;
        fields[nameof(t)] = t;
        fields[nameof(target)] = target?.Name;
        if (path == null) return;
        fields[nameof(waypoint_id)] = waypoint_id;
        fields[nameof(way_direction)] = way_direction;
    }

    protected override void Start()
    {
        mask = PickupTouch.CharactersMask();
        pos = Transform.LocalPosition;
        body = GetComponent<Rigidbody2D>();
        physics = body != null;
        // The path stays where it was drawn in the level while the gem travels along it.
        var pathObject = Transform.Find(PathChild);
        if (pathObject?.GameObject.GetComponent<SpriteShapeController>() is { } spline)
        {
            path = spline;
            pathObject.SetParent(Transform.Parent);
        }
        if (LevelCompletedBefore) GetComponent<SpriteRenderer>()!.Sprite = TumoMain.instance!.littleGemSprite;
    }

    protected override void Update()
    {
        var main = TumoMain.instance!;
        if (target == null) Wait(main);
        else Fly(main);
    }

    void Wait(TumoMain main)
    {
        // A gem with a body and no path is the physics engine's to move.
        if (!physics) Transform.LocalPosition = pos + new Vector3(0f, BobHeight * Hover.Wave(pos, idle, BobRate), 0f);
        else if (path != null) Travel();
        idle += Time.DeltaTime;

        var finder = PickupTouch.LiveFinder(Transform, mask);
        if (finder == null) return;
        target = finder.GameObject;
        PickupFanfare.Spark(main, Transform.Position);
        if (finder.id != main.active) main.CloseUp(target);
        main.PlaySound(main.coin_sound, CoinVolume);
    }

    /// <summary>
    /// The flight goes on from <see cref="t"/> as it stands: a gem found on a path keeps the share of
    /// its segment it had reached, so its flight is shorter.
    /// </summary>
    void Fly(TumoMain main)
    {
        t += FlightRate * Time.DeltaTime;
        PickupFlight.Pull(Transform, target!.Transform.Position, Math.Clamp(t * PullPerProgress, 0f, 1f));
        PickupFlight.Shrink(Transform, (1f - t) * RestScale);
        if (t <= 1f) return;
        GameObject.SetActive(false);
        if (LevelCompletedBefore) main.gameTime -= TimeBonus;
        else main.AddGem();
    }
}
