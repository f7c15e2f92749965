/*
 * Checks the character buttons and the inputs that do the same work: selecting, swapping between
 * two players, locking, long presses and the marks on each button. Main.active and Main.active2
 * hold the indices of the characters that players 1 and 2 steer, and most tests compare them
 * before and after a tap or key. In portrait each player has a set of buttons, upButtons for
 * player 1 and downButtons for player 2; otherwise uiButtons is used. Frames must run after a
 * change to the level or its input before the buttons show it.
 */
using Hillhop.Game.Level;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Tests.Level;

public sealed class CharacterButtonTests
{
    static TumoMain Main => LevelPlay.Main;

    static VirtualButton Button(GameObject set, int character) => LevelPlay.Control<VirtualButton>(set, "Character" + character);

    /// <summary>
    /// Relies on the order of the button's children: 1 is the arrow to a far character, 2 the lock
    /// and 3 the mark of the steered one. Reordering them breaks these tests.
    /// </summary>
    static bool Locked(VirtualButton button) => button.Transform.GetChild(2).GameObject.ActiveSelf;

    [Fact]
    public void TappingTheOtherPlayersCharacter_SwapsThePlayers_ForEitherPlayer()
    {
        using var level = new LevelPlay();
        level.Portrait();
        level.Frames(2);
        Assert.Equal((0, 1), (Main.active, Main.active2));

        // Player 2 asks for character 0, which player 1 steers, so player 1 gets character 1 in
        // exchange: (0, 1) becomes (1, 0).
        LevelPlay.Tap(Button(Main.downButtons, 0));
        Assert.Equal((1, 0), (Main.active, Main.active2));

        LevelPlay.Tap(Button(Main.upButtons, 0));
        Assert.Equal((0, 1), (Main.active, Main.active2));
    }

    [Fact]
    public void PlayerTwosNextCharacterKey_CyclesPlayerTwo_SwappingWithPlayerOne()
    {
        using var level = new LevelPlay();
        level.Portrait();
        level.Frames(2);
        Assert.Equal((0, 1), (Main.active, Main.active2));

        // The hen and the bear are not found yet, so after the bird comes the hero, whom player 1 steers.
        PressAndRelease(level, LevelInputs.Fire1_2);
        Assert.Equal((1, 0), (Main.active, Main.active2));

        // Player 2 now steers 0, and the next in turn is 1, which player 1 holds, so the two swap
        // back.
        PressAndRelease(level, LevelInputs.Fire1_2);
        Assert.Equal((0, 1), (Main.active, Main.active2));
    }

    static void PressAndRelease(LevelPlay level, string input)
    {
        // The frames after the release matter as much as those before it: without them a second
        // call would look like one long press.
        level.Engine.Input.SetButton(input, true);
        level.Frames(2);
        level.Engine.Input.SetButton(input, false);
        level.Frames(2);
    }

    [Fact]
    public void ACharacterNotYetFound_CannotBeSelected_UntilThePlayerComesClose()
    {
        using var level = new LevelPlay();
        level.Frames(2);
        var button = Button(Main.uiButtons, 3);
        Assert.True(Locked(button));

        LevelPlay.Tap(button);
        Assert.Equal(0, Main.active);

        // Coming close is enough to unlock the character; no tap is needed, and the tap made
        // earlier isn't remembered.
        level.Place(0, 15f);
        level.Frames(2);
        Assert.False(Locked(button));
        Assert.True(level[3].unlocked);
        LevelPlay.Tap(button);
        Assert.Equal(3, Main.active);
    }

    [Fact]
    public void ALongPress_ShowsAFarCharacterInTheInset_AndDoesNotSwitchToIt()
    {
        using var level = new LevelPlay();
        // Unlocked by hand, because at this distance the character would stay locked and the short
        // press at the end could not select it.
        level[3].unlocked = true;
        level.Place(3, 60f);
        level.Frames(2);
        var button = Button(Main.uiButtons, 3);

        button.OnPointerDown(new());
        level.Seconds(0.6f);
        Assert.True(Main.actionCamera.GameObject.ActiveSelf);
        Assert.Same(level[3].GameObject, Main.actionTarget);
        button.OnPointerUp(new());
        Assert.Equal(0, Main.active);
        // No character is held any more; -1 is used because 0 is itself a character's index.
        Assert.Equal(-1, button.charPressed);

        // A short press switches.
        LevelPlay.Tap(button);
        Assert.Equal(3, Main.active);
    }

    [Fact]
    public void TheTriggerHoldsCharacterZerosButton_AndReleasingItSelects()
    {
        using var level = new LevelPlay();
        level.Place(1, 2f);
        level.Frames(2);
        // Steers character 1 first, so that ending at 0 proves that the release made the
        // selection.
        Main.active = 1;
        level.Frames(1);

        level.Engine.Input.SetAxis(LevelInputs.L2, 1f);
        // The trigger is set both as an axis and as a button, and both must be let go again for
        // the release.
        level.Engine.Input.SetButton(LevelInputs.L2, true);
        level.Frames(1);
        Assert.Equal(0, Button(Main.uiButtons, 0).charPressed);
        level.Engine.Input.SetAxis(LevelInputs.L2, 0f);
        level.Engine.Input.SetButton(LevelInputs.L2, false);
        level.Frames(1);

        Assert.Equal(0, Main.active);
    }

    [Fact]
    public void FarFriends_GetAnArrow_AndTheSteeredCharacterItsMark()
    {
        using var level = new LevelPlay();
        level.Frames(2);

        // Character 1 stands 6 units away, character 3 18.
        Assert.False(Button(Main.uiButtons, 1).Transform.GetChild(1).GameObject.ActiveSelf);
        // The limit for the arrow lies between the two distances, so moving either character's
        // start in the level can break this test.
        Assert.True(Button(Main.uiButtons, 3).Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.True(Button(Main.uiButtons, 0).Transform.GetChild(3).GameObject.ActiveSelf);
        Assert.False(Button(Main.uiButtons, 1).Transform.GetChild(3).GameObject.ActiveSelf);
    }
}
