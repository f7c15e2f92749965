using Hillhop.Platform.Core;

namespace Hillhop.Game.Characters;

/// <summary>
/// A playable character: the hero or one of the friends met in a level. Its figure's first child
/// leads down to the dress anchor (first child of the first child of the first child) whose four
/// children show the dress slots. Steering, skills and the rest of its state come with the
/// character code.
/// </summary>
public sealed class PlatformerCharacter2D : Component
{
    /// <summary>The character's index in the level controller's <c>characters</c>; numbered before the first frame.</summary>
    public int id;
}
