/*
 * Drives key holes through real frames in a character yard and compares three signs of progress:
 * the shared keyGold flag, the hole's key picture and its opened flag. The tests set keyGold by
 * hand and move the hero in or out of reach, leaving the hole's own update to take the key. The
 * key is gone and its picture shown within two frames, while opened follows only about a second
 * later, so the waits between checks matter.
 */
using Hillhop.Game.LevelObjects;
using Hillhop.Game.Tests.Characters;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.LevelObjects;

/// <summary>
/// A key hole takes the gold key only from a character in reach, claims it in the frame it goes
/// in, and leaves a key found later for the next hole.
/// </summary>
public sealed class KeyHoleTests
{
    const int Hero = 0;

    static KeyHole Hole(CharacterYard yard, float x) => yard.PutHazard("keyhole", x, 0f).GetComponent<KeyHole>()!;

    static GameObject KeyImage(KeyHole hole) => hole.Transform.GetChild(KeyHole.KeyImageChild).GameObject;

    [Fact]
    public void TheKey_GoesIn_OnlyWhenACharacterWithTheKeyIsInReach()
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var hole = Hole(yard, 0f);
        var main = CharacterYard.Main;

        yard.Place(Hero, 2f);
        yard.Seconds(2f);
        Assert.False(KeyImage(hole).ActiveSelf);

        // Six units away is out of reach even for two seconds; the same hero at two units gives up
        // the key within two frames.
        main.keyGold = true;
        yard.Place(Hero, 6f);
        yard.Seconds(2f);
        Assert.False(hole.opened);
        Assert.True(main.keyGold);

        yard.Place(Hero, 2f);
        yard.Frames(2);
        Assert.True(KeyImage(hole).ActiveSelf);
        Assert.False(main.keyGold);
        Assert.False(hole.opened);

        yard.Seconds(1.1f);
        Assert.True(hole.opened);
        Assert.False(KeyImage(hole).ActiveSelf);
    }

    [Fact]
    public void OneKey_OpensOneOfTwoHolesInReach_AndAKeyFoundLater_StaysForTheOther()
    {
        using var yard = new CharacterYard();
        yard.Driver.steering = false;
        var left = Hole(yard, -1f);
        var right = Hole(yard, 1f);
        var main = CharacterYard.Main;
        yard.Place(Hero, 0f);
        yard.Frames(2);

        main.keyGold = true;
        yard.Seconds(2f);
        // Exactly one hole may open, but which one is left free, so the other is picked from the
        // result.
        Assert.True(left.opened ^ right.opened, $"left {left.opened}, right {right.opened}");
        Assert.False(main.keyGold);

        var other = left.opened ? right : left;
        yard.Place(Hero, 30f);
        yard.Frames(2);
        main.keyGold = true;
        yard.Seconds(2f);
        Assert.True(main.keyGold, "an opened hole took a key found later");

        yard.Place(Hero, 0f);
        yard.Seconds(1.5f);
        Assert.True(other.opened);
        Assert.False(main.keyGold);
    }
}
