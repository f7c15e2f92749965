/*
 * Builds a small scene and checks which art files it is found to need: sprites, shape materials
 * and interface images alike, as paths relative to the art folder.
 */
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.Shapes;
using Hillhop.Platform.UI;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class SceneArtFilesTests : IDisposable
{
    private readonly TempDirectory art = new();

    public void Dispose() => art.Dispose();

    [Fact]
    public void TheSceneArt_IsEveryPictureItsRenderersAndHiddenImagesName_WithAnEdgeSetsWholeFolder()
    {
        // A material whose name is a folder under the art root yields the files in it, here 0 and
        // 2 with a gap between; one without a folder, such as ground-fill, becomes a single .svg.
        Directory.CreateDirectory(art.File("ground-edge"));
        File.WriteAllText(art.File("ground-edge/0.svg"), "");
        File.WriteAllText(art.File("ground-edge/2.svg"), "");
        var engine = TestEngines.Start();
        new GameObject("tree").AddComponent<SpriteRenderer>().Sprite = new Sprite("decor/tree", 1f, 1f);
        var shape = new GameObject("hill").AddComponent<SpriteShapeRenderer>();
        shape.materials[SpriteShapeRenderer.FillSlot] = new Material("ground-fill");
        shape.materials[SpriteShapeRenderer.EdgeSlot] = new Material("ground-edge");
        var canvas = new GameObject("hud").AddComponent<Canvas>();
        var hidden = new GameObject("gem counter");
        hidden.Transform.SetParent(canvas.Transform);
        hidden.AddComponent<UiImage>().Sprite = new Sprite("ui/gem.svg", 1f, 1f);
        // An inactive object's picture must still be listed.
        hidden.SetActive(false);

        var files = SceneArtFiles.Of(engine, art.Path);

        // Sorted first, so the order of the result is left open.
        Assert.Equal(["decor/tree.svg", "ground-edge/0.svg", "ground-edge/2.svg", "ground-fill.svg", "ui/gem.svg"], files.Order(StringComparer.Ordinal));
    }
}
