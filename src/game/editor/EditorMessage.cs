using System.Numerics;

namespace Hillhop.Game.Editor;

/// <summary>
/// Something the editor tells the level maker about the level, shown on the canvas at
/// <see cref="At"/> (level units) when it has a place. One that <see cref="Blocks"/> keeps the
/// level from being played until it is mended.
/// </summary>
public sealed record EditorMessage(string Text, Vector2? At, bool Blocks);
