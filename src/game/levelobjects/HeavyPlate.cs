using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// Makes a pressure plate (<see cref="TriggerObject"/>) that only the bear can press. The heavy
/// plate floats up with the pull of several characters, so no small character, nor a few of them
/// together, nor a boulder, sinks it; while the bear stands on it the plate feels the bear's full
/// weight. The cast all share one body mass, so that they jump and get thrown alike: the bear's
/// bulk lives here, as the weight a plate feels, not in its body.
/// </summary>
/// <remarks>On the plate's object, beside its <see cref="TriggerObject"/>; it pushes the moving part.</remarks>
public sealed class HeavyPlate : Component, IStateFields
{
    /// <summary>The bear among the level's characters.</summary>
    internal const int BearIndex = 3;

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>The bear's weight on a plate beyond its body's own, in characters' weights.</summary>
    internal const float BearExtraWeight = 5f;

    [NonCopied] Rigidbody2D part = null!;
    [NonCopied] Collider2D top = null!;
    /// <summary>The bear stood on the plate in the last physics step.</summary>
    bool bearOn;

    /// <summary>
    /// Whether the plank's being down counts: only under the bear. The knock of a small friend
    /// landing on it can push the plank down for a moment, which would otherwise press the plate.
    /// </summary>
    internal bool BearOn => bearOn;

    public void WriteState(JsonObject fields) => fields[nameof(bearOn)] = bearOn;

    protected override void Start()
    {
        var movingPart = Transform.GetChild(TriggerObject.MovingPartChild).GameObject;
        part = movingPart.GetComponent<Rigidbody2D>()!;
        top = movingPart.GetComponent<Collider2D>()!;
    }

    protected override void FixedUpdate()
    {
        var characters = TumoMain.instance!.characters;
        bearOn = false;
        if (characters.Length <= BearIndex) return;
        var bear = characters[BearIndex];
        if (!bear.GameObject.ActiveInHierarchy || bear.Transform.Position.Y < part.Transform.Position.Y) return;
        if (!top.IsTouching(bear.GetComponent<CircleCollider2D>()!)) return;
        bearOn = true;
        var weight = bear.Body.Mass * bear.Body.GravityScale * PhysicsWorld.Current.Gravity * BearExtraWeight;
        part.AddForce(weight);
    }
}
