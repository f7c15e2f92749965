using Hillhop.Platform.Core;

namespace Hillhop.Game.LevelObjects;

/// <summary>
/// A pressure plate: its moving part (the first child, with a physics body) goes down under a
/// character's weight. Lifts and taps read <see cref="pressed"/> each frame.
/// </summary>
public sealed class TriggerObject : Component
{
    /// <summary>The plate is down.</summary>
    public bool pressed;
    /// <summary><see cref="pressed"/> of the frame before.</summary>
    public bool wasPressed;
    /// <summary>Once down, the plate locks there (set by the level, or by a lift that stays active).</summary>
    public bool stayPressed;
    /// <summary>The plate makes no sounds.</summary>
    public bool muted;
    /// <summary>Another plate that drives this one: pressing it lifts this one.</summary>
    public TriggerObject? reverseTrigger;
    /// <summary>The lock sign of a locking plate; its first child shows when the lock closes.</summary>
    public GameObject? padlock;
}
