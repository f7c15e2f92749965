using Hillhop.Desktop.Art;
using Hillhop.Desktop.Rendering;
using Hillhop.Platform.Core;
using Hillhop.Platform.Services;

namespace Hillhop.Desktop.Hosting;

/// <summary>
/// The art of a start's first frame, loaded on worker threads while the window opens and the game
/// builds, from the list the last start of the same kind (scene and window size) left beside the
/// art cache; the renderer then finds it ready instead of loading picture after picture. Once the
/// first frame is shown, what it loaded becomes the list for the next start.
/// </summary>
public sealed class FirstFrameArt
{
    /// <summary>
    /// Largest box, in pixels, of a picture loaded ahead. A cached picture's time is mostly finding
    /// and opening its entry, not reading it, while every picture loaded ahead is held until the
    /// renderer takes it: the few large ones would add tens of megabytes to the start's peak memory
    /// to save a few milliseconds each.
    /// </summary>
    private const int MaxPixelsAhead = 256 * 256;

    private readonly ArtLoader loader;
    private readonly FirstFrameList list;
    private readonly string? problem;
    private readonly bool listed;

    private FirstFrameArt(ArtLoader loader, FirstFrameList list)
    {
        this.loader = loader;
        this.list = list;
        var pictures = list.Read(out problem);
        loader.Prefetch(pictures.Where(picture => picture.Box.Width * picture.Box.Height <= MaxPixelsAhead));
        listed = pictures.Count > 0;
        // With no list the art is likely not drawn yet either (the cache is new or was cleared).
        if (!listed) Task.Run(SvgRasteriser.WarmUp);
    }

    /// <summary>Starts loading what the list names; <paramref name="startUp"/> names the kind of start.</summary>
    public static FirstFrameArt Start(ArtLoader loader, string cacheDirectory, string startUp) =>
        new(loader, FirstFrameList.In(cacheDirectory, startUp));

    /// <summary>
    /// Call on the thread that built the first scene, before anything else uses it. With no list,
    /// the art it holds is likely to be drawn, so its SVGs are read and parsed ahead on workers.
    /// </summary>
    public void SceneBuilt(Engine engine, string artRoot)
    {
        if (listed) return;
        try
        {
            loader.PrefetchDrawings(SceneArtFiles.Of(engine, artRoot));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a head start is lost: every picture is still drawn when it is asked for.
        }
    }

    /// <summary>Call once the first frame is on the screen: keeps its art's list for the next start.</summary>
    public void FirstFrameShown(GameLog log)
    {
        if (problem is not null) log.Info($"Art list '{list.FilePath}' is damaged ({problem}); it is made afresh.");
        try
        {
            list.Write(loader.EndPrefetch());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Art list '{list.FilePath}' cannot be written, so the next start loads its art one picture at a time: {e.Message}");
        }
    }
}
