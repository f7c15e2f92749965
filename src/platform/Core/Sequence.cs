using System.Collections;

namespace Hillhop.Platform.Core;

/// <summary>
/// A timed sequence: an iterator that yields what it waits for. <c>yield return null</c> waits one
/// frame; <see cref="WaitForSeconds"/> waits on the game clock; <see cref="WaitForSecondsRealtime"/>
/// ignores the time scale; <see cref="WaitUntil"/> polls a condition each frame; yielding another
/// iterator runs it to its end first; yielding a <see cref="Sequence"/> waits until it finishes.
/// </summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Sequence(Component owner) => Owner = owner;

    public Component Owner { get; }
    public bool IsFinished { get; internal set; }

    internal int ResumeFrame;
    internal double ResumeTime;
    internal double ResumeRealTime;
    internal Func<bool>? ResumeWhen;
    internal Sequence? Awaited;
}

/// <summary>Waits this many seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits this many real seconds, whatever the time scale (a paused game still counts).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds, checking once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
