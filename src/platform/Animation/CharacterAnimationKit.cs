using System.Numerics;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Animation;

/// <summary>The moods a <see cref="CharacterAnimationKit"/> plays.</summary>
public enum CharacterAnimationState
{
    /// <summary>Standing: a slow breath, legs still, wings gently fanning.</summary>
    Ready,
    /// <summary>Moving: a bouncing step with squash at each footfall, legs swinging, wings beating.</summary>
    Run,
    /// <summary>A lunge forward that then settles back.</summary>
    Attack,
    /// <summary>Falling over onto the back and lying there, feet twitching.</summary>
    Die,
}

/// <summary>
/// Brings a character picture made of separate parts to life without drawn frames: the figure
/// squashes, stretches and bobs, the legs swing or the wings beat, and for <see cref="CharacterAnimationState.Die"/>
/// the figure falls over. Each change of state blends in over a few hundredths of a second, so
/// setting the same state every frame is cheap and setting another never snaps. The parts are
/// scene data; the kit only writes their local rotation, scale and position, relative to the
/// pose they had when the kit started.
/// </summary>
public sealed class CharacterAnimationKit : Component
{
    // ── tuning ──────────────────────────────────────────────────────────────

    /// <summary>How fast a state's share of the pose changes, per second (1/s): a state is fully in after 1/BlendRate s.</summary>
    const float BlendRate = 10f;
    /// <summary>Falling over takes a little longer than other blends, so it reads as a topple (1/s).</summary>
    const float FallRate = 5f;
    /// <summary>Breaths per second while ready (Hz) and how much the figure grows with each (share of its height).</summary>
    const float BreathRate = 0.8f, BreathDepth = 0.025f;
    /// <summary>Slow fanning of the wings while ready, degrees either way.</summary>
    const float RestFlap = 8f;
    /// <summary>Length of an attack lunge (s), how far the figure leans into it (degrees) and stretches forward (share of its width).</summary>
    const float AttackTime = 0.35f, AttackLean = 14f, AttackStretch = 0.15f;
    /// <summary>How far the figure turns when it falls over (degrees) and sinks toward the ground (units).</summary>
    const float FallAngle = 90f, FallSink = 0.25f;
    /// <summary>Twitches of the feet while lying (Hz) and their swing (degrees).</summary>
    const float TwitchRate = 1.5f, TwitchSwing = 12f;

    // ── parts and feel (scene data) ─────────────────────────────────────────

    /// <summary>The part that squashes, stretches, bobs and falls over: usually the whole picture.</summary>
    public Transform? figure;
    /// <summary>Parts that swing in turn while running (feet or legs), pivoting at the hip.</summary>
    public Transform[] legs = [];
    /// <summary>Parts that beat while running and fan slowly while standing, pivoting at the shoulder.</summary>
    public Transform[] wings = [];
    /// <summary>Steps per second while running (Hz); each leg swings once per step pair.</summary>
    public float stepRate = 2.6f;
    /// <summary>Swing of a leg either way, degrees.</summary>
    public float legSwing = 35f;
    /// <summary>Beat of a wing either way, degrees.</summary>
    public float wingBeat = 45f;
    /// <summary>Squash at a footfall and stretch between footfalls, as a share of the figure's height.</summary>
    public float squash = 0.08f;
    /// <summary>How high the figure bobs at each step, units.</summary>
    public float bob = 0.08f;
    /// <summary>The picture is drawn facing left (the enemies'): it leans into an attack and falls onto its back turning the other way.</summary>
    public bool facesLeft;

    // ── state ───────────────────────────────────────────────────────────────

    CharacterAnimationState state;
    float phase, clock;
    float run, fall, attackLeft;
    Vector3 figurePosition, figureScale = Vector3.One;
    Quaternion figureRotation = Quaternion.Identity;
    Quaternion[] legRest = [], wingRest = [];

    public CharacterAnimationState State => state;

    /// <summary>Moves to <paramref name="next"/>; the same state again changes nothing, a new attack starts a new lunge.</summary>
    public void SetState(CharacterAnimationState next)
    {
        if (next == state) return;
        state = next;
        if (next == CharacterAnimationState.Attack) attackLeft = AttackTime;
    }

    protected internal override void Start() => TakeRestPose();

    protected internal override void Update()
    {
        float dt = Time.DeltaTime;
        clock += dt;
        run = Approach(run, state == CharacterAnimationState.Run ? 1f : 0f, BlendRate * dt);
        fall = Approach(fall, state == CharacterAnimationState.Die ? 1f : 0f, FallRate * dt);
        attackLeft = MathF.Max(0f, attackLeft - dt);
        // The step cycle runs on while the run fades out, so legs settle instead of freezing mid-stride.
        phase = (phase + dt * stepRate * MathF.PI) % (2f * MathF.PI);

        PoseFigure();
        int legCount = Math.Min(legs.Length, legRest.Length);
        for (int i = 0; i < legCount; i++) legs[i].LocalRotation = legRest[i] * Rotations.AboutZ(LegAngle(i));
        int wingCount = Math.Min(wings.Length, wingRest.Length);
        for (int i = 0; i < wingCount; i++) wings[i].LocalRotation = wingRest[i] * Rotations.AboutZ(WingAngle());
    }

    void TakeRestPose()
    {
        if (figure != null)
        {
            figurePosition = figure.LocalPosition;
            figureRotation = figure.LocalRotation;
            figureScale = figure.LocalScale;
        }
        legRest = RestOf(legs);
        wingRest = RestOf(wings);
    }

    static Quaternion[] RestOf(Transform[] parts)
    {
        var rest = new Quaternion[parts.Length];
        for (int i = 0; i < parts.Length; i++) rest[i] = parts[i].LocalRotation;
        return rest;
    }

    void PoseFigure()
    {
        if (figure == null) return;
        // A footfall twice per cycle: |sin| peaks between footfalls (stretched, up) and is 0 on them (squashed, down).
        float stride = MathF.Abs(MathF.Sin(phase));
        float breath = MathF.Sin(clock * BreathRate * 2f * MathF.PI) * BreathDepth;
        float lunge = attackLeft > 0f ? MathF.Sin(MathF.PI * (1f - attackLeft / AttackTime)) : 0f;
        float upright = 1f - fall;

        float stretchY = (breath * (1f - run) + (stride * 2f - 1f) * squash * run) * upright;
        float sy = 1f + stretchY;
        // Keep the area: what the figure gains in height it loses in width, and a lunge widens it.
        float sx = 1f / sy + lunge * AttackStretch;
        figure.LocalScale = new Vector3(figureScale.X * sx, figureScale.Y * sy, figureScale.Z);
        figure.LocalPosition = figurePosition + new Vector3(0f, stride * bob * run * upright - fall * FallSink, 0f);
        float turn = fall * FallAngle - lunge * AttackLean;
        figure.LocalRotation = figureRotation * Rotations.AboutZ(facesLeft ? -turn : turn);
    }

    float LegAngle(int index)
    {
        // Neighbouring legs swing in opposite phase; lying on its back the character kicks slowly.
        float side = index % 2 == 0 ? 1f : -1f;
        float stride = MathF.Sin(phase) * legSwing * run;
        float twitch = MathF.Sin(clock * TwitchRate * 2f * MathF.PI) * TwitchSwing * fall;
        return side * (stride * (1f - fall) + twitch);
    }

    float WingAngle()
    {
        // Wings beat together, twice per step, and hang folded once the character lies down.
        float beat = MathF.Sin(phase * 2f) * wingBeat * run;
        float fan = MathF.Sin(clock * BreathRate * 2f * MathF.PI) * RestFlap * (1f - run);
        return (beat + fan) * (1f - fall);
    }

    static float Approach(float value, float goal, float step) =>
        value < goal ? MathF.Min(goal, value + step) : MathF.Max(goal, value - step);
}
