using Hillhop.Platform.Core;

namespace Hillhop.Game.Level;

/// <summary>
/// The on-screen direction pad of one player. Its knob, dead zone and the steering it produces
/// come with the touch controls.
/// </summary>
public sealed class VirtualDPad : Component
{
    /// <summary>Whose pad this is: 1 or 2.</summary>
    public int player = 1;
}
