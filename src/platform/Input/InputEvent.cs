using System.Globalization;
using System.Numerics;

namespace Hillhop.Platform.Input;

public enum InputEventKind { Axis, Press, Release, Down, Drag, Up }

/// <summary>One change of input: a line of an input script without its frame number.</summary>
public readonly record struct InputEvent(InputEventKind Kind, string Name, float Value, int PointerId, Vector2 Position)
{
    public static InputEvent Axis(string name, float value) => new(InputEventKind.Axis, name, value, 0, default);
    public static InputEvent Press(string name) => new(InputEventKind.Press, name, 0, 0, default);
    public static InputEvent Release(string name) => new(InputEventKind.Release, name, 0, 0, default);

    public static InputEvent Pointer(PointerEvent p) => p.Phase switch
    {
        PointerPhase.Down => new(InputEventKind.Down, "", 0, p.PointerId, p.Position),
        PointerPhase.Drag => new(InputEventKind.Drag, "", 0, p.PointerId, p.Position),
        _ => new(InputEventKind.Up, "", 0, p.PointerId, p.Position),
    };

    /// <summary>Hands the event to the inputs, as the host would from a keyboard or mouse.</summary>
    public void ApplyTo(NamedInputs inputs)
    {
        switch (Kind)
        {
            case InputEventKind.Axis: inputs.SetAxis(Name, Value); break;
            case InputEventKind.Press: inputs.SetButton(Name, true); break;
            case InputEventKind.Release: inputs.SetButton(Name, false); break;
            case InputEventKind.Down: inputs.QueuePointer(new PointerEvent(PointerPhase.Down, PointerId, Position)); break;
            case InputEventKind.Drag: inputs.QueuePointer(new PointerEvent(PointerPhase.Drag, PointerId, Position)); break;
            case InputEventKind.Up:
                // "up 0" without a place lets go where the pointer was last seen.
                var where = Position == default && inputs.TryGetPointer(PointerId, out var last) ? last : Position;
                inputs.QueuePointer(new PointerEvent(PointerPhase.Up, PointerId, where));
                break;
        }
    }

    /// <summary>The script form, e.g. "axis Horizontal 1", "press Jump", "down 0 100 600", "up 0 100 600".</summary>
    public override string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return Kind switch
        {
            InputEventKind.Axis => string.Create(c, $"axis {Name} {Value}"),
            InputEventKind.Press => $"press {Name}",
            InputEventKind.Release => $"release {Name}",
            InputEventKind.Down => string.Create(c, $"down {PointerId} {Position.X} {Position.Y}"),
            InputEventKind.Drag => string.Create(c, $"drag {PointerId} {Position.X} {Position.Y}"),
            _ => string.Create(c, $"up {PointerId} {Position.X} {Position.Y}"),
        };
    }
}
