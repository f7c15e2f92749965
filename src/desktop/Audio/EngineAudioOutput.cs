using Hillhop.Platform.Audio;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// Connects the engine's sounds to the sound device: each clip becomes a playable sound once, on
/// first use (synthesised and composed clips are rendered then), and is kept for the rest of the run. A looping
/// source plays as the music track; any other source plays its clip once. The volume settings are
/// read from the preferences every frame, so the settings page takes effect at once.
/// </summary>
/// <param name="soundRoot">Folder that relative sound file names are read from, normally <c>assets/sounds</c>.</param>
public sealed class EngineAudioOutput(DesktopAudio audio, string soundRoot) : IAudioOutput
{
    private readonly Dictionary<AudioClip, SoundClip> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, MusicTrack> _tracks = new(ReferenceEqualityComparer.Instance);
    private AudioSource? _musicSource;

    public void PlayOneShot(AudioClip clip, float volume) => audio.Play(ClipOf(clip), volume);

    public void SetSourceState(AudioSource source, AudioSourceState state)
    {
        if (source.Clip is not { } clip) return;
        if (!source.Loop)
        {
            if (state == AudioSourceState.Playing) audio.Play(ClipOf(clip), source.Volume);
            return;
        }

        switch (state)
        {
            case AudioSourceState.Playing when _musicSource == source && audio.CurrentMusic is not null:
                audio.ResumeMusic();
                break;
            case AudioSourceState.Playing:
                _musicSource = source;
                audio.PlayMusic(TrackOf(clip));
                break;
            case AudioSourceState.Paused when _musicSource == source:
                audio.PauseMusic();
                break;
            case AudioSourceState.Stopped when _musicSource == source:
                audio.StopMusic();
                _musicSource = null;
                break;
        }
    }

    /// <summary>Applies the volume settings and feeds the music stream; once a frame.</summary>
    public void Update(PreferenceStore prefs)
    {
        audio.MasterVolume = VolumeSettings.Master(prefs);
        audio.EffectsVolume = VolumeSettings.Effects(prefs);
        float music = VolumeSettings.Music(prefs);
        if (audio.MusicVolume != music) audio.MusicVolume = music;
        audio.Update();
    }

    private SoundClip ClipOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var loaded)) return loaded;
        loaded = SynthesisedPcm(clip) is { } pcm
            ? audio.LoadClip(clip.Name, pcm, DesktopAudio.SynthSampleRate)
            : audio.LoadClipFile(FileOf(clip));
        _clips[clip] = loaded;
        return loaded;
    }

    private MusicTrack TrackOf(AudioClip clip)
    {
        if (_tracks.TryGetValue(clip, out var loaded)) return loaded;
        loaded = SynthesisedPcm(clip) is { } pcm
            ? audio.LoadMusic(clip.Name, pcm, DesktopAudio.SynthSampleRate)
            : audio.LoadMusicFile(FileOf(clip));
        _tracks[clip] = loaded;
        return loaded;
    }

    /// <summary>The clip rendered from its patch or its score, or null when it is a file.</summary>
    private static short[]? SynthesisedPcm(AudioClip clip) =>
        clip.Patch is { } patch ? SoundSynth.RenderPcm16(patch, DesktopAudio.SynthSampleRate)
        : clip.Score is { } score ? MusicComposer.RenderPcm16(score, DesktopAudio.SynthSampleRate)
        : null;

    private string FileOf(AudioClip clip) =>
        clip.File is { } file ? Path.Combine(soundRoot, file) : throw new InvalidDataException($"Sound '{clip.Name}' has neither a synth patch, a score nor a file.");
}
