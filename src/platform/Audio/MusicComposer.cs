namespace Hillhop.Platform.Audio;

/// <summary>
/// Renders a <see cref="MusicScore"/> into one seamless loop of mono samples: every note is its
/// voice's instrument patch played at the note's pitch for the note's length, and the voices are
/// mixed by adding them. Each note fades to silence by its own end (see <see cref="Envelope"/>) and
/// no note runs past the end of the loop, so the last sample leads into the first without a click.
/// Deterministic like <see cref="SoundSynth"/>.
/// </summary>
public static class MusicComposer
{
    /// <summary>Samples in -1..1 (as long as the voices' volumes leave room), <c>round(duration × sampleRate)</c> long.</summary>
    public static float[] Render(MusicScore score, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(score);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        score.Validate();

        var mix = new float[(int)Math.Round(score.DurationSeconds * sampleRate)];
        foreach (var voice in score.Voices)
        {
            double beat = 0;
            foreach (var (frequency, beats) in voice.ParsedNotes())
            {
                if (frequency is { } hz) AddNote(mix, voice.Instrument, hz, beat * score.SecondsPerBeat, beats * score.SecondsPerBeat, sampleRate);
                beat += beats;
            }
        }
        return mix;
    }

    /// <summary>The same samples as <see cref="Render"/>, as signed 16-bit PCM (clamped, should voices pile up past full scale).</summary>
    public static short[] RenderPcm16(MusicScore score, int sampleRate)
    {
        float[] samples = Render(score, sampleRate);
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    /// <summary>
    /// Adds one note into the mix. The instrument's own slide is kept as a ratio, so a drum that
    /// drops in pitch drops from whatever note it plays; a release longer than the note is cut to it.
    /// </summary>
    private static void AddNote(float[] mix, SynthPatch instrument, double frequencyHz, double startSeconds, double seconds, int sampleRate)
    {
        var note = instrument with
        {
            StartFrequencyHz = frequencyHz,
            EndFrequencyHz = frequencyHz * instrument.EndFrequencyHz / instrument.StartFrequencyHz,
            DurationSeconds = seconds,
            ReleaseSeconds = Math.Min(instrument.ReleaseSeconds, seconds),
        };
        float[] samples = SoundSynth.Render(note, sampleRate);
        int start = (int)Math.Round(startSeconds * sampleRate);
        int count = Math.Min(samples.Length, mix.Length - start);
        for (int i = 0; i < count; i++) mix[start + i] += samples[i];
    }
}
