/*
 * Checks that the gem total stays within int when it grows and is spent only when it covers the
 * price. The gain cases play a win or take the menu's reward, then read the score back from
 * storage; the spending cases work on the static MyData.score directly.
 */
using Hillhop.Game.Progress;
using Hillhop.Game.Tests.Level;
using Hillhop.Game.Tests.Menus;

namespace Hillhop.Game.Tests.Progress;

public sealed class GemTotalTests
{
    /// <summary>
    /// Seven below the limit, so the 15 gems of a win overshoot by 8 and a plain int sum would turn
    /// negative.
    /// </summary>
    const int NearTheTop = int.MaxValue - 7;

    /// <summary>The gems the won level's characters found.</summary>
    const int LevelGems = 15;

    public enum Gain { LevelWon, Reward }

    [Theory]
    [InlineData(NearTheTop, Gain.LevelWon, int.MaxValue)]
    [InlineData(100, Gain.LevelWon, 100 + LevelGems)]
    [InlineData(NearTheTop, Gain.Reward, int.MaxValue)]
    [InlineData(int.MaxValue, Gain.Reward, int.MaxValue)]
    [InlineData(100, Gain.Reward, 300)]
    public void AGain_IsSavedWithoutWrappingRound(int saved, Gain gain, int expected) =>
        Assert.Equal(expected, gain == Gain.LevelWon ? SavedAfterAWin(saved) : SavedAfterTheReward(saved));

    static int SavedAfterAWin(int saved)
    {
        using var level = new LevelPlay(("level", 1), ("score", saved));
        LevelPlay.Main.score = LevelGems;
        level.WinAfter(40f);
        return level.Run.StoredPrefs()["score"];
    }

    static int SavedAfterTheReward(int saved)
    {
        using var menu = MenuRun.Menu(("completed_1", 30), ("score", saved));
        menu.Bar.AddGold();
        return menu.StoreOnDisk().GetInt(ProgressKeys.Score, 0);
    }

    /// <summary>
    /// A total equal to the price pays and leaves 0. A negative total pays for nothing, not even a
    /// price of 0, and a price of -10 is refused, since taking it would raise 100 to 110.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 40, true, int.MaxValue - 40)]
    [InlineData(40, 40, true, 0)]
    [InlineData(30, 40, false, 30)]
    [InlineData(-50, 0, false, -50)]
    [InlineData(100, -10, false, 100)]
    public void Spending_TakesThePriceOnlyWhenTheTotalPaysForIt(int total, int price, bool paid, int left)
    {
        MyData.score = total;
        try
        {
            Assert.Equal(paid, MyData.TrySpendGems(price));
            Assert.Equal(left, MyData.score);
        }
        finally
        {
            // The total is static and outlives the test, so it is reset even when an assertion
            // fails.
            MyData.ResetClassData();
        }
    }
}
