namespace Hillhop.Platform.Core;

/// <summary>What holds play paused; several may hold it at once.</summary>
[Flags]
public enum PauseReasons
{
    None = 0,
    /// <summary>A pause menu is open (a level's, with its settings page).</summary>
    Menu = 1,
    /// <summary>The window is in the background and the player's settings pause the game then.</summary>
    Background = 2,
    /// <summary>A full-window advertisement covers the game.</summary>
    Advert = 4,
}

/// <summary>
/// The one owner of "is play paused", one per engine: the pause menu, the window going to the
/// background and a shown advertisement each hold it for their own reason. While any holds it,
/// <see cref="FrameClock.TimeScale"/> is 0, so everything on game time stands still (physics,
/// timed calls, sequences, animations, whatever counts <see cref="Time.DeltaTime"/>); what has to
/// go on (menus, the advert's countdown) runs on unscaled time. When the last reason lets go, the
/// time scale that was in force before the first one held is put back.
/// </summary>
/// <remarks>
/// Change the time scale through this owner rather than directly while play may be paused: a
/// scale set during a pause is replaced by the one from before it when play resumes.
/// </remarks>
public sealed class PlayPause
{
    readonly FrameClock clock;
    float scaleBefore = 1f;

    PlayPause(FrameClock clock) => this.clock = clock;

    public static PlayPause Of(Engine engine) => engine.GetSystem(static e => new PlayPause(e.Clock));

    /// <summary>Every reason holding play paused now.</summary>
    public PauseReasons Reasons { get; private set; }

    /// <summary>Play is paused, for whatever reason.</summary>
    public bool IsPaused => Reasons != PauseReasons.None;

    /// <summary>
    /// Raised after a reason starts or stops holding (the reason, and whether it holds now); a
    /// reason asked to hold again, or to let go when it did not hold, raises nothing.
    /// </summary>
    public event Action<PauseReasons, bool>? Changed;

    /// <summary>
    /// The time scale of play whenever nothing holds it paused: 1 at full speed, less with the
    /// assist option. Set during a pause, it counts from the moment play resumes.
    /// </summary>
    public float PlaySpeed
    {
        get => IsPaused ? scaleBefore : clock.TimeScale;
        set
        {
            if (IsPaused) scaleBefore = value;
            else clock.TimeScale = value;
        }
    }

    public bool IsHeld(PauseReasons reason) => (Reasons & reason) != 0;

    public void Hold(PauseReasons reason) => Set(reason, true);

    public void Release(PauseReasons reason) => Set(reason, false);

    /// <summary>Makes <paramref name="reason"/> (a single one) hold play paused or let it go.</summary>
    public void Set(PauseReasons reason, bool held)
    {
        if (reason == PauseReasons.None || (reason & (reason - 1)) != 0)
            throw new ArgumentException($"One reason at a time, not {reason}.", nameof(reason));
        if (IsHeld(reason) == held) return;

        bool wasPaused = IsPaused;
        Reasons = held ? Reasons | reason : Reasons & ~reason;
        if (!wasPaused)
        {
            scaleBefore = clock.TimeScale;
            clock.TimeScale = 0f;
        }
        else if (!IsPaused) clock.TimeScale = scaleBefore;
        Changed?.Invoke(reason, held);
    }
}
