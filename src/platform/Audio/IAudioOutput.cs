namespace Hillhop.Platform.Audio;

/// <summary>
/// Where sound goes: the desktop's audio device. Headless runs have none and stay silent; the
/// <see cref="AudioSystem"/> still counts what was played so tests can check it.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Plays a clip once, overlapping whatever is playing, at a volume of 0–1 (effects volume applied by the output).</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts, pauses, resumes or stops the looping or long sound of one source.</summary>
    void SetSourceState(AudioSource source, AudioSourceState state);
}

public enum AudioSourceState { Stopped, Playing, Paused }
