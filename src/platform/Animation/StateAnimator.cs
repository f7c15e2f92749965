using Hillhop.Platform.Core;

namespace Hillhop.Platform.Animation;

/// <summary>
/// An animation state machine: each named state plays a clip. <see cref="Play"/> jumps to a
/// state's beginning, unless that state is already running; <see cref="Restart"/> always does;
/// <see cref="CrossFade"/> moves every animated value from where it is to the new state over the
/// given time, then plays on from there.
/// </summary>
/// <remarks>
/// Game code asks for the state it wants every frame ("run while moving"), so asking for the state
/// that is already running leaves it running instead of freezing it on its first frame. A state
/// whose clip does not loop and has played to its end is over: asking for it again plays it anew,
/// as a one-shot such as a hit or a pop is meant to.
/// </remarks>
public sealed class StateAnimator : Component
{
    readonly Dictionary<string, AnimationClip> states = new();
    [NonCopied] ClipSampler? sampler;
    AnimationClip? current;
    float time;
    float fadeLeft;

    public float Speed { get; set; } = 1f;

    /// <summary>The state entered when the object first wakes.</summary>
    public string? DefaultState { get; set; }

    public string? CurrentState => current?.Name;
    public float StateTime => time;

    public void AddState(AnimationClip clip) => states[clip.Name] = clip;
    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Enters <paramref name="state"/> at its beginning; a state already running (not played to its end) runs on.</summary>
    public void Play(string state)
    {
        var next = Find(state);
        if (!IsRunning(next)) Enter(next, 0f);
    }

    /// <summary>Enters <paramref name="state"/> at its beginning, even when it is the one running.</summary>
    public void Restart(string state) => Enter(Find(state), 0f);

    /// <summary>Fades into <paramref name="state"/> over <paramref name="seconds"/>; a state already running (or being faded into) runs on.</summary>
    public void CrossFade(string state, float seconds)
    {
        var next = Find(state);
        if (!IsRunning(next)) Enter(next, MathF.Max(0f, seconds));
    }

    /// <summary>Whether <paramref name="state"/> is the current state and still running: it loops, or has not played to the end of its clip.</summary>
    bool IsRunning(AnimationClip state) => state == current && (state.Loop || time < state.Length);

    void Enter(AnimationClip state, float fade)
    {
        current = state;
        time = 0f;
        fadeLeft = fade;
        if (fade == 0f) Sampler.Apply(current, 0f);
    }

    AnimationClip Find(string state) =>
        states.TryGetValue(state, out var clip) ? clip : throw new KeyNotFoundException($"\"{Name}\" has no animation state named \"{state}\".");

    ClipSampler Sampler => sampler ??= new ClipSampler(Transform);

    protected internal override void Start()
    {
        if (DefaultState != null && current == null) Play(DefaultState);
    }

    protected internal override void Update()
    {
        if (current == null) return;
        float dt = Time.DeltaTime * Speed;
        time += dt;
        float sampleTime = current.Loop && current.Length > 0 ? time % current.Length : MathF.Min(time, current.Length);
        if (fadeLeft > 0f)
        {
            // Close the remaining gap by the share of the fade this frame covers: exact at its end.
            float blend = fadeLeft <= dt ? 1f : dt / fadeLeft;
            fadeLeft = MathF.Max(0f, fadeLeft - dt);
            Sampler.Apply(current, sampleTime, blend);
        }
        else Sampler.Apply(current, sampleTime);
    }
}
