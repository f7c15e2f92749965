using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A key hole that takes the gold key from a character who brings it near; its first child is the
/// key image, hidden until then. Lifts read <see cref="opened"/>.
/// </summary>
public sealed class KeyHole : Component
{
    /// <summary>The key has gone in.</summary>
    public bool opened;
}
