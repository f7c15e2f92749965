using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// Spikes that come out of the ground and go back in, two seconds each way. While they are out
/// (<see cref="toggle"/>), the first character found in their kill box, if it can be hurt, is
/// knocked out, thrown up and shown in a close-up, and the hit effect shows until the spikes next
/// come out. They are deadly from the very frame they come out and harmless the moment they start
/// going in, whatever the picture is doing, so the rhythm a player learns is the rule.
/// </summary>
/// <remarks>
/// The object carries a <see cref="StateAnimator"/> with the states <see cref="ShowState"/> and
/// <see cref="HideState"/>, and its first child is the hit effect. The kill box is centred on the
/// object and turned with it about z, so a level places spikes by the middle of the box.
/// </remarks>
public sealed class SpikeObject : Component, IStateFields
{
    /// <summary>The child that flashes when the spikes hit.</summary>
    internal const int HitEffectChild = 0;

    /// <summary>The animator's states: the spikes coming out, and going back in.</summary>
    public const string ShowState = "show", HideState = "hide";

    // ── tuning ──────────────────────────────────────────────────────────────
    /// <summary>Seconds the spikes stay in, and then out, before they switch.</summary>
    const float SwitchTime = 2f;
    /// <summary>The kill box, units: a narrow strip the height of the spikes, so only a character right over them is hurt.</summary>
    static readonly Vector2 killBox = new(0.2f, 1f);
    /// <summary>How a victim is thrown, units/s: straight up, off the points.</summary>
    static readonly Vector2 throwUp = new(0f, 10f);

    /// <summary>The spikes are out (scene; they start in unless a level sets it).</summary>
    public bool toggle;

    int mask;
    /// <summary>Seconds since the spikes last switched.</summary>
    float timer;
    [NonCopied] StateAnimator animator = null!;
    [NonCopied] GameObject hitEffect = null!;

    protected override void Start()
    {
        mask = Layers.GetMask("Characters");
        animator = GetComponent<StateAnimator>()!;
        hitEffect = Transform.GetChild(HitEffectChild).GameObject;
        hitEffect.SetActive(false);
        // Placed out: they rise as the level opens, so the picture shows from the start what the kill box does.
        if (toggle) animator.Play(ShowState);
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer > SwitchTime) Switch();
        if (!toggle) return;

        var at = Transform.Position;
        var found = Physics2D.OverlapBox(new Vector2(at.X, at.Y), killBox, Transform.EulerAngles.Z, mask);
        if (HazardVictims.Vulnerable(found) is not { } victim) return;
        victim.KnockOut();
        victim.Body.Velocity = throwUp;
        TumoMain.instance!.CloseUp(victim.GameObject);
        hitEffect.SetActive(true);
    }

    /// <summary>Out goes in, in comes out; coming out wipes the last hit away.</summary>
    void Switch()
    {
        timer = 0f;
        toggle = !toggle;
        if (!toggle)
        {
            animator.Play(HideState);
            return;
        }
        animator.Play(ShowState);
        hitEffect.SetActive(false);
    }

    public void WriteState(JsonObject fields) => fields[nameof(toggle)] = toggle;
}
