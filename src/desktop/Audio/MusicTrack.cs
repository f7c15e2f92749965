using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// A looping music stream, decoded a little at a time as it plays. A track made from memory keeps its encoded
/// bytes in native memory for as long as it lives, because Raylib's decoder reads from them while streaming.
/// A track made while audio is silent has no stream.
/// </summary>
public sealed unsafe class MusicTrack
{
    private readonly Music music;
    private readonly bool hasStream;
    private void* encoded;

    internal MusicTrack(string name, Music music, void* encoded)
    {
        Name = name;
        music.Looping = true;
        this.music = music;
        hasStream = true;
        this.encoded = encoded;
    }

    private MusicTrack(string name) => Name = name;

    internal static MusicTrack Silent(string name) => new(name);

    public string Name { get; }

    internal void Play(float volume)
    {
        if (!hasStream) return;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    internal bool IsPlaying => hasStream && Raylib.IsMusicStreamPlaying(music);

    internal void SetVolume(float volume)
    {
        if (hasStream) Raylib.SetMusicVolume(music, volume);
    }

    /// <summary>Tops up the stream's buffers; needs calling every frame or the music stutters.</summary>
    internal void Update()
    {
        if (hasStream) Raylib.UpdateMusicStream(music);
    }

    internal void Pause()
    {
        if (hasStream) Raylib.PauseMusicStream(music);
    }

    internal void Resume()
    {
        if (hasStream) Raylib.ResumeMusicStream(music);
    }

    internal void Stop()
    {
        if (hasStream) Raylib.StopMusicStream(music);
    }

    internal void Unload()
    {
        if (!hasStream) return;
        Raylib.UnloadMusicStream(music);
        NativeMemory.Free(encoded);
        encoded = null;
    }
}
