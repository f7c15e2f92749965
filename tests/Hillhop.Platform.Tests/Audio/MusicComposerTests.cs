/*
 * Checks the composer from its text notation to the finished samples. A note is a letter with an
 * optional accidental, an octave, a colon and a length in beats; NotePitch parses one, and
 * MusicComposer renders whole voices of them into one loop. Scores whose voices do not fill the
 * same time are refused.
 */
using Hillhop.Platform.Audio;

namespace Hillhop.Platform.Tests.Audio;

public class MusicComposerTests
{
    private const int SampleRate = 44100;

    private static readonly SynthPatch Pluck = new() { Waveform = Waveform.Sine, DecaySeconds = 0.1, SustainLevel = 0.3, ReleaseSeconds = 0.05, Volume = 0.3 };

    [Theory]
    [InlineData("A4:1", 440.0)]
    [InlineData("C4:1", 261.626)]
    [InlineData("Bb3:1", 233.082)]
    [InlineData("F#5:1", 739.989)]
    public void Notes_AreTunedToA440(string note, double hertz)
    {
        // Compared after rounding to three decimals, as the expected values are.
        Assert.Equal(hertz, NotePitch.Parse(note).FrequencyHz!.Value, 3);
    }

    /// <summary>
    /// In turn: an unknown letter, no length, a length of zero, and no octave.
    /// </summary>
    [Theory]
    [InlineData("H4:1")]
    [InlineData("C4")]
    [InlineData("C4:0")]
    [InlineData("C:1")]
    public void ANoteThatCannotBeRead_IsRefused(string note)
    {
        Assert.Throws<FormatException>(() => NotePitch.Parse(note));
    }

    [Fact]
    public void ALoop_LastsItsBeats_AndIsSilentWhereItJoinsItself()
    {
        var score = new MusicScore
        {
            BeatsPerMinute = 120,
            Voices = [new MusicVoice { Instrument = Pluck, Notes = "C4:1 E4:1 | G4:1.5 r:0.5" }, new MusicVoice { Instrument = Pluck, Notes = "C3:4" }],
        };

        float[] loop = MusicComposer.Render(score, SampleRate);

        // Both voices last 4 beats, the first as 1 + 1 + 1.5 + 0.5 with its rest counted. At 120
        // beats a minute that is 2 s.
        Assert.Equal(2 * SampleRate, loop.Length);
        Assert.Equal(0f, loop[0], 1e-6f);
        Assert.Equal(0f, loop[^1], 1e-3f);
        // Without this, a buffer of pure silence would pass the checks above.
        Assert.True(loop.Max(Math.Abs) > 0.1f);
    }

    [Fact]
    public void VoicesOfDifferentLengths_AreRefused()
    {
        var score = new MusicScore { Voices = [new MusicVoice { Notes = "C4:4" }, new MusicVoice { Notes = "C3:3" }] };

        Assert.Throws<ArgumentException>(() => MusicComposer.Render(score, SampleRate));
    }
}
