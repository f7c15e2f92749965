using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A balloon a character hangs from. So far only what a hanging character reads and writes when
/// it lets go; rising, swaying, grabbing and popping come with the balloons' own code. The grab
/// point is the first child of the first child of the balloon's first child.
/// </summary>
public sealed class BalloonObj : Component
{
    /// <summary>The balloon has burst and falls with its rider.</summary>
    public bool popped;
    /// <summary>Its holder jumped off; after a moment any character may take it over.</summary>
    public bool jumped_off;
}
