namespace Hillhop.Platform.Audio;

/// <summary>
/// A tiny seeded xorshift generator for noise patches. Our own rather than <see cref="Random"/>, so a patch's
/// noise can never change with the runtime version.
/// </summary>
internal struct NoiseSource
{
    /// <summary>Xorshift gets stuck at zero, so a zero seed is replaced by this arbitrary odd constant.</summary>
    private const uint ZeroSeedReplacement = 0x9E3779B9;

    private uint state;

    public NoiseSource(int seed) => state = seed == 0 ? ZeroSeedReplacement : unchecked((uint)seed);

    /// <summary>The next value, uniform in -1..1.</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
