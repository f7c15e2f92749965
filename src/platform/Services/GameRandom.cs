namespace Hillhop.Platform.Services;

/// <summary>
/// A seedable random source whose sequence is fixed forever, so a level generated or a replay
/// recorded from a seed comes out the same on every machine and every .NET version
/// (System.Random promises neither). It is PCG32 (XSH-RR, 64-bit state), the generator from
/// pcg-random.org, small and fast enough for per-frame use. Not thread-safe: give each system its own.
/// </summary>
public sealed class GameRandom
{
    private const ulong Multiplier = 6364136223846793005UL;

    /// <summary>
    /// PCG picks one of 2^63 streams by an odd increment. We always use stream 54, the one in the
    /// generator author's demo, so the published demo output checks this implementation.
    /// </summary>
    private const ulong Stream = 54;

    private const ulong Increment = (Stream << 1) | 1;

    /// <summary>Largest 24-bit value: floats have 24 significant bits, so more would round unevenly.</summary>
    private const float MaxUnitBits = 16777215f;

    private ulong state;

    public GameRandom(ulong seed) => Reseed(seed);

    /// <summary>Restarts the sequence as if newly made with <paramref name="seed"/>.</summary>
    public void Reseed(ulong seed)
    {
        state = 0;
        NextUInt();
        state += seed;
        NextUInt();
    }

    /// <summary>
    /// A seed of its own for <paramref name="name"/> under the run's <paramref name="seed"/>: the
    /// name's 64-bit FNV-1a hash mixed into the seed, the same on every machine (string.GetHashCode
    /// changes from run to run).
    /// </summary>
    public static ulong SeedFor(ulong seed, string name)
    {
        ulong hash = 14695981039346656037UL;
        foreach (char c in name)
        {
            hash = (hash ^ c) * 1099511628211UL;
        }
        return seed ^ hash;
    }

    /// <summary>A float in [0, 1]; both 0 and 1 can come out.</summary>
    public float Value => UnitFromBits(NextUInt());

    /// <summary>A float in [min, max], both ends included (order of the ends doesn't matter).</summary>
    public float Range(float min, float max) => Lerp(min, max, Value);

    /// <summary>An int in [min, maxExclusive); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }
        uint span = (uint)((long)maxExclusive - min);
        return (int)(min + (long)Below(span));
    }

    /// <summary>The next raw 32-bit output.</summary>
    internal uint NextUInt()
    {
        ulong old = state;
        state = unchecked(old * Multiplier + Increment);
        uint xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        int rotation = (int)(old >> 59);
        return (xorShifted >> rotation) | (xorShifted << (-rotation & 31));
    }

    /// <summary>Maps raw bits to [0, 1]; all-zero bits give exactly 0, all-one bits exactly 1.</summary>
    internal static float UnitFromBits(uint bits) => (bits >> 8) / MaxUnitBits;

    /// <summary>
    /// Interpolates as min·(1−t) + max·t rather than min + (max−min)·t: that form hits both ends
    /// exactly and can't overflow when the ends are far apart. The clamp catches the last bit of
    /// rounding in between.
    /// </summary>
    internal static float Lerp(float min, float max, float t)
    {
        float value = min * (1f - t) + max * t;
        return Math.Clamp(value, MathF.Min(min, max), MathF.Max(min, max));
    }

    /// <summary>
    /// An unbiased value in [0, span), by Lemire's multiply-and-reject: plain modulo would favour
    /// small values whenever span doesn't divide 2^32.
    /// </summary>
    private uint Below(uint span)
    {
        ulong product = (ulong)NextUInt() * span;
        uint low = (uint)product;
        if (low < span)
        {
            uint threshold = unchecked(0u - span) % span;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * span;
                low = (uint)product;
            }
        }
        return (uint)(product >> 32);
    }
}
