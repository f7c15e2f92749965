/*
 * Pins down the number table that a ShapeEditor builds from its seeded random source: taken modulo
 * 1000 it must hold each remainder from 0 to 999 once, and the same seed must repeat it exactly.
 * Raise is checked on its own values, without a table.
 */
using Hillhop.Game.LevelBuilder;
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.LevelBuilder;

public class RandomTableTests
{
    static int[] Table(ulong seed)
    {
        var editor = GameObject.CreateTemplate("builder").AddComponent<ShapeEditor>();
        editor.random = new GameRandom(seed);
        editor.GenerateRandoms();
        return editor.randoms!;
    }

    [Theory]
    [InlineData(1UL)]
    [InlineData(12345UL)]
    public void Remainders_AreAPermutationOfZeroTo999(ulong seed)
    {
        var table = Table(seed);

        Assert.Equal(ShapeEditor.RandomTableSize, table.Length);
        Assert.All(table, value => Assert.True(value >= 0));
        Assert.Equal(Enumerable.Range(0, 1000), table.Select(v => v % 1000).Order());
    }

    [Fact]
    public void TheSameSeed_GivesTheSameTable() => Assert.Equal(Table(99), Table(99));

    [Theory]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue - 999)]  // would overflow to a negative value
    public void Raising_GoesToTheNextRemainder_WithoutOverflowing(int value, int raised)
    {
        // The last case leaves 647, so Raise drops 999 to 2147482648, which leaves 648 and stays
        // within int.
        Assert.Equal(raised, ShapeEditor.Raise(value));
        Assert.Equal((value % 1000 + 1) % 1000, raised % 1000);
    }
}
