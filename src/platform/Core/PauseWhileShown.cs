namespace Hillhop.Platform.Core;

/// <summary>
/// Holds play paused (<see cref="PlayPause"/>) for its <see cref="reason"/> while its object is
/// shown: a pause menu pauses from the moment it opens until it is closed or its scene ends,
/// however that happens.
/// </summary>
public sealed class PauseWhileShown : Component
{
    /// <summary>The single reason the object holds play paused for.</summary>
    public PauseReasons reason = PauseReasons.Menu;

    protected internal override void OnEnable() => PlayPause.Of(Engine.Running).Hold(reason);

    protected internal override void OnDisable() => PlayPause.Of(Engine.Running).Release(reason);
}
