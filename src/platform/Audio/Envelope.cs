namespace Hillhop.Platform.Audio;

/// <summary>
/// The attack/decay/sustain/release level of a <see cref="SynthPatch"/> over time. The release is timed to
/// end exactly on the clip's last sample, so every clip ends in silence and never clicks.
/// </summary>
internal readonly struct Envelope
{
    private readonly double attack;
    private readonly double decay;
    private readonly double sustain;
    private readonly double releaseStart;
    private readonly double end;

    /// <param name="patch">The envelope's times and sustain level.</param>
    /// <param name="endSeconds">Time of the clip's last sample.</param>
    public Envelope(SynthPatch patch, double endSeconds)
    {
        attack = patch.AttackSeconds;
        decay = patch.DecaySeconds;
        sustain = patch.SustainLevel;
        end = endSeconds;
        releaseStart = Math.Max(0, endSeconds - patch.ReleaseSeconds);
    }

    /// <summary>Level (0..1) at <paramref name="seconds"/> from the start of the clip.</summary>
    public double LevelAt(double seconds)
    {
        if (seconds <= releaseStart) return HeldLevel(seconds);
        double releaseLength = end - releaseStart;
        double remaining = Math.Max(0, end - seconds);
        return HeldLevel(releaseStart) * remaining / releaseLength;
    }

    /// <summary>Level while the note is held: rise over the attack, fall to the sustain level over the decay.</summary>
    private double HeldLevel(double seconds)
    {
        if (seconds < attack) return seconds / attack;
        double intoDecay = seconds - attack;
        if (intoDecay < decay) return 1 - (1 - sustain) * intoDecay / decay;
        return sustain;
    }
}
