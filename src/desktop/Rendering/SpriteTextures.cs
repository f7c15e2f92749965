using Hillhop.Desktop.Art;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Textures for the renderer at the size they are drawn. Each art file remembers the largest size
/// bucket it was asked for and never goes back down, so zooming out does not rasterise again
/// (mipmaps draw the smaller size). Art that is missing or broken is reported once, naming the
/// file, and then skipped, or stops the run when <c>failOnBrokenArt</c> is set (scripted runs).
/// </summary>
/// <remarks>
/// The wrap mode is a property of the texture, so art used both as a clamped sprite and as a
/// repeating fill in the same frame gets the mode set last; no art is used both ways.
/// </remarks>
public sealed class SpriteTextures(ArtTextures textures, Action<string> reportBroken, bool failOnBrokenArt)
{
    private readonly ArtPaths _paths = new();
    private readonly Dictionary<string, int> _bucketOf = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, TextureWrap> _wrapOf = [];
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _aspectOf = new(StringComparer.Ordinal);

    /// <summary>Textures handed out so far that had to be loaded or rasterised, for the start-up figures.</summary>
    public int Loaded { get; private set; }

    /// <summary>Width over height of the art, once it has been loaded; 1 before.</summary>
    public float AspectOf(string artName) => _aspectOf.TryGetValue(artName, out float aspect) ? aspect : 1f;

    /// <summary>
    /// The texture of <paramref name="artName"/> for drawing its longer side <paramref name="longerSidePixels"/>
    /// pixels long; false when the art is broken.
    /// </summary>
    public bool TryGet(string artName, float longerSidePixels, TextureWrap wrap, out Texture2D texture)
    {
        string file = _paths.FileOf(artName);
        texture = default;
        if (_broken.Contains(file)) return false;

        int bucket = TextureSizeBuckets.For(longerSidePixels);
        if (_bucketOf.TryGetValue(file, out int known) && known >= bucket) bucket = known;
        else
        {
            _bucketOf[file] = bucket;
            Loaded++;
        }

        try
        {
            texture = textures.Get(file, new PixelBox(bucket, bucket));
        }
        catch (ArtException error) when (!failOnBrokenArt)
        {
            _broken.Add(file);
            reportBroken(error.Message);
            return false;
        }

        _aspectOf[artName] = texture.Width / (float)texture.Height;
        if (!_wrapOf.TryGetValue(texture.Id, out var current) || current != wrap)
        {
            Raylib.SetTextureWrap(texture, wrap);
            _wrapOf[texture.Id] = wrap;
        }
        return true;
    }
}
