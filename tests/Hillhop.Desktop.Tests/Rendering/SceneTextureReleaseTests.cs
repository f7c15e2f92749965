/*
 * Counts calls of the release callback across scene loads: an additive load makes none, a
 * replacing load makes one.
 */
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Core;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class SceneTextureReleaseTests
{
    [Fact]
    public void TexturesAreForgotten_WhenALoadReplacesTheScenes_NotWhenOneIsAddedBeside()
    {
        var engine = TestEngines.Start();
        engine.Scenes.Register("menu", _ => { });
        engine.Scenes.Register("level", _ => { });
        int forgotten = 0;
        SceneTextureRelease.Attach(engine.Scenes, () => forgotten++);

        engine.Scenes.LoadSceneNow("level", LoadSceneMode.Additive);
        Assert.Equal(0, forgotten);

        engine.Scenes.LoadSceneNow("menu");
        Assert.Equal(1, forgotten);

        // LoadScene only queues the load, so the count stays at 1 until the next frame carries it
        // out.
        engine.Scenes.LoadScene("level");
        Assert.Equal(1, forgotten);
        engine.Frame(1f / 60f);
        Assert.Equal(2, forgotten);
    }
}
