using Hillhop.Game.Level;
using Hillhop.Game.Pickups;
using Hillhop.Game.Progress;
using Hillhop.Game.Scenes.Templates;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Tests.Pickups;

/// <summary>Gems: counted once each, worth time in a level completed before, shown in a close-up only when a friend finds them.</summary>
public sealed class GemTests
{
    static TumoMain Main => CharacterYard.Main;

    /// <summary>
    /// Characters 0 … <paramref name="characters"/> − 1 standing side by side from x = 0, with
    /// <paramref name="gems"/> gems hovering over them, in a level with a best time when <paramref name="completedBefore"/>.
    /// </summary>
    static CharacterYard Crowd(int characters, int gems, bool completedBefore = false)
    {
        var yard = new CharacterYard();
        if (completedBefore)
        {
            // The best time as the play would have read it at its start.
            MyData.completed[MyData.level] = 40;
            CharacterYard.Main.bestGameTime = 40f;
        }
        for (int i = 0; i < characters; i++) yard.Place(i, i * 0.5f);
        for (int i = 0; i < gems; i++) yard.Put("gem", (characters - 1) * 0.25f, 1f);
        return yard;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    [InlineData(2, 7)]
    public void EachGemCountsOnce_HoweverManyCharactersTouchIt(int characters, int gems)
    {
        using var yard = Crowd(characters, gems);

        yard.Seconds(1.5f);

        Assert.Equal(gems, Main.score);
        Assert.All(yard.All<GemItem>(), gem => Assert.False(gem.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, 9.5f)]
    [InlineData(7, 6.5f)]
    public void InALevelCompletedBefore_EachGemTakesHalfASecondOffTheClock_AndShowsSmall(int gems, float clock)
    {
        using var yard = Crowd(1, gems, completedBefore: true);
        Main.gameTime = 10f;
        yard.Frames(1);
        // The gems of the level, not the copies its pool keeps waiting for eggs to hatch.
        var placed = yard.All<GemItem>().FindAll(gem => !Objects.IsWaitingInPool(gem.GameObject));
        Assert.Equal(gems, placed.Count);
        Assert.All(placed, gem => Assert.Same(PickupPictures.LittleGem, gem.GetComponent<SpriteRenderer>()!.Sprite));

        yard.Seconds(1f);

        Assert.Equal(clock, Main.gameTime, 0.001f);
        Assert.Equal(0, Main.score);
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(1, 0, true)]
    [InlineData(3, 0, true)]
    public void TheCloseUpShowsTheFinder_OnlyWhenTheFinderIsNotSteered(int finder, int steered, bool closeUp)
    {
        using var yard = new CharacterYard();
        yard.Steer(steered);
        var character = yard.Place(finder, 0f);
        yard.Put("gem", 0f, 1f);

        yard.Frames(3);

        Assert.Equal(closeUp ? character.GameObject : null, Main.actionTarget);
        if (!closeUp) return;
        Assert.Equal(2f, Main.actionTimer, 0.1f);
        Assert.Equal(20f, Main.actionZoom);
        Assert.True(Main.actionFollow);
    }
}
