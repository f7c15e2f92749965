using Hillhop.Platform.UI;
using Raylib_cs;
using static Raylib_cs.KeyboardKey;
using static Raylib_cs.GamepadButton;

namespace Hillhop.Desktop.Input;

/// <summary>
/// Every default binding of keyboard and gamepads to the game's named inputs, in one table (the
/// README lists the same). Keys are Raylib's key codes, which name physical positions on a US
/// keyboard, so the layout stays under the same fingers on AZERTY, QWERTZ or Dvorak. Player 1 plays
/// with the left hand (WASD side) and the first gamepad; player 2 of a split screen with the right
/// hand (arrows side) and the second gamepad. Within a level no key and no button of a gamepad does
/// two of the level's actions; the menus share some with play (A submits and jumps), since the
/// level rests while a menu is open.
/// </summary>
public static class InputBindings
{
    public const int Player1Gamepad = 0;
    public const int Player2Gamepad = 1;

    public static readonly AxisBinding[] Axes =
    [
        new("Horizontal", [A], [D], Player1Gamepad, GamepadAxis.LeftX, LeftFaceLeft, LeftFaceRight),
        new("Horizontal2", [Left], [Right], Player2Gamepad, GamepadAxis.LeftX, LeftFaceLeft, LeftFaceRight),
    ];

    public static readonly ButtonBinding[] Buttons =
    [
        // Player 1.
        new("Jump", [W, Space], Player1Gamepad, [RightFaceDown]),
        new("Fire1", [Q], Player1Gamepad, [RightFaceUp]),
        new("Fire2", [E], Player1Gamepad, [RightFaceLeft]),
        new("Fire3", [LeftShift, F], Player1Gamepad, [RightFaceRight]),
        new("R1", [R], Player1Gamepad, [RightTrigger1]),
        new("Restart", [T], Player1Gamepad, [MiddleLeft]),
        new("Help", [H, F1], Player1Gamepad, [LeftTrigger1]),
        // The page keys turn the help scroll's pages only while it is open; the d-pad's up and
        // down are free in play, since walking takes only its left and right.
        new("HelpPrevious", [LeftBracket, PageUp], Player1Gamepad, [LeftFaceUp]),
        new("HelpNext", [RightBracket, PageDown], Player1Gamepad, [LeftFaceDown]),
        new("AdScroll", [G], Player1Gamepad, [RightThumb]),
        // Player 2.
        new("Jump2", [Up], Player2Gamepad, [RightFaceDown]),
        new("Fire3_2", [Down, RightControl], Player2Gamepad, [RightFaceRight]),
        new("Fire1_2", [RightShift], Player2Gamepad, [RightFaceUp]),
        // Menus: either hand and the first gamepad move the focus.
        new(UiInputNames.Left, [Left, A], Player1Gamepad, [LeftFaceLeft]),
        new(UiInputNames.Right, [Right, D], Player1Gamepad, [LeftFaceRight]),
        new(UiInputNames.Up, [Up, W], Player1Gamepad, [LeftFaceUp]),
        new(UiInputNames.Down, [Down, S], Player1Gamepad, [LeftFaceDown]),
        new(UiInputNames.Submit, [Enter, KpEnter, Space], Player1Gamepad, [RightFaceDown]),
        // Start alone is back and pause on a gamepad: B is the skill, and a skill used must never
        // open or close the pause menu.
        new(UiInputNames.Cancel, [Escape, Backspace], Player1Gamepad, [MiddleRight]),
    ];

    public static readonly TriggerBinding[] Triggers =
    [
        new("L2", [Z], Player1Gamepad, GamepadAxis.LeftTrigger),
        new("R2", [X], Player1Gamepad, GamepadAxis.RightTrigger),
    ];
}
