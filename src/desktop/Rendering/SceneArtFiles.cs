using Hillhop.Platform.Core;
using Hillhop.Platform.Rendering;
using Hillhop.Platform.UI;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// The art files a built scene may draw with, read from what it holds: sprites, particles, liquids,
/// camera frames, sprite shapes (a fill picture and an edge set's folder of pictures) and the images
/// of its interface, shown or not. Nothing is drawn or laid out, so it may run before the first frame
/// on the thread that built the scene.
/// </summary>
public static class SceneArtFiles
{
    public static IReadOnlyCollection<string> Of(Engine engine, string artRoot)
    {
        var paths = new ArtPaths();
        var files = new HashSet<string>(StringComparer.Ordinal);
        void Add(string? artName)
        {
            if (!string.IsNullOrEmpty(artName)) files.Add(paths.FileOf(artName));
        }

        var registry = DrawRegistry.Of(engine);
        for (int i = 0; i < registry.Sprites.Count; i++) Add(registry.Sprites[i].Sprite?.Art);
        for (int i = 0; i < registry.Particles.Count; i++) Add(registry.Particles[i].Sprite?.Art);
        for (int i = 0; i < registry.Liquids.Count; i++)
        {
            Add(registry.Liquids[i].DropletSprite?.Art);
            Add(registry.Liquids[i].SplashSprite?.Art);
        }
        for (int i = 0; i < registry.Cameras.Count; i++) Add(registry.Cameras[i].Frame?.Art);
        for (int i = 0; i < registry.Shapes.Count; i++)
            foreach (Material? material in registry.Shapes[i].materials)
                if (material is { Kind: not MaterialKind.Error }) AddPictureOrSet(material.Name, artRoot, files, Add);
        foreach (Canvas canvas in UiSystem.Of(engine).Canvases)
            foreach (UiImage image in canvas.GameObject.GetComponentsInChildren<UiImage>(includeInactive: true))
                Add(image.Sprite?.Art);
        return files;
    }

    /// <summary>A shape material names a picture or an edge set, a folder of pictures (see <see cref="ShapeArt"/>).</summary>
    private static void AddPictureOrSet(string name, string artRoot, HashSet<string> files, Action<string> add)
    {
        string folder = Path.Combine(artRoot, name);
        if (!Directory.Exists(folder))
        {
            add(name);
            return;
        }
        foreach (string file in Directory.EnumerateFiles(folder, "*" + ArtPaths.Extension))
            files.Add(Path.GetRelativePath(artRoot, file).Replace(Path.DirectorySeparatorChar, '/'));
    }
}
