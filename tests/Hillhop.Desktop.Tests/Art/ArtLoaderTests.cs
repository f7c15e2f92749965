using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Tests.Art;

public sealed class ArtLoaderTests : IDisposable
{
    private static readonly string ArtRoot = Path.Combine(AppContext.BaseDirectory, "art");
    private static readonly PixelBox Box = new(32, 32);
    private readonly TempDirectory cacheDir = new();

    public void Dispose() => cacheDir.Dispose();

    private ArtLoader NewStart() => new(ArtRoot, new ArtCache(cacheDir.Path));

    [Fact]
    public void SecondStart_ReadsTheCacheInsteadOfDrawing()
    {
        RgbaImage first = NewStart().Load("test/sun.svg", Box);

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

        Assert.Equal((0, 3), (loader.CacheHits, loader.Rasterised));
    }

    [Fact]
    public void DamagedCacheEntry_IsRedrawn()
    {
        NewStart().Load("test/sun.svg", Box);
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
}
