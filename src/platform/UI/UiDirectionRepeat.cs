using System.Numerics;
using Hillhop.Platform.Input;

namespace Hillhop.Platform.UI;

/// <summary>
/// Which way the focus moves in a frame: a direction pressed moves it at once, and held on it
/// moves again after <see cref="FirstDelay"/> and then every <see cref="Interval"/>, as a held key
/// repeats in any menu. It counts unscaled engine time and reads only the named inputs, so menus
/// repeat while the game is paused, and a replay repeats exactly where the recorded run did.
/// </summary>
internal sealed class UiDirectionRepeat
{
    /// <summary>Seconds a direction is held before it first repeats: a plain key stroke is well under it.</summary>
    public const float FirstDelay = 0.4f;

    /// <summary>Seconds between the repeats after that: about eight moves a second, quick along a row yet easy to stop on the right button.</summary>
    public const float Interval = 0.12f;

    /// <summary>Seconds of slack, so frame times that add up to a repeat exactly are not one frame late for rounding.</summary>
    const float Rounding = 1e-4f;

    /// <summary>The direction inputs in the order they win when several go down in the same frame, with their way on the screen (y down).</summary>
    static readonly (string Input, Vector2 Way)[] directions =
    [
        (UiInputNames.Left, new Vector2(-1, 0)),
        (UiInputNames.Right, new Vector2(1, 0)),
        (UiInputNames.Up, new Vector2(0, -1)),
        (UiInputNames.Down, new Vector2(0, 1)),
    ];

    /// <summary>The direction held since its press, or −1.</summary>
    int held = -1;

    float untilRepeat;

    /// <summary>The screen direction to move the focus this frame, or null; at most one move a frame.</summary>
    public Vector2? Step(NamedInputs inputs, float unscaledDeltaTime)
    {
        for (int i = 0; i < directions.Length; i++)
        {
            if (!inputs.GetButtonDown(directions[i].Input)) continue;
            held = i;
            untilRepeat = FirstDelay;
            return directions[i].Way;
        }
        if (held < 0) return null;
        if (!inputs.GetButton(directions[held].Input))
        {
            held = -1;
            return null;
        }
        untilRepeat -= unscaledDeltaTime;
        if (untilRepeat > Rounding) return null;
        untilRepeat += Interval;
        return directions[held].Way;
    }
}
