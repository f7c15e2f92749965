namespace Hillhop.Platform.Audio;

/// <summary>
/// Renders a <see cref="SynthPatch"/> into mono samples. Pure and deterministic: the same patch and sample rate
/// always give the same samples, noise included, so sounds can be made at start-up instead of shipped as files.
/// </summary>
public static class SoundSynth
{
    /// <summary>How many fresh noise values a noise patch draws per cycle of its frequency; enough to sound hissy at mid pitches.</summary>
    private const int NoiseValuesPerCycle = 32;

    /// <summary>Semitones in an octave, for turning vibrato depth into a frequency ratio.</summary>
    private const double SemitonesPerOctave = 12;

    /// <summary>Largest 16-bit sample value, the scale from -1..1 floats to PCM.</summary>
    private const double Pcm16Scale = short.MaxValue;

    /// <summary>Samples in -1..1, never louder than the patch's volume, <c>round(duration × sampleRate)</c> long.</summary>
    public static float[] Render(SynthPatch patch, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(patch);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        patch.Validate();

        int count = (int)Math.Round(patch.DurationSeconds * sampleRate);
        var samples = new float[count];
        var envelope = new Envelope(patch, (count - 1) / (double)sampleRate);
        var noise = new NoiseSource(patch.NoiseSeed);
        double slideRatio = patch.EndFrequencyHz / patch.StartFrequencyHz;
        // One-pole smoothing factor: each output moves this fraction of the way towards the input,
        // a weighted average, so filtering can never make a sample louder.
        double smoothing = patch.LowPassCutoffHz is { } cutoff ? 1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate) : 1;

        double phase = 0;
        double noisePhase = 0;
        double noiseValue = noise.Next();
        double filtered = 0;
        for (int i = 0; i < count; i++)
        {
            double seconds = i / (double)sampleRate;
            double raw = patch.Waveform == Waveform.Noise ? noiseValue : Oscillator(patch.Waveform, phase);
            filtered += smoothing * (raw * envelope.LevelAt(seconds) * patch.Volume - filtered);
            samples[i] = (float)filtered;

            double frequency = FrequencyAt(patch, slideRatio, seconds);
            phase = Wrap(phase + frequency / sampleRate);
            noisePhase += frequency * NoiseValuesPerCycle / sampleRate;
            if (noisePhase >= 1)
            {
                noisePhase -= Math.Floor(noisePhase);
                noiseValue = noise.Next();
            }
        }
        return samples;
    }

    /// <summary>The same samples as <see cref="Render"/>, as signed 16-bit PCM.</summary>
    public static short[] RenderPcm16(SynthPatch patch, int sampleRate)
    {
        float[] samples = Render(patch, sampleRate);
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * Pcm16Scale);
        return pcm;
    }

    private static double FrequencyAt(SynthPatch patch, double slideRatio, double seconds)
    {
        double frequency = patch.StartFrequencyHz * Math.Pow(slideRatio, seconds / patch.DurationSeconds);
        if (patch.VibratoDepthSemitones > 0)
        {
            double swing = patch.VibratoDepthSemitones * Math.Sin(2 * Math.PI * patch.VibratoRateHz * seconds);
            frequency *= Math.Pow(2, swing / SemitonesPerOctave);
        }
        return frequency;
    }

    /// <summary>One cycle of each pitched waveform over phase 0..1, each starting at zero so clips begin without a click.</summary>
    private static double Oscillator(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Square => phase < 0.5 ? 1 : -1,
        Waveform.Triangle => 1 - 4 * Math.Abs(Wrap(phase + 0.25) - 0.5),
        Waveform.Saw => 2 * Wrap(phase + 0.5) - 1,
        _ => throw new ArgumentOutOfRangeException(nameof(waveform), waveform, "Not a pitched waveform."),
    };

    private static double Wrap(double phase) => phase - Math.Floor(phase);
}
