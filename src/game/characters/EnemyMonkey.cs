using System.Numerics;
using System.Text.Json.Nodes;
using Hillhop.Game.Level;
using Hillhop.Game.LevelObjects;
using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;
using Hillhop.Platform.Physics;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Characters;

/// <summary>
/// A monkey on its vine: once a second it picks at random between resting and climbing along the
/// vine (its path), and instead of biting a character in front of it, it throws the banana in its
/// hand the way it faces. The banana flies on its own and does the harm; the monkey reloads two
/// seconds after the throw and starts no new attack before. A monkey with no banana in its hand
/// goes through the same timing and throws nothing.
/// </summary>
/// <remarks>
/// Template: an enemy whose first child carries a <see cref="StateAnimator"/> with the states
/// <see cref="IdleState"/>, <see cref="ClimbState"/> and <see cref="ThrowState"/>; its "Path" is
/// the vine, drawn by the child <see cref="VineChild"/> (see the vine's own file).
/// </remarks>
public sealed partial class EnemyMonkey : EnemyCharacter, IStateFields
{
    public const string IdleState = "on_vine_idle", ClimbState = "on_vine_up_down", ThrowState = "on_vine_throw";

    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>How often the monkey picks between resting and climbing, seconds (the first pick after as long).</summary>
    const float StateChangeTime = 1f;
    /// <summary>The picks: 0 rest, 1 climb; a throw (2) is never picked.</summary>
    const int Rest = 0, Climb = 1, Throwing = 2, Picks = 2;
    /// <summary>How long the pictures take to fade from resting to climbing and back, seconds.</summary>
    const float FadeTime = 0.5f;
    /// <summary>Speed along the vine while climbing, units/s.</summary>
    const float ClimbSpeed = 2.2f;
    /// <summary>From the bite's moment (0.1 s into the attack) to the throw, seconds: the arm has wound up by then.</summary>
    const float ThrowDelay = 0.35f;
    /// <summary>The banana's speed along the monkey's facing, units/s, and its spin, degrees/s (it tumbles forward).</summary>
    const float ThrowSpeed = 10f, ThrowSpin = 600f;
    /// <summary>A thrown banana lasts this long, seconds.</summary>
    const float BananaLife = 5f;
    /// <summary>After the throw: the attack is over, and later the hand is loaded again, seconds.</summary>
    const float ThrowEndDelay = 0.3f, ReloadTime = 2f;
    /// <summary>
    /// Bananas one monkey can have in the air at once: a throw every 2.45 s at the most, each lasting
    /// 5 s, so three copies in the level's pool are enough.
    /// </summary>
    const int BananasInFlight = 3;
    /// <summary>A thrown banana draws on this sorting layer, in front of the characters.</summary>
    const string FlightLayer = "front";

    // ── data ────────────────────────────────────────────────────────────────

    /// <summary>The animation state machine on the first child; found before the first frame.</summary>
    public StateAnimator? monkeyAnim;
    /// <summary>The banana in the monkey's hand: shown while loaded, copied when thrown (scene).</summary>
    public GameObject? bananaPrefab;
    /// <summary>The state shown so far.</summary>
    public int lastState;
    /// <summary>0 rest on the vine, 1 climb up and down, 2 throw.</summary>
    public int state;

    protected override void Start()
    {
        base.Start();
        monkeyAnim = Transform.GetChild(BodyChild).GameObject.GetComponent<StateAnimator>();
        HangVine();
        if (bananaPrefab != null) Objects.Prewarm(bananaPrefab, BananasInFlight);
        InvokeRepeating(nameof(StateChange), StateChangeTime, StateChangeTime);
    }

    protected override void Update()
    {
        base.Update();
        if (attacking && !cooldown)
        {
            monkeyAnim?.Play(ThrowState);
            state = Throwing;
        }
        else if (state != lastState)
        {
            bool rests = state == Rest;
            monkeyAnim?.CrossFade(rests ? IdleState : ClimbState, FadeTime);
            maxSpeed = rests ? 0f : ClimbSpeed;
        }
        lastState = state;
    }

    /// <summary>Picks resting or climbing at random (called by name every second).</summary>
    public void StateChange() => state = Engine.Running.Random.Range(Rest, Picks);

    /// <summary>Instead of a bite's picture, the throw a moment later (called by name).</summary>
    public override void Bite() => Invoke(nameof(Throw), ThrowDelay);

    /// <summary>The monkey itself harms nobody; its banana does.</summary>
    public override void Demage() { }

    /// <summary>
    /// Throws a copy of the banana in the hand along the monkey's facing, if it holds one; either
    /// way the attack ends a moment later and the hand is loaded again after the reload time, with
    /// no new attack before (called by name).
    /// </summary>
    public void Throw()
    {
        if (bananaPrefab != null)
        {
            var held = bananaPrefab.Transform;
            var banana = Objects.InstantiatePooled(bananaPrefab, held.Position, held.Rotation, TumoMain.instance!.Transform);
            Launch(banana, facingRight ? 1f : -1f);
            Objects.Destroy(banana, BananaLife);
            bananaPrefab.SetActive(false);
        }
        Invoke(nameof(EndAttack), ThrowEndDelay);
        Invoke(nameof(Reload), ReloadTime);
        cooldown = true;
    }

    /// <summary>Sends a banana copy on its way toward <paramref name="direction"/> (+1 right, −1 left), harmful from now on.</summary>
    static void Launch(GameObject banana, float direction)
    {
        banana.SetActive(true);
        var body = banana.GetComponent<Rigidbody2D>()!;
        body.Simulated = true;
        body.Velocity = new Vector2(direction * ThrowSpeed, 0f);
        // Thrown overarm, it tumbles forward: clockwise when it flies right.
        body.AngularVelocity = -direction * ThrowSpin;
        banana.GetComponent<SpriteRenderer>()!.SortingLayerName = FlightLayer;
        banana.GetComponent<BananaObj>()!.Enabled = true;
    }

    /// <summary>The hand is loaded again and the monkey may attack (called by name).</summary>
    public void Reload()
    {
        cooldown = false;
        bananaPrefab?.SetActive(true);
    }

    public void WriteState(JsonObject fields)
    {
        fields["state"] = state;
        fields["lastState"] = lastState;
        fields["maxSpeed"] = maxSpeed;
        fields["loaded"] = bananaPrefab?.ActiveSelf ?? false;
    }
}
