/*
 * Checks GameRandom's seeded number stream and the ranges drawn from it. Sequence tests compare
 * the outputs for a seed with fixed values or with a second generator, while range tests make many
 * draws and check bounds and coverage. Seeds are fixed, so a failure repeats on the next run.
 */
using Hillhop.Platform.Services;

namespace Hillhop.Platform.Tests.Services;

public class GameRandomTests
{
    private const int Draws = 10_000;

    [Fact]
    public void Seed42_GivesThePublishedPcg32DemoOutput()
    {
        var random = new GameRandom(42);

        uint[] outputs = [random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt(), random.NextUInt()];

        Assert.Equal([0xa15c02b7u, 0x7b47f409u, 0xba1d3330u, 0x83d2f293u, 0xbfa4784bu, 0xcbed606eu], outputs);
    }

    [Fact]
    public void SameSeed_GivesTheSameSequence_AndReseedRestartsIt()
    {
        var first = new GameRandom(2026);
        var second = new GameRandom(2026);
        float[] sequence = Sample(first);

        Assert.Equal(sequence, Sample(second));
        first.Reseed(2026);
        Assert.Equal(sequence, Sample(first));
        Assert.NotEqual(sequence, Sample(new GameRandom(2027)));
    }

    /// <summary>
    /// Mixes the kinds of draw, so that sequences are compared across all of them; the int results
    /// widen to float.
    /// </summary>
    private static float[] Sample(GameRandom random) =>
        [random.Value, random.Range(-5f, 5f), random.Range(0, 100), random.Value, random.Range(10, 20)];

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void IntRange_IsHalfOpen_AndReachesEveryValue(int min, int maxExclusive)
    {
        var random = new GameRandom(1);
        var seen = new HashSet<int>();

        for (int i = 0; i < Draws; i++)
        {
            seen.Add(random.Range(min, maxExclusive));
        }

        // Equal sets prove both bounds: for -2 and 2 the draws must give exactly -2, -1, 0 and 1.
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    [Fact]
    public void IntRange_CoversTheFullIntSpan_WithoutOverflow()
    {
        var random = new GameRandom(3);
        bool sawNegative = false, sawPositive = false;

        for (int i = 0; i < Draws; i++)
        {
            // The width, 4294967295, does not fit in an int; a signed subtraction would wrap to
            // -1.
            int value = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            sawNegative |= value < 0;
            sawPositive |= value > 0;
        }

        Assert.True(sawNegative && sawPositive);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, -3)]
    public void IntRange_WhenEmpty_ReturnsMin(int min, int maxExclusive)
    {
        // No value lies in [5, 5) or [5, -3), so min comes back instead of an exception.
        Assert.Equal(min, new GameRandom(9).Range(min, maxExclusive));
    }

    [Theory]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(1e-7f, 1e7f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    [InlineData(4f, -4f)]
    public void FloatRange_IsClosed_BothEndsReachableAndNeverPassed(float min, float max)
    {
        float low = MathF.Min(min, max), high = MathF.Max(min, max);

        // Random draws cannot be counted on to hit the ends, so the smallest and largest bits are
        // fed in directly. For the widest pair, max - min overflows to infinity in float, yet the
        // ends must still come out exact; for 4 and -4 the interpolation runs downwards.
        Assert.Equal(min, GameRandom.Lerp(min, max, GameRandom.UnitFromBits(uint.MinValue)));
        Assert.Equal(max, GameRandom.Lerp(min, max, GameRandom.UnitFromBits(uint.MaxValue)));
        var random = new GameRandom(5);
        for (int i = 0; i < Draws; i++)
        {
            float value = random.Range(min, max);
            Assert.InRange(value, low, high);
        }
    }

    [Fact]
    public void Draws_DoNotAllocate()
    {
        var random = new GameRandom(11);
        // A first round of draws, so that one-time allocations fall before the counter is read.
        Sample(random);
        float sink = 0;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Draws; i++)
        {
            sink += random.Value + random.Range(-1f, 1f) + random.Range(0, 1000);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Reading the sum keeps the results of the draws in use.
        Assert.False(float.IsNaN(sink));
    }
}
