using Hillhop.Desktop.Audio;
using Hillhop.Platform.Audio;

namespace Hillhop.Desktop.Tests.Audio;

/// <summary>Holds whether a sound device exists or not: without one, the same calls must work silently.</summary>
public sealed class DesktopAudioTests : IDisposable
{
    private readonly List<string> _log = [];
    private readonly DesktopAudio _audio;

    public DesktopAudioTests()
    {
        _audio = DesktopAudio.Open(_log.Add);
        _audio.MasterVolume = 0;
    }

    public void Dispose() => _audio.Dispose();

    [Fact]
    public void Missing_device_is_reported_in_exactly_one_line()
    {
        Assert.Equal(_audio.IsSilent ? 1 : 0, _log.Count);
        if (_audio.IsSilent) Assert.Contains("without sound", _log[0]);
    }

    [Fact]
    public void Clips_and_music_play_overlapping_and_looping_without_errors()
    {
        SoundClip blip = _audio.CreateClip("blip", new SynthPatch { DurationSeconds = 0.05, ReleaseSeconds = 0.02 });
        MusicTrack loop = _audio.LoadMusic("loop", SoundSynth.RenderPcm16(new SynthPatch(), DesktopAudio.SynthSampleRate), DesktopAudio.SynthSampleRate);

        for (int i = 0; i < 6; i++) _audio.Play(blip, volumeScale: 0.5f);
        _audio.PlayMusic(loop);
        _audio.MusicVolume = 0.3f;
        _audio.Update();
        _audio.StopMusic();

        Assert.Equal("blip", blip.Name);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    public void Volumes_are_kept_between_zero_and_one(float asked, float kept)
    {
        _audio.EffectsVolume = asked;
        _audio.MusicVolume = asked;

        Assert.Equal((kept, kept), (_audio.EffectsVolume, _audio.MusicVolume));
    }

    [Fact]
    public void Missing_sound_file_is_reported_naming_it_with_or_without_a_device()
    {
        var clip = Assert.Throws<FileNotFoundException>(() => _audio.LoadClipFile("sounds/nope.wav"));
        var music = Assert.Throws<FileNotFoundException>(() => _audio.LoadMusicFile("sounds/nope.ogg"));

        Assert.Contains("sounds/nope.wav", clip.Message);
        Assert.Contains("sounds/nope.ogg", music.Message);
    }
}
