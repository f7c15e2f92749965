/*
 * Checks coroutines and calls timed by name, both driven by the engine's frames. Setup puts a
 * Clockwork component in a scene; the tests start its Routine or invoke its methods, run a number
 * of frames and compare the log. Entries carry the frame count, so a test can tell the exact frame
 * in which a step ran. At 60 frames a second, a delay of 0.5 seconds takes 30 frames.
 */
using System.Collections;
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public class TimedWorkTests
{
    sealed class Clockwork : Component
    {
        public List<string> log = new();
        public int ticks;

        public void Recolor() => log.Add($"Recolor@{Time.FrameCount}");
        /// <summary>
        /// Only counts, without building a string, so the allocation test can call it while
        /// measuring.
        /// </summary>
        public void Tick() => ticks++;

        public IEnumerator Routine()
        {
            log.Add($"begin@{Time.FrameCount}");
            yield return null;
            log.Add($"frame@{Time.FrameCount}");
            yield return new WaitForSeconds(0.5f);
            log.Add($"seconds@{Time.FrameCount}");
            // The outer routine goes on only when the nested one is done, and in that same frame:
            // nested@33 is followed by end@33.
            yield return Nested();
            log.Add($"end@{Time.FrameCount}");
        }

        IEnumerator Nested()
        {
            yield return null;
            log.Add($"nested@{Time.FrameCount}");
        }
    }

    static (Engine, Clockwork) Setup()
    {
        Clockwork c = null!;
        var engine = TestEngine.Create(_ => c = new GameObject("clock").AddComponent<Clockwork>());
        return (engine, c);
    }

    [Fact]
    public void ASequence_RunsToItsFirstWaitAtOnce_ThenResumesInLaterFrames()
    {
        var (engine, c) = Setup();
        engine.Run(1);
        c.StartCoroutine(c.Routine());
        engine.Run(40);
        // Frame 2 resumes after one frame; half a second (30 frames) later comes frame 32.
        Assert.Equal(["begin@1", "frame@2", "seconds@32", "nested@33", "end@33"], c.log);
    }

    [Fact]
    public void SeveralSequencesAndCalls_RunSideBySide()
    {
        var (engine, c) = Setup();
        c.StartCoroutine(c.Routine());
        c.StartCoroutine(c.Routine());
        c.Invoke("Recolor", 0.1f);
        // Each routine needs about 32 frames, so 40 let both finish.
        engine.Run(40);
        Assert.Equal(2, c.log.Count(l => l.StartsWith("end@")));
        Assert.Single(c.log, l => l.StartsWith("Recolor@"));
    }

    [Fact]
    public void ATimedCall_RunsOnceAfterItsDelay_AndARepeatingOneKeepsGoing()
    {
        var (engine, c) = Setup();
        c.Invoke("Recolor", 0.25f);
        // With no initial delay the first tick falls in the first frame.
        c.InvokeRepeating("Tick", 0f, 0.5f);
        engine.Run(60);
        // Ticks at 0, 0.5 and 1.0 seconds; the last frame of the second ends at 1.0.
        Assert.Equal(["Recolor@15"], c.log);
        Assert.Equal(3, c.ticks);
        Assert.True(c.IsInvoking("Tick"));
        c.CancelInvoke("Tick");
        engine.Run(60);
        Assert.Equal(3, c.ticks);
    }

    [Fact]
    public void AskingForTimedCallsAgainAndAgain_AllocatesNothing()
    {
        var (engine, c) = Setup();
        // The first round looks the operations up and lets the call list grow to its size.
        for (int i = 0; i < 3; i++) c.Invoke("Tick", 0f);
        // Due after 30 frames, but only 22 are run in this test, so it stays pending and its
        // string is never built during the measurement.
        c.Invoke("Recolor", 0.5f);
        engine.Run(2);

        // The counter covers this thread only, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 20; round++)
        {
            for (int i = 0; i < 3; i++) c.Invoke("Tick", 0f);
            engine.Run(1);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 3 ticks from the warm-up and 20 rounds of 3 make 63, which proves that the measured
        // calls did run.
        Assert.Equal(63, c.ticks);
    }

    [Fact]
    public void AnUnknownName_FailsAtTheCall()
    {
        var (_, c) = Setup();
        // The name is checked when Invoke is called, not a second later when the call would be
        // due.
        var error = Assert.Throws<ArgumentException>(() => c.Invoke("Recolour", 1f));
        Assert.Contains("Recolour", error.Message);
    }

    [Fact]
    public void Both_Stop_WhenTheirComponentIsDestroyed()
    {
        var (engine, c) = Setup();
        c.StartCoroutine(c.Routine());
        c.InvokeRepeating("Tick", 0f, 0.1f);
        engine.Run(1);
        Objects.Destroy(c.GameObject);
        engine.Run(60);
        // Started before any frame, the routine begins at frame 0. The single frame also brings
        // the first tick; the second would have come 0.1 seconds later.
        Assert.Equal(["begin@0", "frame@1"], c.log);
        Assert.Equal(1, c.ticks);
        Assert.Equal(0, engine.PendingTimedCalls);
    }

    [Fact]
    public void GameTimeWaits_StandStill_WhileTheGameIsPaused()
    {
        var (engine, c) = Setup();
        engine.Run(1);
        c.StartCoroutine(c.Routine());
        Time.TimeScale = 0f;
        engine.Run(100);
        // A wait for the next frame still ends at scale 0, because frames go on; only the wait in
        // seconds stands still.
        Assert.Equal(["begin@1", "frame@2"], c.log);
        Time.TimeScale = 1f;
        // Half a second takes 30 frames at full scale, and one more leaves room for rounding.
        engine.Run(31);
        Assert.Contains(c.log, l => l.StartsWith("seconds@"));
    }
}
