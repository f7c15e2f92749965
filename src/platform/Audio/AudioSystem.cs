using Hillhop.Platform.Core;

namespace Hillhop.Platform.Audio;

/// <summary>The engine's sound: the output the host plugged in (none when headless) and a count of what played.</summary>
public sealed class AudioSystem
{
    public IAudioOutput? Output { get; set; }

    /// <summary>One-shot sounds played so far in this run, and the last one with its volume.</summary>
    public int OneShotsPlayed { get; private set; }
    public (AudioClip Clip, float Volume)? LastOneShot { get; private set; }

    public static AudioSystem Of(Engine engine) => engine.GetSystem(static _ => new AudioSystem());

    internal void PlayOneShot(AudioClip clip, float volume)
    {
        OneShotsPlayed++;
        LastOneShot = (clip, volume);
        Output?.PlayOneShot(clip, volume);
    }
}
