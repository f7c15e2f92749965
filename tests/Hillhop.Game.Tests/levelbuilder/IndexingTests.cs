/*
 * Checks the index arithmetic that lets code step past either end of a closed outline and land on
 * a valid point.
 */
using Hillhop.Game.LevelBuilder;

namespace Hillhop.Game.Tests.LevelBuilder;

public class IndexingTests
{
    /// <summary>
    /// C#'s % keeps the sign of the dividend, so -7 % 3 is -1; Mod must give 2 to be usable as an
    /// index.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 1)]
    [InlineData(-1, 3, 2)]
    [InlineData(-3, 3, 0)]
    [InlineData(-7, 3, 2)]
    [InlineData(5, 1, 0)]
    [InlineData(5, 0, 5)]     // no points to wrap round: the index comes back
    public void Mod_WrapsIntoZeroToMMinusOne(int x, int m, int expected) => Assert.Equal(expected, ShapeEditor.Mod(x, m));

    [Fact]
    public void Neighbours_WrapRoundTheOutline()
    {
        Assert.Equal(0, ShapeEditor.NextIndex(4, 5));
        Assert.Equal(4, ShapeEditor.PreviousIndex(0, 5));
    }
}
