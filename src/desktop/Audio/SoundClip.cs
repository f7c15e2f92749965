using Raylib_cs;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// A loaded sound effect with a few voices, so the same clip can overlap itself (several coins at once). The first
/// voice owns the samples; the others are Raylib aliases that share them. A clip made while audio is silent has no
/// voices and plays nothing.
/// </summary>
public sealed class SoundClip
{
    private readonly Sound[] _voices;
    private readonly long[] _startedAt;
    private long _plays;

    internal SoundClip(string name, Sound source, int voiceCount)
    {
        Name = name;
        _voices = new Sound[voiceCount];
        _startedAt = new long[voiceCount];
        _voices[0] = source;
        for (int i = 1; i < voiceCount; i++) _voices[i] = Raylib.LoadSoundAlias(source);
    }

    private SoundClip(string name)
    {
        Name = name;
        _voices = [];
        _startedAt = [];
    }

    internal static SoundClip Silent(string name) => new(name);

    public string Name { get; }

    /// <summary>Plays on a free voice or, when all are busy, restarts the one started longest ago.</summary>
    internal void Play(float volume)
    {
        if (_voices.Length == 0) return;
        int voice = Array.FindIndex(_voices, v => !Raylib.IsSoundPlaying(v));
        if (voice < 0)
        {
            voice = Array.IndexOf(_startedAt, _startedAt.Min());
            Raylib.StopSound(_voices[voice]);
        }
        _startedAt[voice] = ++_plays;
        Raylib.SetSoundVolume(_voices[voice], volume);
        Raylib.PlaySound(_voices[voice]);
    }

    internal void Unload()
    {
        if (_voices.Length == 0) return;
        // Aliases go first: they point into the source's samples.
        for (int i = 1; i < _voices.Length; i++) Raylib.UnloadSoundAlias(_voices[i]);
        Raylib.UnloadSound(_voices[0]);
    }
}
