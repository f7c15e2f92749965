using System.Numerics;
using Hillhop.Desktop.Art;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Pictures for the renderer at the size they are drawn. Each art file remembers the largest size
/// bucket it was asked for and never goes back down, so zooming out does not rasterise again
/// (mipmaps draw the smaller size). Clamped pictures go on the <see cref="SpriteAtlas"/>; repeating
/// ones, and those too large for it, get textures of their own. Art that is missing or broken is
/// reported once, naming the file, and then skipped, or stops the run when <c>failOnBrokenArt</c>
/// is set (scripted runs).
/// </summary>
/// <remarks>
/// The wrap mode of an own texture is a property of the texture. A clamped own texture holds only
/// the part of its art inside a wide flat border (<see cref="FlatBorder"/>), so art used both ways
/// gets a texture for each.
/// </remarks>
public sealed class SpriteTextures(ArtLoader loader, ArtTextures textures, SpriteAtlas atlas, ArtSizes sizes, Action<string> reportBroken, bool failOnBrokenArt)
{
    private readonly ArtPaths paths = new();
    private readonly Dictionary<string, int> bucketOf = new(StringComparer.Ordinal);
    private readonly Dictionary<(string File, int Bucket), TextureRegion> onAtlas = [];
    private readonly Dictionary<uint, TextureWrap> wrapOf = [];
    private readonly HashSet<string> broken = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> aspectOf = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ArtCoverage> measurements = new(StringComparer.Ordinal);

    /// <summary>Side of the picture the drawn bounds and the solid base of an art are measured on, pixels: a 256th of the art is close enough.</summary>
    private const int MeasureProbe = 256;

    /// <summary>The art's own size in its pixels (what sliced borders are measured in); false when the art is broken.</summary>
    public bool TryGetArtSize(string artName, out Vector2 size)
    {
        size = Vector2.One;
        string file = paths.FileOf(artName);
        if (broken.Contains(file)) return false;
        try
        {
            size = sizes.Of(artName);
            return size.X > 0 && size.Y > 0;
        }
        catch (ArtException error) when (!failOnBrokenArt)
        {
            broken.Add(file);
            reportBroken(error.Message);
            return false;
        }
    }

    /// <summary>
    /// The part of the art that has something drawn in it, measured once per file on a small
    /// rasterisation (which the art cache keeps); false when the art is broken.
    /// </summary>
    public bool TryGetDrawnBounds(string artName, out DrawnBounds part)
    {
        part = DrawnBounds.Whole;
        if (!TryMeasure(artName, out var measured)) return false;
        part = measured.Drawn;
        return true;
    }

    /// <summary>Outside which part the art is wholly transparent (<see cref="DrawnBounds.Showing"/>), measured as <see cref="TryGetDrawnBounds"/>; the whole art when it is broken.</summary>
    public DrawnBounds ShowingPart(string artName) => TryMeasure(artName, out var measured) ? measured.Showing : DrawnBounds.Whole;

    /// <summary>Where the art's solid base begins (<see cref="OpaqueBase"/>), measured as <see cref="TryGetDrawnBounds"/>; false when the art is broken.</summary>
    public bool TryGetOpaqueBase(string artName, out float solidFrom)
    {
        solidFrom = OpaqueBase.None;
        if (!TryMeasure(artName, out var measured)) return false;
        solidFrom = measured.SolidFrom;
        return true;
    }

    /// <summary>Whether every pixel of the art is fully opaque, so whatever it is drawn over is hidden wherever it lies.</summary>
    public bool IsWhollyOpaque(string artName) => TryMeasure(artName, out var measured) && measured.Opaque;

    private bool TryMeasure(string artName, out ArtCoverage measured)
    {
        string file = paths.FileOf(artName);
        measured = ArtCoverage.Unknown;
        if (broken.Contains(file)) return false;
        if (measurements.TryGetValue(file, out measured)) return true;
        try
        {
            RgbaImage probe = loader.Load(file, new PixelBox(MeasureProbe, MeasureProbe));
            measured = ArtCoverage.Of(probe);
        }
        catch (ArtException error) when (!failOnBrokenArt)
        {
            broken.Add(file);
            reportBroken(error.Message);
            return false;
        }
        measurements[file] = measured;
        return true;
    }

    /// <summary>
    /// Frees every texture and atlas page this has filled, and forgets the sizes art was drawn at: what
    /// the next frames draw is loaded again at its own size and packed as in a new run. What was learnt
    /// of the art itself (sizes, drawn bounds, broken files) stays.
    /// </summary>
    public void ForgetTextures()
    {
        onAtlas.Clear();
        bucketOf.Clear();
        wrapOf.Clear();
        atlas.Clear();
        textures.Clear();
    }

    /// <summary>Width over height of the art, once it has been loaded; 1 before.</summary>
    public float AspectOf(string artName) => aspectOf.TryGetValue(artName, out float aspect) ? aspect : 1f;

    /// <summary>
    /// Where to find <paramref name="artName"/> for drawing its longer side <paramref name="longerSidePixels"/>
    /// pixels long; false when the art is broken.
    /// </summary>
    public bool TryGet(string artName, float longerSidePixels, TextureWrap wrap, out TextureRegion region)
    {
        string file = paths.FileOf(artName);
        region = default;
        if (broken.Contains(file)) return false;

        int bucket = TextureSizeBuckets.For(longerSidePixels);
        if (bucketOf.TryGetValue(file, out int known) && known >= bucket) bucket = known;
        else bucketOf[file] = bucket;

        try
        {
            region = wrap == TextureWrap.Clamp && bucket <= SpriteAtlas.LargestPicture ? OnAtlas(file, bucket) : OwnTexture(file, bucket, wrap);
        }
        catch (ArtException error) when (!failOnBrokenArt)
        {
            broken.Add(file);
            reportBroken(error.Message);
            return false;
        }
        aspectOf[artName] = region.Aspect;
        return true;
    }

    private TextureRegion OnAtlas(string file, int bucket)
    {
        if (onAtlas.TryGetValue((file, bucket), out var region)) return region;
        if (!atlas.TryAdd(loader.Load(file, new PixelBox(bucket, bucket)), out region)) return OwnTexture(file, bucket, TextureWrap.Clamp);
        onAtlas[(file, bucket)] = region;
        return region;
    }

    private TextureRegion OwnTexture(string file, int bucket, TextureWrap wrap)
    {
        // Clamped art needs only the part that is not flat border; repeating art tiles whole.
        ArtTexture art = textures.Get(file, new PixelBox(bucket, bucket), cutFlatBorder: wrap == TextureWrap.Clamp);
        Texture2D texture = art.Texture;
        if (!wrapOf.TryGetValue(texture.Id, out var current) || current != wrap)
        {
            Raylib.SetTextureWrap(texture, wrap);
            // The same filtering as the atlas: one sampler setup for the software renderer to compile,
            // and bilinear within a mipmap level costs it far less than blending two levels.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            wrapOf[texture.Id] = wrap;
        }
        return TextureRegion.Whole(art);
    }
}
