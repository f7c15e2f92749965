/*
 * Checks how saved progress is read, repaired and written back, and which scene the game opens
 * with. Most tests seed a GameRun with stored values, start it, then compare the static MyData
 * with what was stored or with what a save wrote. The seeds must go in before the start, because
 * that is when they are read. Two tests need no run: the affordability check and the choice of
 * locale.
 */
using System.Globalization;
using Hillhop.Game.Progress;
using Hillhop.Platform.Services;

namespace Hillhop.Game.Tests.Progress;

public sealed class MyDataTests
{
    [Fact]
    public void FreshDevice_StartsInTheFirstLevel_WithNoProgress()
    {
        using var run = new GameRun().Start();

        Assert.Equal("level_1", run.ActiveScene);
        Assert.Equal(1, MyData.level);
        Assert.Equal(0, MyData.score);
        Assert.All(MyData.completed, best => Assert.Equal(0, best));
        Assert.Empty(MyData.items);
        Assert.All(MyData.dress.Cast<int>(), cell => Assert.Equal(0, cell));
    }

    /// <summary>
    /// Any best time above zero counts as completed, so even 1 skips the first level.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(35)]
    public void LevelOneCompleted_StartsInTheMenu(int bestOfLevelOne)
    {
        using var run = new GameRun(("completed_1", bestOfLevelOne)).Start();

        Assert.Equal("BarScene", run.ActiveScene);
    }

    /// <summary>
    /// Started directly in a level, the game must stay there, even with a best time of 35, which
    /// would otherwise open the menu.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    public void LevelSceneFirst_AddsOneHolder_AndTheLevelKeepsRunning(int bestOfLevelOne)
    {
        using var run = new GameRun(("completed_1", bestOfLevelOne)).Start("level_1");

        // Asks for the holder explicitly, and the frames that follow give a scene change or a
        // second holder time to show up.
        MyData.LoadMe();
        run.Frames(2);

        Assert.Equal("level_1", run.ActiveScene);
        Assert.Equal(bestOfLevelOne, MyData.completed[1]);
        var holders = run.Engine.Scenes.KeptAlive.RootObjects.Where(root => root.GetComponent<MyData>() != null);
        Assert.Single(holders);
    }

    /// <summary>
    /// Reading stops at the missing items_2, so 3002 in items_3 is not loaded. Saved items must
    /// therefore be numbered without holes.
    /// </summary>
    [Fact]
    public void OwnedItems_EndAtTheFirstGap()
    {
        using var run = new GameRun(("items_0", 1003), ("items_1", 2001), ("items_3", 3002)).Start();

        Assert.Equal([1003, 2001], MyData.items);
    }

    /// <summary>
    /// The accepted numbers are not one unbroken range: 5 lies between 3 and 12, and 14 between 12
    /// and 43, yet both fall back to 1. A check of lowest and highest alone would let them through.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(43, 43)]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(14, 1)]
    [InlineData(44, 1)]
    [InlineData(-12, 1)]
    [InlineData(100, 1)]
    public void StoredLevel_ThatNamesNoLevel_FallsBackToTheFirst(int stored, int expected)
    {
        using var run = new GameRun(("level", stored)).Start();

        Assert.Equal(expected, MyData.level);
    }

    [Fact]
    public void NegativeGemTotal_IsKeptAsRead_AndSavedBackUnchanged()
    {
        using var run = new GameRun(("score", -50)).Start();

        Assert.Equal(-50, MyData.score);
        Assert.False(MyData.CanAfford(0));
        MyData.SaveItems();
        Assert.Equal(-50, run.StoredPrefs()["score"]);
    }

    /// <summary>
    /// With int.MinValue and a price of 1, score minus price wraps round to int.MaxValue, so a test
    /// on the sign of the difference would wrongly allow the purchase.
    /// </summary>
    [Theory]
    [InlineData(100, 40, true)]
    [InlineData(40, 40, true)]
    [InlineData(30, 40, false)]
    [InlineData(-50, 0, false)]
    [InlineData(-50, 40, false)]
    [InlineData(int.MinValue, 1, false)]
    [InlineData(100, -10, false)]
    public void CanAfford_NeedsAtLeastThePrice_AndNeverPaysFromANegativeTotal(int score, int price, bool expected)
    {
        MyData.score = score;
        try
        {
            Assert.Equal(expected, MyData.CanAfford(price));
        }
        finally
        {
            // The score is static, so it is cleared here whatever the assertion did, or later
            // tests would start with it.
            MyData.ResetClassData();
        }
    }

    [Fact]
    public void Saves_WriteTheStoredKeysAndFormats()
    {
        using var run = new GameRun(("rating", 4)).Start();
        MyData.level = 12;
        MyData.score = 75;
        MyData.completed[1] = 35;
        MyData.completed[12] = 40;
        MyData.items.AddRange([1003, 2001]);
        MyData.dress[1, 3] = 5002;

        MyData.Save();
        MyData.SaveItems();
        MyData.SaveDress();

        // This is the whole store, so a stray key fails the test too. Best times of zero are left
        // out, while the dress grid is written in full, its zeros included.
        var expected = new Dictionary<string, int>
        {
            ["completed_1"] = 35, ["completed_12"] = 40, ["items_0"] = 1003, ["items_1"] = 2001,
            ["level"] = 12, ["rating"] = 4, ["score"] = 75, ["ver"] = 51,
        };
        for (int r = 0; r < 4; r++)
            for (int s = 0; s < 4; s++)
                expected[$"dress_{r}_{s}"] = r == 1 && s == 3 ? 5002 : 0;
        // Both sides are sorted by key because a dictionary promises no order.
        Assert.Equal(expected.OrderBy(e => e.Key), run.StoredPrefs().OrderBy(e => e.Key));
        Assert.True(MyData.saved);
    }

    /// <summary>
    /// Save skips a best time of zero instead of erasing the stored one, so clearing the value in
    /// memory does not last: the 40 on disk returns with the next Load.
    /// </summary>
    [Fact]
    public void BestTimeOfZero_IsNotWritten_SoTheStoredBestComesBack()
    {
        using var run = new GameRun(("completed_12", 40)).Start();
        MyData.completed[12] = 0;

        MyData.Save();
        MyData.Load();

        Assert.Equal(40, run.StoredPrefs()["completed_12"]);
        Assert.Equal(40, MyData.completed[12]);
    }

    [Fact]
    public void ProgressSnapshot_ShowsTheProgressInMemory()
    {
        using var run = new GameRun(("level", 12), ("score", 75), ("items_0", 1003), ("dress_1_3", 5002)).Start();

        var progress = run.Engine.StateSections["progress"]()!;

        Assert.Equal(12, (int)progress["level"]!);
        Assert.Equal(75, (int)progress["score"]!);
        Assert.Equal(100, progress["completed"]!.AsArray().Count);
        Assert.Equal([1003], progress["items"]!.AsArray().Select(n => (int)n!));
        Assert.Equal(5002, (int)progress["dress"]![1]![3]!);
        // Nothing has been saved since the start, so the flag is still down; the rating was not
        // stored and reads as 0.
        Assert.False((bool)progress["saved"]!);
        Assert.Equal(0, (int)progress["rating"]!);
        Assert.False((bool)progress["journeyEndSeen"]!);
    }

    /// <summary>
    /// The region is ignored, so de-AT and de-DE both give de. A language that is not in the list,
    /// such as fr, gives en.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("de-DE", "de")]
    [InlineData("fr-FR", "en")]
    [InlineData("", "en")]
    public void Locale_FollowsTheDeviceCulture_WhenTheGameShipsIt(string culture, string expected)
    {
        var locale = new Localization(["en", "de"]);

        MyData.SelectLocale(locale, CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, locale.SelectedLocale);
    }
}
