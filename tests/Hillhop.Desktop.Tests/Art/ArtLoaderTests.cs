/*
 * Checks how ArtLoader gets a picture from its disk cache, from work done ahead or by drawing the
 * SVG, and how it reports art it cannot load. Loaders from NewStart share one temporary cache
 * folder, so a second loader plays the part of a later program start. Cache entries are written
 * behind, so a test that needs them on disk must call FinishWrites first, as EndedStart does.
 * Dispose does the same for each listed loader before it deletes the folder.
 */
using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Tests.Art;

public sealed class ArtLoaderTests : IDisposable
{
    private static readonly string ArtRoot = Path.Combine(AppContext.BaseDirectory, "art");
    private static readonly PixelBox Box = new(32, 32);
    private readonly TempDirectory cacheDir = new();

    /// <summary>
    /// Kept so that Dispose can finish the writes of these loaders even when a test fails halfway.
    /// </summary>
    private readonly List<ArtLoader> starts = [];

    /// <summary>Every start ends before its cache folder goes: its entries are written behind.</summary>
    public void Dispose()
    {
        foreach (var start in starts) start.FinishWrites();
        cacheDir.Dispose();
    }

    private ArtLoader NewStart()
    {
        var loader = new ArtLoader(ArtRoot, new ArtCache(cacheDir.Path));
        starts.Add(loader);
        return loader;
    }

    /// <summary>A start that loads one picture and ends, its cache entries written.</summary>
    private RgbaImage EndedStart(string relativePath)
    {
        var loader = NewStart();
        RgbaImage image = loader.Load(relativePath, Box);
        loader.FinishWrites();
        return image;
    }

    [Fact]
    public void SecondStart_ReadsTheCacheInsteadOfDrawing()
    {
        RgbaImage first = EndedStart("test/sun.svg");

        // The counters belong to this loader alone, so the (1, 0) below means one hit and no
        // drawing in the second start, whatever the first one did.
        var second = NewStart();
        RgbaImage again = second.Load("test/sun.svg", Box);

        Assert.Equal((1, 0), (second.CacheHits, second.Rasterised));
        Assert.Equal((first.Width, first.Height), (again.Width, again.Height));
        Assert.Equal(first.Pixels, again.Pixels);
        Assert.Empty(Directory.GetFiles(cacheDir.Path, "*.tmp"));
    }

    [Fact]
    public void ChangedContentOrSize_MissesTheCache()
    {
        var loader = NewStart();
        loader.Load("test/sun.svg", Box);
        loader.Load("test/sun.svg", new PixelBox(16, 16));
        loader.Load("test/half-red.svg", Box);

        // All three loads miss: the second asks for the same file at another size, the third for
        // other content at the first size.
        Assert.Equal((0, 3), (loader.CacheHits, loader.Rasterised));
    }

    [Fact]
    public void DamagedCacheEntry_IsRedrawn()
    {
        EndedStart("test/sun.svg");
        // The entries keep their names but not their content, so the loader has to notice the
        // damage on reading and draw again.
        foreach (string entry in Directory.GetFiles(cacheDir.Path)) File.WriteAllBytes(entry, [1, 2, 3]);

        var loader = NewStart();
        RgbaImage image = loader.Load("test/sun.svg", Box);

        Assert.Equal((0, 1), (loader.CacheHits, loader.Rasterised));
        Assert.Equal((32, 32), (image.Width, image.Height));
    }

    [Fact]
    public void MissingArt_IsReported_NamingTheFile()
    {
        var error = Assert.Throws<ArtException>(() => NewStart().Load("test/no-such-thing.svg", Box));

        Assert.EndsWith(Path.Combine("test", "no-such-thing.svg"), error.FilePath);
        Assert.Contains("no-such-thing.svg' is missing", error.Message);
    }

    [Fact]
    public void PicturesLoadedAhead_AreHandedOverAsDrawn_AndWhatWasAskedIsListed()
    {
        RgbaImage drawn = NewStart().Load("test/sun.svg", Box);
        // Without a cache, the picture handed over cannot have come from the entry that the loader
        // above may have written.
        var loader = new ArtLoader(ArtRoot, cache: null);
        loader.Prefetch([("test/sun.svg", Box), ("test/half-red.svg", Box)]);

        RgbaImage handed = loader.Load("test/sun.svg", Box);
        loader.Load("test/sun.svg", new PixelBox(16, 16));

        Assert.Equal(drawn.Pixels, handed.Pixels);
        // The list holds what Load was asked for, in order, not what was prefetched: half-red.svg
        // was never asked for and is absent, while the 16 by 16 sun is there though nobody loaded
        // it ahead.
        Assert.Equal([("test/sun.svg", Box), ("test/sun.svg", new PixelBox(16, 16))], loader.EndPrefetch());
    }

    [Fact]
    public void BrokenArtLoadedAhead_IsStillReported_WhenAskedFor()
    {
        var loader = NewStart();
        // Prefetch itself must not throw for either name; the error waits for the Load that asks
        // for that picture.
        loader.Prefetch([("test/no-such-thing.svg", Box), ("../outside.svg", Box)]);

        Assert.Contains("is missing", Assert.Throws<ArtException>(() => loader.Load("test/no-such-thing.svg", Box)).Message);
        Assert.Contains("outside the art folder", Assert.Throws<ArtException>(() => loader.Load("../outside.svg", Box)).Message);
    }

    [Fact]
    public void DrawingsReadAhead_GiveTheSamePictures_AndBrokenArtIsStillReported()
    {
        RgbaImage drawn = new ArtLoader(ArtRoot, cache: null).Load("test/sun.svg", Box);
        var loader = NewStart();
        loader.PrefetchDrawings(["test/sun.svg", "test/no-such-thing.svg", "../outside.svg"]);

        Assert.Equal(drawn.Pixels, loader.Load("test/sun.svg", Box).Pixels);
        Assert.Contains("is missing", Assert.Throws<ArtException>(() => loader.Load("test/no-such-thing.svg", Box)).Message);
        loader.EndPrefetch();
        // Ending the prefetch must not spoil later loads: the same size asked for again still
        // gives the same pixels.
        Assert.Equal(drawn.Pixels, loader.Load("test/sun.svg", new PixelBox(32, 32)).Pixels);
    }
}
