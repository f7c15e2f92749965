namespace Hillhop.Platform.Audio;

/// <summary>
/// The attack/decay/sustain/release level of a <see cref="SynthPatch"/> over time. The release is timed to
/// end exactly on the clip's last sample, so every clip ends in silence and never clicks.
/// </summary>
internal readonly struct Envelope
{
    private readonly double _attack;
    private readonly double _decay;
    private readonly double _sustain;
    private readonly double _releaseStart;
    private readonly double _end;

    /// <param name="patch">The envelope's times and sustain level.</param>
    /// <param name="endSeconds">Time of the clip's last sample.</param>
    public Envelope(SynthPatch patch, double endSeconds)
    {
        _attack = patch.AttackSeconds;
        _decay = patch.DecaySeconds;
        _sustain = patch.SustainLevel;
        _end = endSeconds;
        _releaseStart = Math.Max(0, endSeconds - patch.ReleaseSeconds);
    }

    /// <summary>Level (0..1) at <paramref name="seconds"/> from the start of the clip.</summary>
    public double LevelAt(double seconds)
    {
        if (seconds <= _releaseStart) return HeldLevel(seconds);
        double releaseLength = _end - _releaseStart;
        double remaining = Math.Max(0, _end - seconds);
        return HeldLevel(_releaseStart) * remaining / releaseLength;
    }

    /// <summary>Level while the note is held: rise over the attack, fall to the sustain level over the decay.</summary>
    private double HeldLevel(double seconds)
    {
        if (seconds < _attack) return seconds / _attack;
        double intoDecay = seconds - _attack;
        if (intoDecay < _decay) return 1 - (1 - _sustain) * intoDecay / _decay;
        return _sustain;
    }
}
