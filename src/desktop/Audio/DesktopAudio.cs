using System.Runtime.InteropServices;
using Hillhop.Platform.Audio;
using Raylib_cs;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// The game's sound output through Raylib: one-shot effects that may overlap, one looping music track, and
/// master, effects and music volumes (each 0..1). Where no sound device can be opened (servers, CI) it says so
/// in one line and carries on silently, with every call still checking its files, so missing sounds are caught
/// on machines without speakers too. Owns every clip and track it loads and frees them on dispose.
/// </summary>
public sealed unsafe class DesktopAudio : IDisposable
{
    /// <summary>Sample rate at which synthesised effects are rendered, in hertz.</summary>
    public const int SynthSampleRate = 44100;

    /// <summary>How many copies of one clip may sound at once before the oldest is cut off.</summary>
    private const int VoicesPerClip = 4;

    private const int MonoChannels = 1;
    private const int BitsPerSample = 16;

    private readonly List<SoundClip> clips = [];
    private readonly List<MusicTrack> tracks = [];
    private MusicTrack? music;
    private float masterVolume = 1;
    private float effectsVolume = 1;
    private float musicVolume = 1;

    private DesktopAudio(bool silent) => IsSilent = silent;

    /// <summary>Opens the default sound device, or falls back to silence, reporting that through <paramref name="log"/> (stderr by default).</summary>
    public static DesktopAudio Open(Action<string>? log = null)
    {
        AlsaErrorSilencer.Install();
        // Raylib's own failure warnings would repeat the single line below.
        RaylibLog.While(TraceLogLevel.Error, Raylib.InitAudioDevice);
        bool ready = Raylib.IsAudioDeviceReady();
        if (!ready) (log ?? Console.Error.WriteLine)("Audio: no sound device could be opened, so the game runs without sound.");
        return new DesktopAudio(silent: !ready);
    }

    /// <summary>True when there is no device and nothing is heard.</summary>
    public bool IsSilent { get; }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0, 1);
            if (!IsSilent) Raylib.SetMasterVolume(masterVolume);
        }
    }

    /// <summary>Scales every effect played from now on.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0, 1);
    }

    /// <summary>Scales the music, including the track already playing.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0, 1);
            music?.SetVolume(musicVolume);
        }
    }

    /// <summary>Renders <paramref name="patch"/> and loads the result as a clip.</summary>
    public SoundClip CreateClip(string name, SynthPatch patch) =>
        LoadClip(name, SoundSynth.RenderPcm16(patch, SynthSampleRate), SynthSampleRate);

    /// <summary>Loads mono 16-bit samples as a clip; Raylib copies them, so the span may be reused afterwards.</summary>
    public SoundClip LoadClip(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (pcm.IsEmpty) throw new ArgumentException($"Sound '{name}' has no samples.", nameof(pcm));
        if (IsSilent) return Keep(SoundClip.Silent(name));
        Sound source;
        fixed (short* samples = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = BitsPerSample,
                Channels = MonoChannels,
                Data = samples,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(source)) throw new InvalidDataException($"Sound '{name}' could not be loaded.");
        return Keep(new SoundClip(name, source, VoicesPerClip));
    }

    /// <summary>A clip that plays nothing, for a sound that need not be rendered because nothing is heard.</summary>
    public SoundClip SilentClip(string name) => Keep(SoundClip.Silent(name));

    /// <summary>A track that plays nothing, for music that need not be rendered because nothing is heard.</summary>
    public MusicTrack SilentTrack(string name) => Keep(MusicTrack.Silent(name));

    /// <summary>Loads a sound file (WAV, OGG, MP3, FLAC) as a clip.</summary>
    public SoundClip LoadClipFile(string path)
    {
        RequireFile(path);
        if (IsSilent) return Keep(SoundClip.Silent(path));
        Sound source = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(source)) throw new InvalidDataException($"Sound '{path}' could not be decoded.");
        return Keep(new SoundClip(path, source, VoicesPerClip));
    }

    /// <summary>Loads a music file (WAV, OGG, MP3, FLAC, XM, MOD) to stream in a loop.</summary>
    public MusicTrack LoadMusicFile(string path)
    {
        RequireFile(path);
        if (IsSilent) return Keep(MusicTrack.Silent(path));
        Music music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music)) throw new InvalidDataException($"Music '{path}' could not be decoded.");
        return Keep(new MusicTrack(path, music, null));
    }

    /// <summary>Loads mono 16-bit samples, such as a synthesised loop, to stream as music.</summary>
    public MusicTrack LoadMusic(string name, ReadOnlySpan<short> pcm, int sampleRate)
    {
        if (pcm.IsEmpty) throw new ArgumentException($"Music '{name}' has no samples.", nameof(pcm));
        byte[] wav = WavFile.FromPcm16(pcm, sampleRate, MonoChannels);
        if (IsSilent) return Keep(MusicTrack.Silent(name));
        void* encoded = NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(encoded, wav.Length));
        Music music;
        fixed (byte* fileType = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)fileType, (byte*)encoded, wav.Length);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(encoded);
            throw new InvalidDataException($"Music '{name}' could not be loaded.");
        }
        return Keep(new MusicTrack(name, music, encoded));
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volumeScale"/> of the effects volume.</summary>
    public void Play(SoundClip clip, float volumeScale = 1) =>
        clip.Play(Math.Clamp(volumeScale, 0, 1) * effectsVolume);

    /// <summary>Starts <paramref name="track"/> looping in place of any other; a track already playing carries on undisturbed.</summary>
    public void PlayMusic(MusicTrack track)
    {
        if (music == track && track.IsPlaying) return;
        music?.Stop();
        music = track;
        track.Play(musicVolume);
    }

    public void StopMusic()
    {
        music?.Stop();
        music = null;
    }

    /// <summary>Holds the music where it is, to go on with <see cref="ResumeMusic"/>.</summary>
    public void PauseMusic() => music?.Pause();

    public void ResumeMusic() => music?.Resume();

    /// <summary>The track started last and not stopped since, playing or paused.</summary>
    public MusicTrack? CurrentMusic => music;

    /// <summary>Feeds the music stream; call once a frame.</summary>
    public void Update() => music?.Update();

    public void Dispose()
    {
        StopMusic();
        foreach (var track in tracks) track.Unload();
        foreach (var clip in clips) clip.Unload();
        tracks.Clear();
        clips.Clear();
        if (!IsSilent) Raylib.CloseAudioDevice();
    }

    private static void RequireFile(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Sound '{path}' is missing.", path);
    }

    private SoundClip Keep(SoundClip clip)
    {
        clips.Add(clip);
        return clip;
    }

    private MusicTrack Keep(MusicTrack track)
    {
        tracks.Add(track);
        return track;
    }
}
