using System.Numerics;

namespace Hillhop.Platform.Input;

public enum PointerPhase { Down, Drag, Up }

/// <summary>
/// One pointer event in screen pixels, origin at the top-left corner, y downwards. The mouse is
/// pointer 0; each touch has an id of its own.
/// </summary>
public readonly record struct PointerEvent(PointerPhase Phase, int PointerId, Vector2 Position);
