using Hillhop.Platform.Audio;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// Connects the engine's sounds to the sound device: each clip becomes a playable sound once, on
/// first use (synthesised clips are rendered then), and is kept for the rest of the run. A looping
/// source plays as the music track; any other source plays its clip once. Composed music takes long
/// to render, so it is rendered on a worker thread and starts as soon as it is ready, if its source
/// still wants it. Without a sound device nothing is rendered at all. The volume settings are read
/// from the preferences every frame, so the settings page takes effect at once.
/// </summary>
/// <param name="soundRoot">Folder that relative sound file names are read from, normally <c>assets/sounds</c>.</param>
public sealed class EngineAudioOutput(DesktopAudio audio, string soundRoot) : IAudioOutput
{
    private readonly Dictionary<AudioClip, SoundClip> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, MusicTrack> tracks = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Task<short[]>> renderings = new(ReferenceEqualityComparer.Instance);
    private AudioSource? musicSource;
    // The composed music the music source waits for while it renders, or null.
    private AudioClip? waitingFor;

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
            case AudioSourceState.Playing when musicSource == source && waitingFor is not null:
                break;
            case AudioSourceState.Playing when musicSource == source && audio.CurrentMusic is not null:
                audio.ResumeMusic();
                break;
            case AudioSourceState.Playing:
                musicSource = source;
                StartMusic(clip);
                break;
            case AudioSourceState.Paused when musicSource == source:
                // Music still rendering starts from its beginning when the source plays again.
                waitingFor = null;
                audio.PauseMusic();
                break;
            case AudioSourceState.Stopped when musicSource == source:
                audio.StopMusic();
                musicSource = null;
                waitingFor = null;
                break;
        }
    }

    /// <summary>Applies the volume settings, starts music whose rendering has finished and feeds the music stream; once a frame.</summary>
    public void Update(PreferenceStore prefs)
    {
        audio.MasterVolume = VolumeSettings.Master(prefs);
        audio.EffectsVolume = VolumeSettings.Effects(prefs);
        float music = VolumeSettings.Music(prefs);
        if (audio.MusicVolume != music) audio.MusicVolume = music;
        if (waitingFor is { } waiting && renderings[waiting].IsCompleted) StartMusic(waiting);
        audio.Update();
    }

    /// <summary>Plays the clip's track if it is loaded or can be at once; composed music not yet rendered waits for <see cref="Update"/>.</summary>
    private void StartMusic(AudioClip clip)
    {
        waitingFor = null;
        if (!tracks.TryGetValue(clip, out var track))
        {
            if (audio.IsSilent || clip.Score is null) track = LoadTrack(clip, SynthesisedPcm(clip));
            else
            {
                if (!renderings.TryGetValue(clip, out var rendering))
                {
                    MusicScore score = clip.Score;
                    renderings[clip] = rendering = Task.Run(() => MusicComposer.RenderPcm16(score, DesktopAudio.SynthSampleRate));
                }
                if (!rendering.IsCompleted)
                {
                    // Whatever played before stops now, as it would if the new track started at once.
                    audio.StopMusic();
                    waitingFor = clip;
                    return;
                }
                track = LoadTrack(clip, rendering.Result);
                renderings.Remove(clip);
            }
            tracks[clip] = track;
        }
        audio.PlayMusic(track);
    }

    private SoundClip ClipOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded)) return loaded;
        if (audio.IsSilent) loaded = audio.SilentClip(clip.Name);
        else
        {
            loaded = SynthesisedPcm(clip) is { } pcm
                ? audio.LoadClip(clip.Name, pcm, DesktopAudio.SynthSampleRate)
                : audio.LoadClipFile(FileOf(clip));
        }
        clips[clip] = loaded;
        return loaded;
    }

    private MusicTrack LoadTrack(AudioClip clip, short[]? pcm) =>
        audio.IsSilent ? audio.SilentTrack(clip.Name)
        : pcm is not null ? audio.LoadMusic(clip.Name, pcm, DesktopAudio.SynthSampleRate)
        : audio.LoadMusicFile(FileOf(clip));

    /// <summary>The clip rendered from its patch or its score, or null when it is a file (or nothing is heard).</summary>
    private short[]? SynthesisedPcm(AudioClip clip) =>
        audio.IsSilent ? null
        : clip.Patch is { } patch ? SoundSynth.RenderPcm16(patch, DesktopAudio.SynthSampleRate)
        : clip.Score is { } score ? MusicComposer.RenderPcm16(score, DesktopAudio.SynthSampleRate)
        : null;

    private string FileOf(AudioClip clip) =>
        clip.File is { } file ? Path.Combine(soundRoot, file) : throw new InvalidDataException($"Sound '{clip.Name}' has neither a synth patch, a score nor a file.");
}
