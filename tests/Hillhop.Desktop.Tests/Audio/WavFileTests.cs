/*
 * Checks the WAV bytes built from 16-bit samples by letting Raylib decode them from memory and
 * comparing the format fields and the samples.
 */
using Hillhop.Desktop.Audio;
using Raylib_cs;

namespace Hillhop.Desktop.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public unsafe void Raylib_decodes_the_wav_back_to_the_same_samples()
    {
        short[] pcm = [0, 16384, -16384, short.MaxValue, short.MinValue, 123];

        byte[] wav = WavFile.FromPcm16(pcm, 22050);

        Wave wave = Raylib.LoadWaveFromMemory(".wav", wav);
        try
        {
            Assert.Equal((22050u, 1u, 16u, (uint)pcm.Length), (wave.SampleRate, wave.Channels, wave.SampleSize, wave.SampleCount));
            Assert.Equal(pcm, new ReadOnlySpan<short>(wave.Data, pcm.Length).ToArray());
        }
        finally
        {
            // Raylib holds the samples in unmanaged memory, so they are released even when an
            // assertion throws.
            Raylib.UnloadWave(wave);
        }
    }
}
