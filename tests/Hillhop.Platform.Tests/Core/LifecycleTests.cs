using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public class LifecycleTests
{
    static Probe AddProbe(GameObject obj, string label, List<string> journal)
    {
        var probe = obj.AddComponent<Probe>();
        probe.label = label;
        probe.journal = journal;
        return probe;
    }

    static List<string> WithoutFixedSteps(List<string> journal) => journal.Where(s => !s.EndsWith(".FixedUpdate")).ToList();

    [Fact]
    public void A_built_scene_wakes_only_after_its_builder_has_run()
    {
        var journal = new List<string>();
        TestEngine.Create(scene =>
        {
            AddProbe(new GameObject("a"), "a", journal);
            journal.Add("built");
        });
        Assert.Equal(["built", "a.Awake", "a.OnEnable"], journal);
    }

    [Fact]
    public void Start_comes_before_the_first_fixed_step()
    {
        var journal = new List<string>();
        var engine = TestEngine.Create(_ => AddProbe(new GameObject("a"), "a", journal));
        journal.Clear();
        engine.Frame(0.02f);
        engine.Frame(0.02f);
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate", "a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Hiding_and_showing_an_object_disables_and_enables_its_children()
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

        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.Update", "child.LateUpdate"], WithoutFixedSteps(journal));
    }

    [Fact]
    public void A_component_on_a_hidden_object_sleeps_until_shown()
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
        Assert.Empty(journal);

        hidden.SetActive(true);
        engine.Run(1);
        Assert.Equal(["h.Awake", "h.OnEnable", "h.Start", "h.Update", "h.LateUpdate"], WithoutFixedSteps(journal));
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_children_first()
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
        Assert.False(parent.IsDestroyed);
        engine.Run(1);

        Assert.True(parent.IsDestroyed);
        Assert.Equal(["p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate", "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], WithoutFixedSteps(journal));
        Assert.Empty(engine.Scenes.ActiveScene!.RootObjects);
    }

    [Fact]
    public void Destroy_after_a_delay_waits_on_the_game_clock()
    {
        GameObject obj = null!;
        var engine = TestEngine.Create(_ => obj = new GameObject("spark"));
        Objects.Destroy(obj, 0.5f);
        engine.Run(29);
        Assert.False(obj.IsDestroyed);
        engine.Run(2);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void Only_classes_that_override_update_are_in_the_update_list()
    {
        var engine = TestEngine.Create(_ =>
        {
            new GameObject("quiet").AddComponent<Quiet>();
            new GameObject("busy").AddComponent<Probe>();
        });
        engine.Run(1);
        Assert.Equal(1, engine.ActiveUpdateCount);
    }

    sealed class Quiet : Component;

    [Fact]
    public void A_disabled_component_gets_no_steps_until_enabled()
    {
        var journal = new List<string>();
        Probe probe = null!;
        var engine = TestEngine.Create(_ =>
        {
            probe = AddProbe(new GameObject("a"), "a", journal);
            probe.Enabled = false;
        });
        engine.Run(2);
        Assert.Equal(["a.Awake"], journal);
        probe.Enabled = true;
        engine.Run(1);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], WithoutFixedSteps(journal));
    }
}
