using System.Text.Json.Serialization;

namespace Hillhop.Platform.Audio;

/// <summary>
/// The basic oscillator shapes of <see cref="SoundSynth"/>. Serialised by name so patch files stay readable.
/// </summary>
[JsonConverter(typeof(JsonStringEnumConverter<Waveform>))]
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    /// <summary>Seeded random values held for a short step; the frequency sets how fast they change.</summary>
    Noise,
}
