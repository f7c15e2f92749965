using Hillhop.Platform.Core;

namespace Hillhop.Platform.Input;

/// <summary>
/// Which gamepads are plugged in, one per engine: the host that reads the devices reports each
/// pad every frame, and the game hears of a pad that comes or goes (a level pauses for a pad
/// pulled out in play). Runs without real devices (headless, replays) report nothing, so nothing
/// that a replay decides depends on it.
/// </summary>
public sealed class Gamepads
{
    /// <summary>The gamepads watched: one for each player of a split screen.</summary>
    public const int Watched = 2;

    readonly bool[] connected = new bool[Watched];

    public static Gamepads Of(Engine engine) => engine.GetSystem(static _ => new Gamepads());

    /// <summary>Raised when a pad is plugged in (true) or pulled out (false).</summary>
    public event Action<int, bool>? Changed;

    /// <summary>The host's report of pad <paramref name="pad"/>; only a change is passed on.</summary>
    public void Report(int pad, bool isConnected)
    {
        if (pad is < 0 or >= Watched || connected[pad] == isConnected) return;
        connected[pad] = isConnected;
        Changed?.Invoke(pad, isConnected);
    }
}
