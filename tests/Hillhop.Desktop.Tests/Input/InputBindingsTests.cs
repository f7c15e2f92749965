using Hillhop.Desktop.Input;
using Hillhop.Game.Level;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Tests.Input;

/// <summary>The binding table gives each action of a level its own key and its own gamepad button.</summary>
public sealed class InputBindingsTests
{
    /// <summary>One named input's keys and the controls of its gamepad (buttons, sticks, triggers), as one list each.</summary>
    private sealed record Bound(string Input, KeyboardKey[] Keys, int Gamepad, string[] PadControls);

    private static readonly Bound[] table =
    [
        .. InputBindings.Buttons.Select(b => new Bound(b.Input, b.Keys, b.Gamepad, [.. b.GamepadButtons.Select(p => p.ToString())])),
        .. InputBindings.Axes.Select(a => new Bound(a.Input, [.. a.NegativeKeys, .. a.PositiveKeys], a.Gamepad,
            [a.Stick.ToString(), a.NegativeButton.ToString(), a.PositiveButton.ToString()])),
        .. InputBindings.Triggers.Select(t => new Bound(t.Input, t.Keys, t.Gamepad, [t.Trigger.ToString()])),
    ];

    private static readonly Bound[] level = [.. table.Where(b => LevelInputs.All.Contains(b.Input))];

    [Fact]
    public void EveryInputOfALevel_HasAKeyAndAGamepadControl()
    {
        Assert.Equal(LevelInputs.All.Order(), level.Select(b => b.Input).Order());
        Assert.All(level, b => Assert.True(b.Keys.Length > 0 && b.PadControls.Length > 0, b.Input));
    }

    /// <summary>
    /// Both players share the keyboard, so no key does two things in a level; each gamepad is one
    /// player's, so no control of one pad does two things.
    /// </summary>
    [Fact]
    public void NoKeyAndNoControlOfOneGamepad_DoesTwoActionsOfALevel()
    {
        var sharedKeys = level.SelectMany(b => b.Keys.Select(key => (Control: key.ToString(), b.Input)));
        var sharedPad = level.SelectMany(b => b.PadControls.Select(pad => (Control: $"pad {b.Gamepad} {pad}", b.Input)));

        var twice = sharedKeys.Concat(sharedPad).GroupBy(c => c.Control).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key}: {string.Join(", ", g.Select(c => c.Input))}");
        Assert.Empty(twice);
    }

    /// <summary>Back and pause share no key or gamepad button with play: a skill used never opens or closes the pause menu.</summary>
    [Fact]
    public void Back_IsStartAndEscapeAlone_AndSharesNothingWithPlay()
    {
        var cancel = table.Single(b => b.Input == UiInputNames.Cancel);

        Assert.Equal([nameof(GamepadButton.MiddleRight)], cancel.PadControls);
        Assert.DoesNotContain(level, b => b.Gamepad == cancel.Gamepad && b.PadControls.Intersect(cancel.PadControls).Any());
        Assert.DoesNotContain(level, b => b.Keys.Intersect(cancel.Keys).Any());
    }
}
