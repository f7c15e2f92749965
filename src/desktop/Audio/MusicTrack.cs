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
    private readonly Music _music;
    private readonly bool _hasStream;
    private void* _encoded;

    internal MusicTrack(string name, Music music, void* encoded)
    {
        Name = name;
        music.Looping = true;
        _music = music;
        _hasStream = true;
        _encoded = encoded;
    }

    private MusicTrack(string name) => Name = name;

    internal static MusicTrack Silent(string name) => new(name);

    public string Name { get; }

    internal void Play(float volume)
    {
        if (!_hasStream) return;
        Raylib.SetMusicVolume(_music, volume);
        Raylib.PlayMusicStream(_music);
    }

    internal bool IsPlaying => _hasStream && Raylib.IsMusicStreamPlaying(_music);

    internal void SetVolume(float volume)
    {
        if (_hasStream) Raylib.SetMusicVolume(_music, volume);
    }

    /// <summary>Tops up the stream's buffers; needs calling every frame or the music stutters.</summary>
    internal void Update()
    {
        if (_hasStream) Raylib.UpdateMusicStream(_music);
    }

    internal void Pause()
    {
        if (_hasStream) Raylib.PauseMusicStream(_music);
    }

    internal void Resume()
    {
        if (_hasStream) Raylib.ResumeMusicStream(_music);
    }

    internal void Stop()
    {
        if (_hasStream) Raylib.StopMusicStream(_music);
    }

    internal void Unload()
    {
        if (!_hasStream) return;
        Raylib.UnloadMusicStream(_music);
        NativeMemory.Free(_encoded);
        _encoded = null;
    }
}
