using Raylib_cs;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// A loaded sound effect with a few voices, so the same clip can overlap itself (several coins at once). The first
/// voice owns the samples; the others are Raylib aliases that share them. A clip made while audio is silent has no
/// voices and plays nothing.
/// </summary>
public sealed class SoundClip
{
    private readonly Sound[] voices;
    private readonly long[] startedAt;
    private long plays;

    internal SoundClip(string name, Sound source, int voiceCount)
    {
        Name = name;
        voices = new Sound[voiceCount];
        startedAt = new long[voiceCount];
        voices[0] = source;
        for (int i = 1; i < voiceCount; i++) voices[i] = Raylib.LoadSoundAlias(source);
    }

    private SoundClip(string name)
    {
        Name = name;
        voices = [];
        startedAt = [];
    }

    internal static SoundClip Silent(string name) => new(name);

    public string Name { get; }

    /// <summary>Plays on a free voice or, when all are busy, restarts the one started longest ago.</summary>
    internal void Play(float volume)
    {
        if (voices.Length == 0) return;
        int voice = Array.FindIndex(voices, v => !Raylib.IsSoundPlaying(v));
        if (voice < 0)
        {
            voice = Array.IndexOf(startedAt, startedAt.Min());
            Raylib.StopSound(voices[voice]);
        }
        startedAt[voice] = ++plays;
        Raylib.SetSoundVolume(voices[voice], volume);
        Raylib.PlaySound(voices[voice]);
    }

    internal void Unload()
    {
        if (voices.Length == 0) return;
        // Aliases go first: they point into the source's samples.
        for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
        Raylib.UnloadSound(voices[0]);
    }
}
