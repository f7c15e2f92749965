/*
 * Checks the sound synthesizer by measuring what it renders: length, loudness, pitch and
 * repeatability, then the 16-bit output, the JSON form of a patch and the refusal of bad settings.
 * Most tests take the Blip patch and change only the settings under test using a with expression,
 * which leaves the shared patch as it was. Properties that should hold for any wave shape run once
 * for each Waveform value.
 */
using Hillhop.Platform.Audio;

namespace Hillhop.Platform.Tests.Audio;

public class SoundSynthTests
{
    private const int SampleRate = 44100;

    private static readonly SynthPatch Blip = new()
    {
        StartFrequencyHz = 300, EndFrequencyHz = 900,
        AttackSeconds = 0.02, DecaySeconds = 0.05, SustainLevel = 0.6, ReleaseSeconds = 0.08,
        DurationSeconds = 0.3, Volume = 0.4,
    };

    /// <summary>
    /// Taken from the enum itself, so a newly added waveform is tested without a change here.
    /// </summary>
    public static TheoryData<Waveform> Waveforms => new(Enum.GetValues<Waveform>());

    [Theory]
    [InlineData(0.3, 44100, 13230)]
    [InlineData(1.0, 48000, 48000)]
    [InlineData(0.01, 8000, 80)]
    public void Length_FollowsDurationAndSampleRate(double seconds, int sampleRate, int expected)
    {
        // The release is taken out because Blip's 0.08 s would not fit into the 0.01 s case.
        Assert.Equal(expected, SoundSynth.Render(Blip with { DurationSeconds = seconds, ReleaseSeconds = 0 }, sampleRate).Length);
    }

    [Theory]
    [MemberData(nameof(Waveforms))]
    public void Envelope_MakesBothEndsSilent_AndTheMiddleLoud(Waveform waveform)
    {
        float[] samples = SoundSynth.Render(Blip with { Waveform = waveform }, SampleRate);

        Assert.Equal(0f, samples[0], 1e-6f);
        Assert.Equal(0f, samples[^1], 1e-6f);
        // The middle half begins at 0.075 s, just after the attack and decay are over at 0.07 s,
        // so this looks at the held part of the sound. The least peak asked for is 0.25 * 0.4 =
        // 0.1.
        float middlePeak = samples[(samples.Length / 4)..(samples.Length * 3 / 4)].Max(Math.Abs);
        Assert.True(middlePeak > 0.25f * (float)Blip.Volume, $"middle peak {middlePeak}");
    }

    [Theory]
    [MemberData(nameof(Waveforms))]
    public void Peak_NeverExceedsVolume_EvenWithVibratoAndFilter(Waveform waveform)
    {
        // With no attack the sound does not fade in, so the envelope cannot hide an overshoot in
        // the first samples.
        var patch = Blip with { Waveform = waveform, VibratoDepthSemitones = 2, LowPassCutoffHz = 2000, AttackSeconds = 0 };

        float peak = SoundSynth.Render(patch, SampleRate).Max(Math.Abs);

        // The lower bound, half the volume, keeps a filter that swallows the sound from passing.
        Assert.InRange(peak, 0.5f * (float)patch.Volume, (float)patch.Volume + 1e-6f);
    }

    [Fact]
    public void Pitch_SlidesFromStartToEndFrequency()
    {
        var slide = Blip with { Waveform = Waveform.Sine, StartFrequencyHz = 200, EndFrequencyHz = 800, DurationSeconds = 2 };
        float[] samples = SoundSynth.Render(slide, SampleRate);
        int window = SampleRate / 10;

        // Half the zero crossings in a window, per second, is the frequency there.
        double FrequencyIn(int start) =>
            Enumerable.Range(start, window - 1).Count(i => samples[i] < 0 != samples[i + 1] < 0) / 2.0 * SampleRate / window;

        // A steady 200 Hz tone crosses zero about 40 times in this tenth of a second, and 40 / 2 *
        // 10 gives 200 again. The pitch goes on sliding within the window, so ranges are checked,
        // not exact values.
        Assert.InRange(FrequencyIn(0), 180, 230);
        Assert.InRange(FrequencyIn(samples.Length - window), 720, 820);
    }

    [Fact]
    public void Noise_IsDeterministic_PerSeed()
    {
        var noise = Blip with { Waveform = Waveform.Noise, NoiseSeed = 7 };

        // The two renders follow each other, so noise state carried over from one to the next
        // would make them differ.
        Assert.Equal(SoundSynth.Render(noise, SampleRate), SoundSynth.Render(noise, SampleRate));
        Assert.NotEqual(SoundSynth.Render(noise, SampleRate), SoundSynth.Render(noise with { NoiseSeed = 8 }, SampleRate));
    }

    [Fact]
    public void Pcm16_IsTheFloatRenderScaledToFullRange()
    {
        float[] samples = SoundSynth.Render(Blip, SampleRate);
        short[] pcm = SoundSynth.RenderPcm16(Blip, SampleRate);

        Assert.Equal(samples.Length, pcm.Length);
        int loudest = Array.IndexOf(samples, samples.Max());
        // Checked at the highest sample, where a wrong scale shows most: a sample of 0.4 would
        // become 13107.
        Assert.Equal(Math.Round(samples[loudest] * short.MaxValue), pcm[loudest]);
    }

    [Fact]
    public void Patch_RoundTripsThroughJson_WithWaveformByName()
    {
        var patch = Blip with { Waveform = Waveform.Triangle, VibratoDepthSemitones = 0.5, LowPassCutoffHz = 1500, NoiseSeed = 3 };

        string json = patch.ToJson();

        Assert.Contains("\"waveform\": \"Triangle\"", json);
        // Patches compare by value, so each setting changed above has to survive the trip.
        Assert.Equal(patch, SynthPatch.FromJson(json));
        // Names are read without regard to case, and a patch may give only some of its settings.
        Assert.Equal(Waveform.Saw, SynthPatch.FromJson("""{ "waveform": "saw" }""").Waveform);
    }

    [Theory]
    [InlineData("""{ "durationSeconds": 0 }""", "DurationSeconds")]
    [InlineData("""{ "releaseSeconds": 5 }""", "ReleaseSeconds")]
    [InlineData("""{ "volume": 1.5 }""", "Volume")]
    [InlineData("""{ "endFrequencyHz": -1 }""", "Frequency")]
    public void InvalidPatch_IsRejected_NamingTheParameter(string json, string parameter)
    {
        // Parsing and rendering share the lambda, so either may be the one to refuse.
        // Assert.Throws wants exactly ArgumentException; a derived type would fail.
        var error = Assert.Throws<ArgumentException>(() => SoundSynth.Render(SynthPatch.FromJson(json), SampleRate));
        Assert.Contains(parameter, error.Message);
    }
}
