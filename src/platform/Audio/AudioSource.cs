using Hillhop.Platform.Core;

namespace Hillhop.Platform.Audio;

/// <summary>
/// A sound-making object: plays its own clip (looping if asked, paused and resumed with the game)
/// and one-shot clips at a scale of its volume.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }
    public AudioSourceState State { get; private set; }
    public bool IsPlaying => State == AudioSourceState.Playing;

    static AudioSystem Audio => AudioSystem.Of(Engine.Running);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volumeScale"/> times this source's volume, over anything playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => Audio.PlayOneShot(clip, Math.Clamp(Volume * volumeScale, 0f, 1f));

    public void Play() => SetState(AudioSourceState.Playing);
    public void Stop() => SetState(AudioSourceState.Stopped);

    public void Pause()
    {
        if (State == AudioSourceState.Playing) SetState(AudioSourceState.Paused);
    }

    public void UnPause()
    {
        if (State == AudioSourceState.Paused) SetState(AudioSourceState.Playing);
    }

    protected internal override void Start()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    protected internal override void OnDisable()
    {
        if (State != AudioSourceState.Stopped) SetState(AudioSourceState.Stopped);
    }

    void SetState(AudioSourceState state)
    {
        if (Clip == null || State == state) return;
        State = state;
        Audio.Output?.SetSourceState(this, state);
    }
}
