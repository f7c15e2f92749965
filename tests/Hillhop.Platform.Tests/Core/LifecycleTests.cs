/*
 * Fixes the order and timing of the calls that components receive: waking, starting, stepping,
 * hiding, disabling and destruction. Probes write entries such as "a.Awake" into a journal shared
 * by the whole test, so comparing that list checks both which calls came and their order. Scenes
 * are built in the callback given to TestEngine.Create, and the engine is then stepped frame by
 * frame. Tests that are not about the building phase clear the journal after it.
 */
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The label and journal are set after AddComponent, which is soon enough for a probe added in
    /// a scene builder: Awake waits until the builder has run.
    /// </summary>
    static Probe AddProbe(GameObject obj, string label, List<string> journal)
    {
        var probe = obj.AddComponent<Probe>();
        probe.label = label;
        probe.journal = journal;
        return probe;
    }

    /// <summary>
    /// How many fixed steps fall into a frame depends on the clock, so tests about other calls
    /// leave them out.
    /// </summary>
    static List<string> WithoutFixedSteps(List<string> journal) => journal.Where(s => !s.EndsWith(".FixedUpdate")).ToList();

    [Fact]
    public void ABuiltScene_WakesOnly_AfterItsBuilderHasRun()
    {
        var journal = new List<string>();
        TestEngine.Create(scene =>
        {
            AddProbe(new GameObject("a"), "a", journal);
            // Written after the probe was added, yet it comes first in the journal, because waking
            // waits for the builder to end.
            journal.Add("built");
        });
        Assert.Equal(["built", "a.Awake", "a.OnEnable"], journal);
    }

    [Fact]
    public void Start_ComesBeforeTheFirstFixedStep()
    {
        var journal = new List<string>();
        var engine = TestEngine.Create(_ => AddProbe(new GameObject("a"), "a", journal));
        // Drops the Awake and OnEnable entries written while the scene was created.
        journal.Clear();
        engine.Frame(0.02f);
        engine.Frame(0.02f);
        // The first frame brings no fixed step; the second brings one, ahead of its Update.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void HidingAndShowingAnObject_DisablesAndEnablesItsChildren()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        var engine = TestEngine.Create(_ =>
        {
            parent = new GameObject("parent");
            AddProbe(parent.AddChild("child"), "child", journal);
        });
        engine.Run(1);
        journal.Clear();

        parent.SetActive(false);
        engine.Run(1);
        parent.SetActive(true);
        engine.Run(1);

        // Only the parent is switched, but the child gets the calls. It is not stepped while
        // hidden, and Start does not come a second time.
        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.Update", "child.LateUpdate"], WithoutFixedSteps(journal));
    }

    [Fact]
    public void AComponentOnAHiddenObject_Sleeps_UntilShown()
    {
        var journal = new List<string>();
        GameObject hidden = null!;
        var engine = TestEngine.Create(_ =>
        {
            hidden = new GameObject("hidden");
            hidden.SetActive(false);
            AddProbe(hidden, "h", journal);
        });
        engine.Run(3);
        // Not even Awake has run, although three frames have passed.
        Assert.Empty(journal);

        hidden.SetActive(true);
        engine.Run(1);
        Assert.Equal(["h.Awake", "h.OnEnable", "h.Start", "h.Update", "h.LateUpdate"], WithoutFixedSteps(journal));
    }

    [Fact]
    public void Destroy_HappensAtTheEndOfTheFrame_ChildrenFirst()
    {
        var journal = new List<string>();
        GameObject parent = null!;
        var engine = TestEngine.Create(_ =>
        {
            parent = new GameObject("parent");
            AddProbe(parent, "p", journal);
            AddProbe(parent.AddChild("child"), "c", journal);
        });
        engine.Run(1);
        journal.Clear();

        Objects.Destroy(parent);
        // Destroy only books the removal; the object stays usable for the rest of the frame.
        Assert.False(parent.IsDestroyed);
        engine.Run(1);

        Assert.True(parent.IsDestroyed);
        // Both objects still get their full last frame. Then the child is disabled and destroyed
        // before its parent is touched.
        Assert.Equal(["p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], WithoutFixedSteps(journal));
        Assert.Empty(engine.Scenes.ActiveScene!.RootObjects);
    }

    [Fact]
    public void DestroyAfterADelay_WaitsOnTheGameClock()
    {
        GameObject obj = null!;
        var engine = TestEngine.Create(_ => obj = new GameObject("spark"));
        Objects.Destroy(obj, 0.5f);
        // 29 frames are about 0.483 s and the two below make 0.517 s, so the checks stand on
        // either side of the delay.
        engine.Run(29);
        Assert.False(obj.IsDestroyed);
        engine.Run(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void OnlyClassesThatOverrideUpdate_AreInTheUpdateList()
    {
        var engine = TestEngine.Create(_ =>
        {
            new GameObject("quiet").AddComponent<Quiet>();
            new GameObject("busy").AddComponent<Probe>();
        });
        engine.Run(1);
        // Two components are alive, but only Probe overrides Update, so Quiet costs nothing in the
        // frame loop.
        Assert.Equal(1, engine.ActiveUpdateCount);
    }

    sealed class Quiet : Component;

    [Fact]
    public void ADisabledComponent_GetsNoSteps_UntilEnabled()
    {
        var journal = new List<string>();
        Probe probe = null!;
        var engine = TestEngine.Create(_ =>
        {
            probe = AddProbe(new GameObject("a"), "a", journal);
            // Switched off before the scene wakes. Unlike a hidden object, a disabled component
            // still gets Awake; OnEnable and Start wait until it is enabled.
            probe.Enabled = false;
        });
        engine.Run(2);
        Assert.Equal(["a.Awake"], journal);
        probe.Enabled = true;
        engine.Run(1);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], WithoutFixedSteps(journal));
    }
}
