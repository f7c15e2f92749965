using Hillhop.Desktop.Art;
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
    private readonly ArtLoader loader;
    private readonly FirstFrameList list;
    private readonly string? problem;

    private FirstFrameArt(ArtLoader loader, FirstFrameList list)
    {
        this.loader = loader;
        this.list = list;
        var pictures = list.Read(out problem);
        loader.Prefetch(pictures);
        // With no list the art is likely not drawn yet either (the cache is new or was cleared).
        if (pictures.Count == 0) Task.Run(SvgRasteriser.WarmUp);
    }

    /// <summary>Starts loading what the list names; <paramref name="startUp"/> names the kind of start.</summary>
    public static FirstFrameArt Start(ArtLoader loader, string cacheDirectory, string startUp) =>
        new(loader, FirstFrameList.In(cacheDirectory, startUp));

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
