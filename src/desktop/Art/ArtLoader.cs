using System.Collections.Concurrent;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Loads SVG art from the art folder as pixels, from the disk cache when it has them and by rasterising
/// otherwise. Needs no window, so the slow part of loading can run before one opens, and pictures that
/// will be asked for soon can be loaded ahead on worker threads (<see cref="Prefetch"/>).
/// </summary>
/// <param name="artRoot">Folder the art paths are relative to, normally <c>assets/art</c>.</param>
/// <param name="cache">Where drawn art is kept between runs; null draws every time.</param>
/// <param name="log">Where to report a cache that cannot be written; the art still loads.</param>
public sealed class ArtLoader(string artRoot, ArtCache? cache, Action<string>? log = null)
{
    private Action<string> log = log ?? Console.Error.WriteLine;
    private ArtCache? cache = cache;
    private int cacheHits, rasterised;
    private readonly ConcurrentDictionary<(string Path, PixelBox Box), Task<RgbaImage?>> ahead = new();
    private List<(string Path, PixelBox Box)>? asked;
    private readonly List<Task> writes = [];
    private readonly ConcurrentDictionary<string, Task<(byte[] Svg, SvgDrawing Drawing)?>> drawingsAhead = new(StringComparer.Ordinal);

    /// <summary>Loads served from the disk cache since this loader was made.</summary>
    public int CacheHits => cacheHits;

    /// <summary>Loads that had to draw the SVG since this loader was made.</summary>
    public int Rasterised => rasterised;

    /// <summary>Where to report a cache that cannot be written from now on (the engine's log, once there is one).</summary>
    public void ReportTo(Action<string> report) => log = report;

    /// <summary>
    /// The art at <paramref name="relativePath"/> fitted inside <paramref name="box"/>. Throws
    /// <see cref="ArtException"/> naming the file when it is missing or not a drawable SVG. Call from
    /// one thread; only <see cref="Prefetch"/> works on others.
    /// </summary>
    public RgbaImage Load(string relativePath, PixelBox box)
    {
        asked?.Add((relativePath, box));
        // A picture loaded ahead is handed over once; one that failed is loaded again here, so its
        // error is raised where it is asked for.
        if (ahead.TryRemove((relativePath, box), out var early) && early.Result is { } image) return image;
        return Fetch(relativePath, box, drawFromRead: true);
    }

    /// <summary>
    /// Starts loading <paramref name="pictures"/> one after another on a worker thread, in their order;
    /// <see cref="Load"/> hands each over when it is asked for, waiting for it if it is not ready.
    /// Until <see cref="EndPrefetch"/>, the loader notes what it is asked for.
    /// </summary>
    /// <remarks>
    /// One worker, not one a picture: a cached picture takes a millisecond or less, so one thread keeps
    /// well ahead of the renderer, and threads of their own would each cost the run memory of their own.
    /// </remarks>
    public void Prefetch(IEnumerable<(string Path, PixelBox Box)> pictures)
    {
        asked ??= [];
        var queued = new List<((string Path, PixelBox Box) Picture, TaskCompletionSource<RgbaImage?> Done)>();
        foreach (var picture in pictures)
        {
            var done = new TaskCompletionSource<RgbaImage?>(TaskCreationOptions.RunContinuationsAsynchronously);
            if (ahead.TryAdd(picture, done.Task)) queued.Add((picture, done));
        }
        if (queued.Count == 0) return;
        Task.Run(() =>
        {
            foreach (var (picture, done) in queued)
            {
                try
                {
                    done.SetResult(Fetch(picture.Path, picture.Box, drawFromRead: false));
                }
                catch (ArtException)
                {
                    done.SetResult(null);
                }
            }
        });
    }

    /// <summary>
    /// Starts reading and parsing the SVGs at <paramref name="relativePaths"/> on worker threads, for art
    /// that is not in the cache yet: parsing is most of the time of drawing a picture, and needs no
    /// size. <see cref="Load"/> draws from them until <see cref="EndPrefetch"/>.
    /// </summary>
    public void PrefetchDrawings(IEnumerable<string> relativePaths)
    {
        foreach (string relativePath in relativePaths)
        {
            string path;
            try
            {
                path = ArtFile.PathIn(artRoot, relativePath);
            }
            catch (ArtException)
            {
                continue;
            }
            drawingsAhead.GetOrAdd(path, file => Task.Run<(byte[], SvgDrawing)?>(() =>
            {
                try
                {
                    byte[] svg = ArtFile.Read(file);
                    return (svg, new SvgDrawing(svg, file));
                }
                catch (ArtException)
                {
                    return null;
                }
            }));
        }
    }

    /// <summary>Lets go of the pictures and drawings loaded ahead that were not asked for, and gives what was asked for since <see cref="Prefetch"/>.</summary>
    public IReadOnlyList<(string Path, PixelBox Box)> EndPrefetch()
    {
        ahead.Clear();
        foreach (var parsing in drawingsAhead.Values) parsing.ContinueWith(parsed => parsed.Result?.Drawing.Dispose(), TaskScheduler.Default);
        drawingsAhead.Clear();
        IReadOnlyList<(string, PixelBox)> pictures = asked ?? [];
        asked = null;
        return pictures;
    }

    /// <param name="drawFromRead">Whether a drawing read ahead may be used: only on the thread that lets go of them.</param>
    private RgbaImage Fetch(string relativePath, PixelBox box, bool drawFromRead)
    {
        string path = ArtFile.PathIn(artRoot, relativePath);
        byte[] svg = ArtFile.Read(path);
        string key = ArtCache.KeyFor(svg, box);
        if (cache?.TryRead(key) is { } cached)
        {
            Interlocked.Increment(ref cacheHits);
            return cached;
        }

        RgbaImage image = drawFromRead && drawingsAhead.TryGetValue(path, out var parsing) && parsing.Result is { } read && read.Svg.AsSpan().SequenceEqual(svg)
            ? SvgRasteriser.Rasterise(read.Drawing, path, box)
            : SvgRasteriser.Rasterise(svg, path, box);
        Interlocked.Increment(ref rasterised);
        Store(key, image);
        return image;
    }

    /// <summary>Waits for the cache entries still being written (see <see cref="Store"/>); call before the run ends.</summary>
    public void FinishWrites()
    {
        Task[] pending;
        lock (writes) pending = [.. writes];
        Task.WaitAll(pending);
    }

    /// <summary>
    /// Writes the entry behind, on a worker: a large picture takes about as long to write as to draw,
    /// and only a later start reads it. A cache that cannot be written only costs start-up time, so it
    /// is reported once and then left alone.
    /// </summary>
    private void Store(string key, RgbaImage image)
    {
        if (Volatile.Read(ref cache) is not { } writable) return;
        var write = Task.Run(() =>
        {
            try
            {
                writable.Write(key, image);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (Interlocked.Exchange(ref cache, null) is not null)
                    log($"Art cache '{writable.Directory}' cannot be written, drawing art afresh each start: {e.Message}");
            }
        });
        lock (writes)
        {
            writes.RemoveAll(done => done.IsCompleted);
            writes.Add(write);
        }
    }
}
