namespace Hillhop.Platform.Audio;

/// <summary>
/// A sound: synthesised from a <see cref="SynthPatch"/>, composed from a <see cref="MusicScore"/>,
/// or read from a WAV/OGG file under <c>assets/sounds</c>. The desktop audio output turns it into
/// something playable once.
/// </summary>
public sealed class AudioClip
{
    AudioClip(string name, SynthPatch? patch, string? file, float length, MusicScore? score = null)
    {
        Name = name;
        Patch = patch;
        File = file;
        Length = length;
        Score = score;
    }

    public string Name { get; }
    public SynthPatch? Patch { get; }
    public string? File { get; }
    public MusicScore? Score { get; }

    /// <summary>Seconds the clip lasts (0 when unknown until a file is opened).</summary>
    public float Length { get; }

    public static AudioClip Synthesised(string name, SynthPatch patch) => new(name, patch, null, (float)patch.DurationSeconds);
    public static AudioClip Composed(string name, MusicScore score) => new(name, null, null, (float)score.DurationSeconds, score);
    public static AudioClip FromFile(string name, string file, float length = 0f) => new(name, null, file, length);

    public override string ToString() => Name;
}
