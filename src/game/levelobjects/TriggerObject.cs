using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A pressure plate: its moving part (the first child, with a physics body) goes down under a
/// character's weight. Lifts and taps read <see cref="pressed"/> each frame.
/// </summary>
/// <remarks>
/// The moving part is steered by its gravity scale alone: the plate's own scale (negative, set
/// by its template) floats it up against a character's weight, 1 lets it fall, a strong negative
/// one throws it up, 0 holds it where it is. A plate driven by <see cref="reverseTrigger"/> lies
/// down until the other plate is pressed, which lifts it; a locking plate (<see cref="stayPressed"/>)
/// freezes once down, its slide closed at the bottom, and closes its padlock, whose first child
/// shows the closed lock.
/// </remarks>
public sealed class TriggerObject : Component, IStateFields
{
    /// <summary>The moving part among the plate's children, and the closed-lock sign among the padlock's.</summary>
    public const int MovingPartChild = 0, LockedSignChild = 0;

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>The moving part's local height below which the plate counts as down, units.</summary>
    public const float PressedHeight = 0.3f;
    /// <summary>Gravity scales of a driven plate: thrown up while its driver is pressed, else falling.</summary>
    internal const float LiftedGravity = -10f, FallingGravity = 1f;
    /// <summary>Gravity scale that holds a locked plate down.</summary>
    internal const float LockedGravity = 0f;
    /// <summary>Volumes of the clack and the lock's click.</summary>
    const float WoodVolume = 1f, LockVolume = 1f;

    /// <summary>The plate is down.</summary>
    public bool pressed;
    /// <summary><see cref="pressed"/> of the frame before.</summary>
    public bool wasPressed;
    /// <summary>Once down, the plate locks there (set by the level, or by a lift that stays active).</summary>
    public bool stayPressed;
    /// <summary>The plate makes no sounds.</summary>
    public bool muted;
    /// <summary>Another plate that drives this one: pressing it lifts this one.</summary>
    public TriggerObject? reverseTrigger;
    /// <summary>The lock sign of a locking plate; its first child shows when the lock closes.</summary>
    public GameObject? padlock;

    [NonCopied] Transform movingPart = null!;
    [NonCopied] Rigidbody2D body = null!;
    [NonCopied] SliderJoint2D slider = null!;
    /// <summary>What makes this a heavy plate, if it is one: then only the bear presses it.</summary>
    [NonCopied] HeavyPlate? heavy;
    /// <summary>The plate has locked down for good.</summary>
    bool locked;

    public void WriteState(JsonObject fields)
    {
        fields[nameof(pressed)] = pressed;
        fields[nameof(wasPressed)] = wasPressed;
        fields[nameof(stayPressed)] = stayPressed;
        fields[nameof(muted)] = muted;
        fields[nameof(reverseTrigger)] = reverseTrigger?.GameObject.Name;
        fields[nameof(padlock)] = padlock?.Name;
    }

    protected override void Start()
    {
        movingPart = Transform.GetChild(MovingPartChild);
        body = movingPart.GameObject.GetComponent<Rigidbody2D>()!;
        slider = movingPart.GameObject.GetComponent<SliderJoint2D>()!;
        heavy = GetComponent<HeavyPlate>();
        if (padlock == null) return;
        if (stayPressed) padlock.SetActive(true);
        LockedSign.SetActive(false);
        PadlockPicture.Sprite = TumoMain.instance!.padlockOpen;
    }

    protected override void Update()
    {
        var main = TumoMain.instance!;
        pressed = movingPart.LocalPosition.Y < PressedHeight && (heavy == null || heavy.BearOn || locked);
        if (pressed && !wasPressed && !muted) main.PlaySound(main.wood_sound, WoodVolume);
        if (reverseTrigger != null) body.GravityScale = reverseTrigger.pressed ? LiftedGravity : FallingGravity;
        // A lift may tell the plate to stay down in the very frame it was down for, after this
        // update; by the next the plank may be on its way back up. It locks all the same (the
        // closed slide draws it down), or the lift would wait for ever behind a plate still up.
        else if (stayPressed && (pressed || wasPressed)) Lock(main);
        wasPressed = pressed;
    }

    void Lock(TumoMain main)
    {
        locked = true;
        body.GravityScale = LockedGravity;
        // Without gravity a landing's rebound or a shove from a character walking on would float
        // the plank back up past the mark: the slide closes at the bottom, for good.
        slider.UpperTranslation = slider.LowerTranslation;
        if (padlock == null || LockedSign.ActiveSelf) return;
        PadlockPicture.Sprite = main.padlockClosed;
        LockedSign.SetActive(true);
        if (!muted) main.PlaySound(main.lock_sound, LockVolume);
    }

    GameObject LockedSign => padlock!.Transform.GetChild(LockedSignChild).GameObject;

    SpriteRenderer PadlockPicture => padlock!.GetComponent<SpriteRenderer>()!;
}
