using Hillhop.Platform.Core;

namespace Hillhop.Platform.Animation;

/// <summary>
/// Plays named clips on its object and the objects below it: <see cref="Play(string)"/> starts a
/// clip from its beginning unless it is playing already, <see cref="Restart"/> starts it from its
/// beginning in any case, <see cref="Stop"/> holds where it is. A clip that does not loop stops on
/// its last frame, and a later <see cref="Play(string)"/> plays it anew. The length of a clip
/// (<see cref="this[string]"/>) is what sequences wait for.
/// </summary>
public sealed class ClipAnimation : Component, IReusableComponent
{
    readonly Dictionary<string, AnimationClip> clips = new();
    [NonCopied] ClipSampler? sampler;
    AnimationClip? playing;
    float time;

    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, so it keeps moving while the game is paused (an advert or a dialog over a stopped game).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The clip started when the object first wakes, if any.</summary>
    public string? PlayAutomatically { get; set; }

    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;

    public AnimationClip this[string name] =>
        clips.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"\"{Name}\" has no animation clip named \"{name}\".");

    public bool IsPlaying => playing != null;
    public bool IsPlayingClip(string name) => playing?.Name == name;

    /// <summary>Starts clip <paramref name="name"/> from its beginning; asked for while it plays (as each frame may), it plays on.</summary>
    public void Play(string name)
    {
        if (!IsPlayingClip(name)) Restart(name);
    }

    /// <summary>Starts clip <paramref name="name"/> from its beginning, even when it is the one playing.</summary>
    public void Restart(string name)
    {
        playing = this[name];
        time = 0f;
        Sampler.Apply(playing, 0f);
    }

    public void Stop() => playing = null;

    ClipSampler Sampler => sampler ??= new ClipSampler(Transform);

    void IReusableComponent.ResetToTemplate(Component template)
    {
        var source = (ClipAnimation)template;
        playing = source.playing;
        time = source.time;
        Speed = source.Speed;
        UnscaledTime = source.UnscaledTime;
        PlayAutomatically = source.PlayAutomatically;
        // The clips are the template's; their targets in this copy are found now, not in play.
        foreach (var clip in clips.Values) Sampler.Prepare(clip);
    }

    protected internal override void Start()
    {
        if (PlayAutomatically != null) Play(PlayAutomatically);
    }

    protected internal override void Update()
    {
        if (playing == null) return;
        time += (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        if (time >= playing.Length && !playing.Loop)
        {
            Sampler.Apply(playing, playing.Length);
            playing = null;
            return;
        }
        Sampler.Apply(playing, playing.Loop && playing.Length > 0 ? time % playing.Length : time);
    }
}
