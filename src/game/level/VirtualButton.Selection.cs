using System.Numerics;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;

namespace Hillhop.Game.Level;

// A character selection button: locked until the player's character comes close to the friend
// (then the friend is found, for good), an arrow pointing at the friend while it is far away, a
// reddish tint while it is knocked out, a mark on the character the player steers, and the
// selection itself on release. A press held for a while shows the character in the inset camera
// instead, and releasing such a press while the inset shows does not switch.
public sealed partial class VirtualButton
{
    /// <summary>Children of a character button: after the face, the arrow, the lock mark and the "selected" mark.</summary>
    internal const int ArrowChild = 1, LockChild = 2, SelectedChild = 3;

    /// <summary>A press held longer than this, seconds, shows the character instead of selecting it.</summary>
    const float LongPressSeconds = 0.5f;

    /// <summary>The inset on a held character: seconds per request (asked every frame) and distance from the level, units.</summary>
    const float HeldViewSeconds = 2f, HeldViewZoom = 20f;

    /// <summary>The player's character finds a friend by coming this close, units.</summary>
    const float FindDistance = 5f;

    /// <summary>Beyond this distance, units, the arrow points the way to the character.</summary>
    const float ArrowDistance = 10f;

    /// <summary>How long the button keeps its colour after the friend was found, and after a knock-out, seconds.</summary>
    const float FoundBlinkSeconds = 2f, KnockedOutBlinkSeconds = 1f;

    /// <summary>The first level, where the player takes over each friend as soon as it is found.</summary>
    const int TeachingLevel = 1;

    /// <summary>Character 1 is player 2's first character, and counts as found once the screen has been split.</summary>
    const int SecondPlayerCharacter = 1;

    /// <summary>Opacity of the button of a character that another player steers, or nobody.</summary>
    const float OtherCharacterAlpha = 0.5f;

    /// <summary>The arrow's art points left when it is not turned.</summary>
    static readonly Vector3 arrowArtDirection = new(-1f, 0f, 0f);

    /// <summary>Where the highlight goes relative to a selected button, interface units.</summary>
    static readonly Vector3 selectHighlightOffset = new(1.5f, 1.5f, 0f);

    static readonly Color knockedOutColor = new(1f, 0.5f, 0.5f, 0.8f);

    void UpdateCharacterButton(float dt)
    {
        var main = Main;
        var mine = PlayerCharacter;
        var friend = main.characters[id];

        if (charPressed >= 0)
        {
            pressTime += dt;
            if (pressTime > LongPressSeconds)
                main.CameraAction(main.characters[charPressed].GameObject, 0f, HeldViewSeconds, true, HeldViewZoom, 0, TumoMain.FOLLOW_MODE_DEFAULT);
        }

        var toFriend = friend.Transform.Position - mine.Transform.Position;
        toFriend.Z = 0f;
        float distance = toFriend.Length();
        var lockMark = Transform.GetChild(LockChild).GameObject;
        var image = Image;
        if (friend.unlocked)
        {
            lockMark.SetActive(false);
            image.Color = Color.White;
        }
        if (lockMark.ActiveSelf && id == SecondPlayerCharacter && main.p2_activated)
        {
            lockMark.SetActive(false);
            image.Color = Color.White;
        }
        if (lockMark.ActiveSelf && distance < FindDistance)
        {
            lockMark.SetActive(false);
            image.Color = Color.White;
            blinkTime = FoundBlinkSeconds;
            // In a level played before, a found friend joins at once; in the first level the player takes it over.
            if (main.CompletedBefore && friend != mine) mine.follow = friend;
            if (main.LevelNumber == TeachingLevel) main.HandSteeringTo(id);
        }
        if (!lockMark.ActiveSelf) friend.unlocked = true;

        var arrow = Transform.GetChild(ArrowChild);
        bool far = distance > ArrowDistance;
        arrow.GameObject.SetActive(far);
        if (far) arrow.LocalRotation = Rotations.FromToRotation(arrowArtDirection, toFriend);

        if (friend.dead)
        {
            image.Color = knockedOutColor;
            blinkTime = KnockedOutBlinkSeconds;
        }
        Transform.GetChild(SelectedChild).GameObject.SetActive(id == PlayerIndex);
        ShowCueLight(main);

        if (blinkTime > 0f) blinkTime -= dt;
        if (blinkTime <= 0f) image.Color = id == PlayerIndex ? Color.White : Color.White.WithAlpha(OtherCharacterAlpha);
    }

    /// <summary>
    /// Selects this button's character for its player, if the press was short (or the inset is not
    /// showing) and the character has been found. Taking the other player's character swaps the two.
    /// </summary>
    void Select()
    {
        var main = Main;
        bool shortPress = pressTime < LongPressSeconds || !main.actionCamera.GameObject.ActiveSelf;
        if (!shortPress || Transform.GetChild(LockChild).GameObject.ActiveSelf) return;

        // Tapping the steered character again replays the switch spark.
        if (player != 2 && id == main.active) main.SparkAgain(player);
        main.Steer(player, id);

        // The main camera glides over to its new character instead of jumping.
        var follow = main.camera.GetComponent<CameraFollow>()!;
        follow.target = TumoMain.CameraTargetOf(main.characters[main.active]);
        follow.Reset();
        if (player == 1) Main.HighlightAt(Transform.Position + selectHighlightOffset);
    }
}
