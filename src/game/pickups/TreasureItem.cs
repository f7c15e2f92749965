using Hillhop.Platform.Animation;
using Hillhop.Platform.Core;

namespace Hillhop.Game.Pickups;

/// <summary>
/// A wooden chest that a character opens by landing on it. So far only the opening itself; the
/// gems that fly out come with the pick-ups' code.
/// </summary>
public sealed class TreasureItem : Component
{
    /// <summary>The chest has been opened; it opens only once.</summary>
    public bool opened;

    /// <summary>Opens the chest: its animation kit plays the opening (the kit's die) if it has one.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
        GetComponent<CharacterAnimationKit>()?.SetState(CharacterAnimationState.Die);
    }
}
