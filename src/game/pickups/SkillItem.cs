using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Pickups;

/// <summary>
/// One more charge of one character's skill. The item belongs to its owner: whoever touches it,
/// it flies to the owner (who is shown in a close-up, since the owner may be far away) and adds a
/// charge there. While it waits it wobbles and bobs. The egg item of the third character sits
/// still instead, and when touched first plays its own animation in place for half a second,
/// then flies to the owner's feet.
/// </summary>
public sealed class SkillItem : Component, IStateFields
{
    /// <summary>The item's scale at rest; the flight shrinks it from here to nothing.</summary>
    public const float RestScale = 1.3f;
    /// <summary>The clip the item's animation plays once it is touched (egg item only).</summary>
    public const string TouchedClip = "touched";
    /// <summary>How far the item turns either way while waiting, degrees, and how fast, radians per second.</summary>
    const float WobbleAngle = 10f, WobbleRate = 5f;
    /// <summary>How far a floating item bobs either way, units, and how fast, radians per second.</summary>
    const float FloatHeight = 0.25f, FloatRate = 4f;
    /// <summary>Progress per second after the touch: the flight itself lasts half a second.</summary>
    const float FlightRate = 2f;
    /// <summary>Volume scale of the booster sound.</summary>
    const float BoosterVolume = 0.3f;
    /// <summary>The skill whose item plays its animation in place before it flies: the hen's egg.</summary>
    const int EggSkill = 3;
    /// <summary>Progress the egg item waits before flying (half a second), and how far below the owner's middle it lands, units.</summary>
    const float EggDelay = 1f, EggDrop = 0.5f;

    /// <summary>Owner: the item belongs to character <c>skill_id − 1</c> and adds to its charges (scene).</summary>
    public int skill_id = 1;
    /// <summary>The characters' layer, which the item looks for.</summary>
    public int mask;
    /// <summary>Local rotation about the depth axis at the start, degrees.</summary>
    public float rot;
    /// <summary>Local position at the start.</summary>
    public Vector3 pos;
    /// <summary>Progress after the touch.</summary>
    public float t;
    /// <summary>Seconds since the start; drives the wobble.</summary>
    public float idle;
    /// <summary>The item bobs up and down while it waits.</summary>
    public bool floating = true;
    /// <summary>Progress that passes after the touch before the item starts to fly.</summary>
    public float delay;
    /// <summary>Where on the owner the item flies to, from the owner's position; the spark shows this far from the item the other way.</summary>
    public Vector3 offset;
    /// <summary>The owner, once the item was touched; none while it waits.</summary>
    public GameObject? target;

    ClipAnimation? animation;

    public void WriteState(JsonObject fields)
    {
        fields[nameof(skill_id)] = skill_id;
        fields[nameof(floating)] = floating;
        fields[nameof(t)] = t;
        fields[nameof(target)] = target?.Name;
    }

    protected override void Start()
    {
        mask = PickupTouch.CharactersMask();
        rot = Transform.LocalEulerAngles.Z;
        pos = Transform.LocalPosition;
        if (skill_id != EggSkill) return;
        animation = GetComponent<ClipAnimation>();
        animation?.Stop();
        floating = false;
        delay = EggDelay;
        offset.Y -= EggDrop;
    }

    protected override void Update()
    {
        var main = TumoMain.instance!;
        if (target == null) Wait(main);
        else Fly(main);
    }

    void Wait(TumoMain main)
    {
        Transform.LocalRotation = Rotations.AboutZ(rot + WobbleAngle * Hover.Wave(pos, idle, WobbleRate));
        if (floating) Transform.LocalPosition = pos + new Vector3(0f, FloatHeight * Hover.Wave(pos, idle, FloatRate), 0f);
        idle += Time.DeltaTime;

        if (PickupTouch.LiveFinder(Transform, mask) == null) return;
        target = main.characters[skill_id - 1].GameObject;
        PickupFanfare.Spark(main, Transform.Position - offset);
        main.CloseUp(target);
        main.PlaySound(main.booster_sound, BoosterVolume);
    }

    void Fly(TumoMain main)
    {
        // Asked every frame: it starts once and is not rewound while it plays.
        animation?.Play(TouchedClip);
        t += FlightRate * Time.DeltaTime;
        if (t > delay)
        {
            PickupFlight.Pull(Transform, target!.Transform.Position + offset, SmoothStep(t - delay));
            PickupFlight.Shrink(Transform, (delay - t + 1f) * RestScale);
        }
        if (t <= delay + 1f) return;
        GameObject.SetActive(false);
        main.skills[skill_id - 1]++;
        main.AddInfo(TumoMain.INFO_SKILL);
    }

    /// <summary>3x² − 2x³ of <paramref name="x"/> clamped to 0 … 1: slow to leave, quick on the way, gentle to arrive.</summary>
    static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
