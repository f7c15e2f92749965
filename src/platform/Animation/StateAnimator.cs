using Hillhop.Platform.Core;

namespace Hillhop.Platform.Animation;

/// <summary>
/// An animation state machine: each named state plays a clip. <see cref="Play"/> jumps to a
/// state's beginning; <see cref="CrossFade"/> moves every animated value from where it is to the
/// new state over the given time, then plays on from there.
/// </summary>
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

    public void Play(string state)
    {
        current = Find(state);
        time = 0f;
        fadeLeft = 0f;
        Sampler.Apply(current, 0f);
    }

    public void CrossFade(string state, float seconds)
    {
        var next = Find(state);
        if (next == current && fadeLeft > 0f) return;
        current = next;
        time = 0f;
        fadeLeft = MathF.Max(0f, seconds);
        if (fadeLeft == 0f) Sampler.Apply(current, 0f);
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
