namespace Hillhop.Platform.Input;

/// <summary>What asking for a binding did.</summary>
public enum BindResult
{
    /// <summary>The slot already held the control.</summary>
    Unchanged,
    /// <summary>The control was free in its scope and now fills the slot.</summary>
    Bound,
    /// <summary>The control was in the action's other slot; the two slots changed places.</summary>
    Swapped,
    /// <summary>Another action had the control and gave it up; it keeps its other binding.</summary>
    Taken,
    /// <summary>The control is the other action's only binding on that device, so nothing changed.</summary>
    Refused,
}

/// <summary>The answer to a binding asked for: what happened, and the other action it touched (<see cref="BindResult.Taken"/>, <see cref="BindResult.Refused"/>).</summary>
public readonly record struct BindOutcome(BindResult Result, BindableAction Action, InputDevice Device, int Control, BindableAction? Other);

/// <summary>A slot waiting for the next key or gamepad button the player presses.</summary>
public readonly record struct BindingCapture(BindableAction Action, InputDevice Device, int Slot);
