using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Characters;
using Hillhop.Game.Level;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// Where escorted flyers (<see cref="SpecialCharacter"/>) end their route: on a flyer's last
/// segments it shows itself in the inset camera, and each flyer that arrives makes it a little
/// bigger and a fifth heavier, so that a few arrivals weigh down what it stands on (a pressure
/// plate). It eases toward its goal size in its own per-frame step.
/// </summary>
/// <remarks>
/// Template: the root carries a dynamic physics body and its collider; its first child is what
/// the inset camera shows.
/// </remarks>
public sealed class SpecialTarget : Component, IPathTarget, IStateFields
{
    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>Each arrival multiplies the mass by this, and the goal size by the other.</summary>
    const float MassGrowth = 1.2f, ScaleGrowth = 1.02f;
    /// <summary>
    /// The size closes this share of its gap to the goal in every 1/60 s, however the frames fall:
    /// half the gap per frame at 60 Hz, the same ease at any other rate.
    /// </summary>
    const float EaseShare = 0.5f, EaseFrameRate = 60f;
    /// <summary>The inset: how far above the shown child it looks, units; for how long, seconds; from how far, units.</summary>
    const float InsetOffsetY = 1f, InsetTime = 3f, InsetZoom = 40f;
    /// <summary>Volume of the arrival's chime.</summary>
    const float ArrivalVolume = 1f;

    // ── data ────────────────────────────────────────────────────────────────

    /// <summary>The uniform scale the target grows toward (scene).</summary>
    public float scaleTo = 2f;
    /// <summary>How many flyers have arrived.</summary>
    public int arrivedCount;

    [NonCopied] Rigidbody2D body = null!;

    /// <summary>The child the inset camera shows: the lantern.</summary>
    internal const int ShownChild = 0;

    GameObject Shown => Transform.GetChild(ShownChild).GameObject;

    protected override void Start()
    {
        arrivedCount = 0;
        body = GetComponent<Rigidbody2D>()!;
    }

    protected override void Update()
    {
        float s = Transform.LocalScale.X;
        float keep = MathF.Pow(1f - EaseShare, Time.DeltaTime * EaseFrameRate);
        Transform.LocalScale = new Vector3(scaleTo + (s - scaleTo) * keep);
    }

    /// <summary>A flyer is on its last segments: the inset shows where the target stands.</summary>
    public void beforeArrival() =>
        TumoMain.instance!.CameraAction(Shown, InsetOffsetY, InsetTime, false, InsetZoom, 0, TumoMain.FOLLOW_MODE_DEFAULT);

    /// <summary>A flyer has arrived: the target grows a little and weighs more.</summary>
    public void Arrive()
    {
        body.Mass *= MassGrowth;
        scaleTo *= ScaleGrowth;
        arrivedCount++;
        var main = TumoMain.instance!;
        main.PlaySound(main.special_sound, ArrivalVolume);
    }

    public void WriteState(JsonObject fields)
    {
        fields[nameof(scaleTo)] = scaleTo;
        fields[nameof(arrivedCount)] = arrivedCount;
        fields["mass"] = GetComponent<Rigidbody2D>()?.Mass;
    }
}
