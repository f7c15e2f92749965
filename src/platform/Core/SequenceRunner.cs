/*
 * Steps iterators kept on a stack per sequence, where the top one runs until it yields something
 * to wait for. Start takes the first step inside the caller's own call, and RunDue later steps
 * each sequence whose recorded wait is over. Stopping only marks a sequence as finished; RunDue
 * removes the marked ones after its loop, so indexes stay valid while routines start or stop
 * others.
 */
using System.Collections;

namespace Hillhop.Platform.Core;

/// <summary>
/// Runs the timed sequences of all components. A sequence runs up to its first wait when it is
/// started and afterwards in the sequences phase of each frame in which its wait is over.
/// </summary>
internal sealed class SequenceRunner
{
    readonly List<Sequence> running = new();
    readonly FrameClock clock;
    bool hasFinished;

    public SequenceRunner(FrameClock clock) => this.clock = clock;

    /// <summary>
    /// Includes finished sequences until the next RunDue removes them.
    /// </summary>
    public int Count => running.Count;

    public Sequence Start(Component owner, IEnumerator routine)
    {
        var sequence = new Sequence(owner);
        sequence.Frames.Push(routine);
        running.Add(sequence);
        Advance(Engine.Running, sequence);
        return sequence;
    }

    public void Stop(Sequence sequence)
    {
        if (sequence.IsFinished) return;
        sequence.IsFinished = true;
        hasFinished = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var s in running)
            if (s.Owner == owner) Stop(s);
    }

    public void RunDue(Engine engine)
    {
        // The count is taken up front, so sequences started during this pass, which already ran to
        // their first wait, are not stepped again in it.
        for (int i = 0, n = running.Count; i < n; i++)
        {
            var s = running[i];
            if (!s.IsFinished && IsDue(s)) Advance(engine, s);
        }
        if (hasFinished)
        {
            running.RemoveAll(static s => s.IsFinished);
            hasFinished = false;
        }
    }

    bool IsDue(Sequence s)
    {
        if (s.Awaited != null && !s.Awaited.IsFinished) return false;
        // Limits a wait does not use are 0 and so pass at once.
        if (clock.FrameCount < s.ResumeFrame || clock.Time < s.ResumeTime || clock.UnscaledTime < s.ResumeRealTime) return false;
        return s.ResumeWhen == null || s.ResumeWhen();
    }

    void Advance(Engine engine, Sequence s)
    {
        s.ResumeWhen = null;
        s.Awaited = null;
        while (s.Frames.Count > 0)
        {
            var top = s.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error) when (engine.CatchComponentErrors)
            {
                engine.ReportComponentError(error, s.Owner);
                Stop(s);
                return;
            }
            // The routine may have stopped its own sequence during MoveNext; its yielded value is
            // then ignored.
            if (s.IsFinished) return;
            if (!moved)
            {
                s.Frames.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                s.Frames.Push(nested);
                // Looping on starts the nested iterator in this same frame.
                continue;
            }
            Wait(s, top.Current);
            return;
        }
        Stop(s);
    }

    void Wait(Sequence s, object? instruction)
    {
        // Even a zero-second wait lasts until the next frame. At frame 10 and time 2.0,
        // WaitForSeconds(0.5) needs frame 11 or later and time 2.5; null or an unrecognised value
        // needs only the frame.
        s.ResumeFrame = clock.FrameCount + 1;
        s.ResumeTime = 0;
        s.ResumeRealTime = 0;
        switch (instruction)
        {
            case WaitForSeconds w:
                // The wait counts from now; it is over in the first later frame that reaches its end.
                s.ResumeTime = clock.Time + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                s.ResumeRealTime = clock.UnscaledTime + w.Seconds;
                break;
            case WaitUntil w:
                s.ResumeWhen = w.Condition;
                break;
            case Sequence other:
                s.Awaited = other;
                break;
        }
    }
}
