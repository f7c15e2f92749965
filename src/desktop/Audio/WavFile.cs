/*
 * Builds the complete WAV image in one new array, writing the header fields at fixed offsets and
 * then the samples, and keeps no state between calls.
 */
using System.Buffers.Binary;

namespace Hillhop.Desktop.Audio;

/// <summary>
/// Wraps 16-bit PCM in a minimal RIFF/WAVE header, the in-memory form Raylib's music streams can decode, so
/// synthesised loops can stream like music files.
/// </summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF/WAVE tags and size, 24 of format chunk, 8 of data chunk header; the literal
    /// offsets below depend on this layout.
    /// </summary>
    private const int HeaderBytes = 44;
    private const int FormatChunkBytes = 16;
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;

    public static byte[] FromPcm16(ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        // The span counts values across all channels, so the channel count doesn't multiply in
        // here.
        int dataBytes = samples.Length * sizeof(short);
        int blockAlign = channels * sizeof(short);
        var wav = new byte[HeaderBytes + dataBytes];
        Span<byte> w = wav;
        "RIFF"u8.CopyTo(w);
        // The RIFF size excludes its own tag and size field: 100 samples give 44 + 200 - 8 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(w[4..], wav.Length - 8);
        "WAVE"u8.CopyTo(w[8..]);
        "fmt "u8.CopyTo(w[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[16..], FormatChunkBytes);
        BinaryPrimitives.WriteInt16LittleEndian(w[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(w[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(w[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(w[28..], sampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(w[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(w[34..], BitsPerSample);
        "data"u8.CopyTo(w[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(w[40..], dataBytes);
        // Explicit little-endian writes keep the format right on any processor; an empty span
        // leaves just the header.
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(w[(HeaderBytes + i * sizeof(short))..], samples[i]);
        return wav;
    }
}
