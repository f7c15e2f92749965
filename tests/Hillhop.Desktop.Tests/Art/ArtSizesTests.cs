/*
 * Checks that ArtSizes stores the size it parses from an SVG in the art cache and takes it from
 * there later. Both tests ask for a size, change the entry this left, then ask a new ArtSizes over
 * the same cache, so the second answer has to come through the entry.
 */
using System.Numerics;
using Hillhop.Desktop.Art;
using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Tests.Art;

public sealed class ArtSizesTests : IDisposable
{
    private static readonly string ArtRoot = Path.Combine(AppContext.BaseDirectory, "art");
    private readonly TempDirectory cacheDir = new();

    public void Dispose() => cacheDir.Dispose();

    [Fact]
    public void ALaterStart_TakesTheSizeFromTheCache_WithoutParsingTheSvg()
    {
        var cache = new ArtCache(cacheDir.Path);
        Vector2 parsed = new ArtSizes(ArtRoot, cache).Of("test/sun.svg");
        // A size no parse of the file could give proves the second start read the cache.
        string key = ArtCache.SizeKeyFor(File.ReadAllBytes(Path.Combine(ArtRoot, "test", "sun.svg")));
        Assert.Equal((parsed.X, parsed.Y), cache.TryReadSize(key));
        cache.WriteSize(key, 7f, 9f);

        Assert.Equal(new Vector2(7f, 9f), new ArtSizes(ArtRoot, cache).Of("test/sun.svg"));
    }

    [Fact]
    public void ADamagedSizeEntry_IsParsedAgain()
    {
        var cache = new ArtCache(cacheDir.Path);
        Vector2 parsed = new ArtSizes(ArtRoot, cache).Of("test/sun.svg");
        // With the entry unreadable, the second call must fall back to the SVG and find the same
        // size.
        foreach (string entry in Directory.GetFiles(cacheDir.Path, "*.size")) File.WriteAllBytes(entry, [1, 2, 3]);

        Assert.Equal(parsed, new ArtSizes(ArtRoot, cache).Of("test/sun.svg"));
    }
}
