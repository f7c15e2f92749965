/*
 * Checks how scenes are loaded and how the objects in them are found. TestEngine.Create loads the
 * first scene at once from a lambda, while LoadScene only queues the next one, so the tests run a
 * frame before they look at the result. Objects.Find then shows which objects outlived the change.
 */
using Hillhop.Platform.Core;

namespace Hillhop.Platform.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Counts OnDestroy calls, so a kept object can be shown to have had no teardown at all, beyond
    /// not being marked destroyed.
    /// </summary>
    sealed class Holder : Component
    {
        public int destroyed;
        protected internal override void OnDestroy() => destroyed++;
    }

    [Fact]
    public void ASingleLoad_ReplacesEverythingButKeptAliveObjects()
    {
        GameObject kept = null!, dropped = null!;
        var engine = TestEngine.Create(_ =>
        {
            kept = new GameObject("progress");
            kept.AddComponent<Holder>();
            Objects.DontDestroyOnLoad(kept);
            dropped = new GameObject("level thing");
        }, "first");
        // A scene has to be registered under its name before LoadScene can find it; the builder
        // runs only when the scene loads.
        engine.Scenes.Register("second", _ => new GameObject("menu"));

        engine.Scenes.LoadScene("second");
        Assert.Equal("first", engine.Scenes.ActiveScene!.Name); // loads wait for the end of the frame
        engine.Run(1);

        Assert.Equal("second", engine.Scenes.ActiveScene!.Name);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, Objects.Find("progress"));
        Assert.NotNull(Objects.Find("menu"));
        Assert.Equal(0, kept.GetComponent<Holder>()!.destroyed);
    }

    [Fact]
    public void AnAdditiveLoad_KeepsTheCurrentSceneActive()
    {
        var engine = TestEngine.Create(_ => new GameObject("level"), "level_1");
        engine.Scenes.Register("MyData", _ => new GameObject("data"));
        // Without the Additive argument the load would replace level_1, as the single load above
        // does.
        engine.Scenes.LoadScene("MyData", LoadSceneMode.Additive);
        engine.Run(1);

        Assert.Equal("level_1", engine.Scenes.ActiveScene!.Name);
        Assert.NotNull(Objects.Find("level"));
        Assert.NotNull(Objects.Find("data"));
    }

    [Fact]
    public void AnUnknownScene_IsLogged_AndTheCurrentOneKeepsRunning()
    {
        var engine = TestEngine.Create(_ => new GameObject("level"), "level_1");
        // The bad name does not throw here: it shows up as a log entry after the frame, and
        // level_1 stays active.
        engine.Scenes.LoadScene("level_99");
        engine.Run(1);

        Assert.Equal("level_1", engine.Scenes.ActiveScene!.Name);
        Assert.Contains(engine.Log.Recent, l => l.Text.Contains("level_99"));
    }

    [Fact]
    public void Objects_AreFoundByPathAndChildrenByIndexAndName()
    {
        var engine = TestEngine.Create(_ =>
        {
            var panel = new GameObject("TimePanel");
            panel.AddChild("Icon");
            panel.AddChild("Clock");
            panel.AddChild("Best");
        });
        var panel = Objects.Find("TimePanel")!;
        // Child indexes start at 0 in the order of adding: Icon 0, Clock 1, Best 2.
        Assert.Equal("Clock", panel.Transform.GetChild(1).GameObject.Name);
        Assert.Same(panel.Transform.GetChild(2), panel.Transform.Find("Best"));
        Assert.Same(panel.Transform.GetChild(2).GameObject, Objects.Find("TimePanel/Best"));
        Assert.Equal(2, panel.Transform.GetChild(2).GetSiblingIndex());
        // A path whose last step matches no child gives null, even though its root exists.
        Assert.Null(Objects.Find("TimePanel/Missing"));
    }
}
