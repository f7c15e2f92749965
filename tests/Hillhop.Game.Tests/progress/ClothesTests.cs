/*
 * Checks the clothes catalogue: the level that unlocks an item, the items a level lists, and the
 * ids, prices and art of the game's own lists. The threshold tests load a scene with a bare hat
 * list, the last test starts the game; both then read the static Clothes.instance, so loading must
 * come first.
 */
using Hillhop.Game.Progress;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Progress;

public sealed class ClothesTests
{
    const string TestScene = "clothes-test";

    /// <summary>A run whose scene holds one catalogue with <paramref name="hats"/> hats, numbered from 0.</summary>
    static GameRun RunWithHats(int hats)
    {
        var run = new GameRun();
        run.Engine.Scenes.Register(TestScene, _ =>
        {
            var clothes = new GameObject("Clothes").AddComponent<Clothes>();
            // Thresholds set in the scene are replaced at creation.
            clothes.hatItems = Enumerable.Range(0, hats).Select(j => new ClothItem { id = j, unlock = 99 }).ToList();
        });
        run.Engine.Scenes.LoadSceneNow(TestScene);
        return run;
    }

    /// <summary>
    /// The high four bits are dropped: 3 (0011) gives 12 (1100), and 0x11 gives 8 just as 1 does.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 8)]
    [InlineData(2, 4)]
    [InlineData(3, 12)]
    [InlineData(0xF, 0xF)]
    [InlineData(0x11, 8)]
    [InlineData(0xF0, 0)]
    public void Reverse4Bits_ReversesTheLowFourBits(byte b, byte expected) =>
        Assert.Equal(expected, Clothes.Reverse4Bits(b));

    [Fact]
    public void Thresholds_FollowTheBitReversedPosition_AndRepeatEverySixteenItems()
    {
        using var run = RunWithHats(20);

        // A threshold is the reversed position plus one: position 1 reverses to 8 and unlocks at
        // 9. Position 16 has the same low bits as 0, so it starts over at 1.
        Assert.Equal(
            [1, 9, 5, 13, 3, 11, 7, 15, 2, 10, 6, 14, 4, 12, 8, 16, 1, 9, 5, 13],
            Clothes.instance!.hatItems.Select(item => item.unlock));
    }

    /// <summary>
    /// An item is listed once the level reaches its threshold: level 2 takes positions 0 and 16
    /// (threshold 1) and 8 (threshold 2). Thresholds start at 1, so level 0 lists nothing.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 8, 16 })]
    [InlineData(1, new[] { 0, 16 })]
    [InlineData(0, new int[0])]
    [InlineData(int.MaxValue, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19 })]
    public void GetItems_ListsTheUnlockedItemsInListOrder(int level, int[] expectedPositions)
    {
        using var run = RunWithHats(20);

        Assert.Equal(expectedPositions, Clothes.GetItems(0, level).Select(item => item.id));
    }

    [Fact]
    public void Catalogue_HasEightItemsOrMoreOfEveryType_EachWithItsOwnArtAndAPrice()
    {
        using var run = new GameRun().Start();

        var lists = Clothes.instance!.clothItems;
        Assert.Equal(Clothes.TypeCount, lists.Length);
        Assert.All(lists, list =>
        {
            Assert.True(list.Count >= 8);
            // The shop forms saved ids from the id field, a lookup goes by position: they must agree.
            Assert.Equal(Enumerable.Range(0, list.Count), list.Select(item => item.id));
            Assert.All(list, item => Assert.True(item.price > 0 && item.name.Length > 0));
        });
        // Art is pooled across the types first, so a picture shared by two types fails as well.
        var art = lists.SelectMany(list => list).Select(item => item.sprite!.Art).ToList();
        Assert.Equal(art.Count, art.Distinct().Count());
    }
}
