using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Pickups;

/// <summary>
/// A capsule that hides something: its own sprite is the shell, its first child the hidden
/// content. It wobbles and bobs until a live character touches it; then it opens for good, with a
/// big spark, the special sound and a close-up on what it held: the shell goes, the content
/// shows, and the capsule settles back into its rest pose.
/// </summary>
public sealed class CapsuleItem : Component, IStateFields
{
    /// <summary>The child that shows once the capsule opens: the gem inside.</summary>
    internal const int ContentChild = 0;

    /// <summary>How far the capsule turns either way while closed, degrees, and how fast, radians per second.</summary>
    const float WobbleAngle = 3f, WobbleRate = 4f;
    /// <summary>How far it bobs either way, units, and how fast, radians per second.</summary>
    const float BobHeight = 0.1f, BobRate = 3f;
    /// <summary>The opening's spark is this much bigger than a pick-up's.</summary>
    const float SparkSize = 1.5f;
    /// <summary>The close-up on the content lasts up to this long (s), from this far away (units): longer and wider than a pick-up's.</summary>
    const float RevealTime = 3f, RevealZoom = 30f;
    /// <summary>Volume scale of the special sound.</summary>
    const float SpecialVolume = 0.3f;

    /// <summary>The characters' layer, which the capsule looks for.</summary>
    public int mask;
    /// <summary>Local rotation about the depth axis at the start, degrees.</summary>
    public float rot;
    /// <summary>Local position at the start.</summary>
    public Vector3 pos;
    /// <summary>Seconds since the start; drives the wobble.</summary>
    public float idle;
    /// <summary>The character that opened the capsule; none while it is closed.</summary>
    public GameObject? target;

    public void WriteState(JsonObject fields) => fields[nameof(target)] = target?.Name;

    protected override void Start()
    {
        mask = PickupTouch.CharactersMask();
        rot = Transform.LocalEulerAngles.Z;
        pos = Transform.LocalPosition;
    }

    protected override void Update()
    {
        if (target != null) return;
        Transform.LocalRotation = Rotations.AboutZ(rot + WobbleAngle * Hover.Wave(pos, idle, WobbleRate));
        Transform.LocalPosition = pos + new Vector3(0f, BobHeight * Hover.Wave(pos, idle, BobRate), 0f);
        idle += Time.DeltaTime;

        var finder = PickupTouch.LiveFinder(Transform, mask);
        if (finder == null) return;
        var main = TumoMain.instance!;
        target = finder.GameObject;
        PickupFanfare.Spark(main, Transform.Position, SparkSize);
        var content = Transform.GetChild(ContentChild).GameObject;
        main.CameraAction(content, 0f, RevealTime, true, RevealZoom, 0, TumoMain.FOLLOW_MODE_DEFAULT);
        main.PlaySound(main.special_sound, SpecialVolume);
        content.SetActive(true);
        GetComponent<SpriteRenderer>()!.Enabled = false;
        Transform.LocalRotation = Rotations.AboutZ(rot);
        Transform.LocalPosition = pos;
    }
}
