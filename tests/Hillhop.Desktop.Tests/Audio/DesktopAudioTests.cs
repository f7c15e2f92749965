/*
 * Runs DesktopAudio through opening, playing, volumes and missing files. xUnit makes a new
 * instance of the class for each test, so each one opens the audio, gathers its messages in its
 * own log and closes it again.
 */
using Hillhop.Desktop.Audio;
using Hillhop.Platform.Audio;

namespace Hillhop.Desktop.Tests.Audio;

/// <summary>Holds whether a sound device exists or not: without one, the same calls must work silently.</summary>
public sealed class DesktopAudioTests : IDisposable
{
    private readonly List<string> log = [];
    private readonly DesktopAudio audio;

    public DesktopAudioTests()
    {
        audio = DesktopAudio.Open(log.Add);
        // Keeps the test run quiet where there is a sound device.
        audio.MasterVolume = 0;
    }

    public void Dispose() => audio.Dispose();

    [Fact]
    public void MissingDevice_IsReported_InExactlyOneLine()
    {
        Assert.Equal(audio.IsSilent ? 1 : 0, log.Count);
        if (audio.IsSilent) Assert.Contains("without sound", log[0]);
    }

    [Fact]
    public void ClipsAndMusic_PlayOverlappingAndLooping_WithoutErrors()
    {
        SoundClip blip = audio.CreateClip("blip", new SynthPatch { DurationSeconds = 0.05, ReleaseSeconds = 0.02 });
        MusicTrack loop = audio.LoadMusic("loop", SoundSynth.RenderPcm16(new SynthPatch(), DesktopAudio.SynthSampleRate), DesktopAudio.SynthSampleRate);

        // The plays follow each other without a wait, so the clips overlap; the test passes when
        // none of the calls throws.
        for (int i = 0; i < 6; i++) audio.Play(blip, volumeScale: 0.5f);
        audio.PlayMusic(loop);
        audio.MusicVolume = 0.3f;
        audio.Update();
        audio.StopMusic();

        Assert.Equal("blip", blip.Name);
    }

    /// <summary>
    /// Values outside the range move to the nearest end: -1 becomes 0 and 7 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    public void Volumes_AreKept_BetweenZeroAndOne(float asked, float kept)
    {
        audio.EffectsVolume = asked;
        audio.MusicVolume = asked;

        Assert.Equal((kept, kept), (audio.EffectsVolume, audio.MusicVolume));
    }

    [Fact]
    public void MissingSoundFile_IsReportedNamingIt_WithOrWithoutADevice()
    {
        // A silent start must look for the file too, or a wrong path would go unnoticed on
        // machines without a sound device.
        var clip = Assert.Throws<FileNotFoundException>(() => audio.LoadClipFile("sounds/nope.wav"));
        var music = Assert.Throws<FileNotFoundException>(() => audio.LoadMusicFile("sounds/nope.ogg"));

        Assert.Contains("sounds/nope.wav", clip.Message);
        Assert.Contains("sounds/nope.ogg", music.Message);
    }
}
