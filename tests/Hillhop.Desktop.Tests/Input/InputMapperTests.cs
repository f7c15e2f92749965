/*
 * Checks how InputMapper turns keys, pad buttons and axes into named inputs. A test sets the fake
 * devices, applies a mapper, then reads axis values from inputs or pressed names from held, which
 * follows the Changed event. The Apply helper builds a new mapper on each call while inputs lives
 * through the whole test, so a release is noticed against the state kept in inputs.
 */
using Hillhop.Desktop.Input;
using Hillhop.Game.Level;
using Hillhop.Platform.Input;
using Hillhop.Platform.UI;
using Raylib_cs;

namespace Hillhop.Desktop.Tests.Input;

public sealed class InputMapperTests
{
    private readonly FakeInputDevices devices = new();
    private readonly NamedInputs inputs = new();
    private readonly HashSet<string> held = [];

    /// <summary>
    /// A name stays in held from its Press change to its Release change; other kinds of change
    /// leave the set alone.
    /// </summary>
    public InputMapperTests() => inputs.Changed += change =>
    {
        if (change.Kind == InputEventKind.Press) held.Add(change.Name);
        if (change.Kind == InputEventKind.Release) held.Remove(change.Name);
    };

    private void Apply() => new InputMapper(devices).Apply(inputs);

    [Fact]
    public void EachHand_DrivesItsOwnPlayer_AndOppositeKeysCancel()
    {
        // D and Space belong to player 1, Left and Up to player 2, so the two axes must come out
        // as 1 and -1 without disturbing each other.
        devices.Keys.UnionWith([KeyboardKey.D, KeyboardKey.Left, KeyboardKey.Space, KeyboardKey.Up]);
        Apply();
        Assert.Equal(1f, inputs.GetAxis("Horizontal"));
        Assert.Equal(-1f, inputs.GetAxis("Horizontal2"));
        Assert.Contains("Jump", held);
        Assert.Contains("Jump2", held);

        // A joins D, which is still held, so player 1's axis sums to 0 while player 2's stays at
        // -1.
        devices.Keys.Add(KeyboardKey.A);
        devices.Keys.Remove(KeyboardKey.Space);
        Apply();
        Assert.Equal(0f, inputs.GetAxis("Horizontal"));
        Assert.Equal(-1f, inputs.GetAxis("Horizontal2"));
        Assert.DoesNotContain("Jump", held);
    }

    [Fact]
    public void EveryNamedInputOfTheGameAndTheMenus_IsBound()
    {
        var bound = InputBindings.Buttons.Select(b => b.Input)
            .Concat(InputBindings.Axes.Select(a => a.Input))
            .Concat(InputBindings.Triggers.Select(t => t.Input))
            .ToHashSet();
        string[] expected =
        [
            .. LevelInputs.All,
            UiInputNames.Left, UiInputNames.Right, UiInputNames.Up, UiInputNames.Down, UiInputNames.Submit, UiInputNames.Cancel,
        ];
        // The check runs one way: an expected input without a binding fails, while a binding
        // beyond the expected ones is allowed.
        Assert.Empty(expected.Except(bound));
    }

    [Fact]
    public void TheSecondGamepad_IsPlayerTwo_AndCountsFromTheFrameItIsPluggedIn()
    {
        // Pad 1 already reports a button and a stick but is not in Gamepads, so the first Apply
        // must ignore both. Once it is added, the same values count.
        devices.Buttons.Add((1, GamepadButton.RightFaceDown));
        devices.Axes[(1, GamepadAxis.LeftX)] = 0.9f;
        Apply();
        Assert.Equal(0f, inputs.GetAxis("Horizontal2"));
        Assert.Empty(held);

        devices.Gamepads.Add(1);
        Apply();
        Assert.Equal(InputMapper.BeyondDeadZone(0.9f, InputMapper.StickDeadZone), inputs.GetAxis("Horizontal2"), 4);
        Assert.Equal(0f, inputs.GetAxis("Horizontal"));
        Assert.Equal(["Jump2"], held);
    }

    [Fact]
    public void Triggers_RestAtZero_AndSetBothTheirAxisAndTheirButton()
    {
        // The fake triggers rest at -1, so an axis of 0 here shows that the raw range is shifted
        // before it reaches the game.
        devices.Gamepads.Add(0);
        Apply();
        Assert.Equal(0f, inputs.GetAxis("L2"));
        Assert.Equal(0f, inputs.GetAxis("R2"));
        Assert.Empty(held);

        devices.Axes[(0, GamepadAxis.RightTrigger)] = 1f;
        // Z is a key of L2 and has to act like a fully pulled trigger: the axis goes to 1 and the
        // button is pressed.
        devices.Keys.Add(KeyboardKey.Z);
        Apply();
        Assert.Equal(1f, inputs.GetAxis("R2"));
        Assert.Equal(1f, inputs.GetAxis("L2"));
        Assert.Equal(["L2", "R2"], held.Order());
    }

    [Fact]
    public void AStickInsideItsDeadZone_ReadsZero_AndTheRestIsStretchedToTheFullRange()
    {
        Assert.Equal(0f, InputMapper.BeyondDeadZone(0.15f, 0.2f));
        Assert.Equal(-1f, InputMapper.BeyondDeadZone(-1f, 0.2f));
        // What lies beyond the zone is rescaled: (0.6 - 0.2) / (1 - 0.2) = 0.5.
        Assert.Equal(0.5f, InputMapper.BeyondDeadZone(0.6f, 0.2f), 5);
    }

    [Theory]
    // What was held this frame: a bound key, a pad button, the stick, a trigger, or a mix.
    [InlineData(true, false, false, false, InputDevice.Keyboard)]
    [InlineData(false, true, false, false, InputDevice.Gamepad)]
    [InlineData(false, false, true, false, InputDevice.Gamepad)]
    [InlineData(false, false, false, true, InputDevice.Gamepad)]
    [InlineData(false, false, false, false, null)]
    [InlineData(true, true, false, false, null)]
    public void The_mapper_tells_which_device_was_used(bool key, bool padButton, bool stick, bool trigger, InputDevice? expected)
    {
        // The pad is plugged in for every row, so the keyboard row also shows that a pad at rest
        // does not count as used.
        devices.Gamepads.Add(0);
        if (key) devices.Keys.Add(KeyboardKey.E);
        if (padButton) devices.Buttons.Add((0, GamepadButton.RightFaceDown));
        if (stick) devices.Axes[(0, GamepadAxis.LeftX)] = 0.9f;
        if (trigger) devices.Axes[(0, GamepadAxis.LeftTrigger)] = 1f;
        // The mapper is kept in a variable because DeviceUsed is read from it, not from inputs.
        var mapper = new InputMapper(devices);

        mapper.Apply(inputs);

        Assert.Equal(expected, mapper.DeviceUsed);
    }
}
