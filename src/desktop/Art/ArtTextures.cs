using System.Runtime.InteropServices;
using Hillhop.Desktop.Rendering;
using Raylib_cs;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Art as GPU textures: loads through an <see cref="ArtLoader"/>, uploads once per path and size, and frees every
/// texture on dispose. Needs an open window, since textures live in its OpenGL context.
/// </summary>
/// <remarks>
/// A large picture's pixels are garbage once its mipmap chain is made, and a running level allocates almost
/// nothing, so the collector would leave them in memory for the whole level; they are collected before the upload.
/// </remarks>
public sealed class ArtTextures(ArtLoader loader) : IDisposable
{
    /// <summary>Pictures of at least this many bytes are collected as soon as their chain is made: the backdrops and the screen-sized art.</summary>
    private const int CollectedFrom = 4 << 20;

    private readonly Dictionary<(string Path, PixelBox Box, bool Cut), ArtTexture> textures = new();

    /// <summary>
    /// The texture for <paramref name="relativePath"/> fitted inside <paramref name="box"/>, uploading it the first time;
    /// with <paramref name="cutFlatBorder"/> only the part <see cref="FlatBorder"/> keeps, for drawing clamped.
    /// </summary>
    public ArtTexture Get(string relativePath, PixelBox box, bool cutFlatBorder)
    {
        if (textures.TryGetValue((relativePath, box, cutFlatBorder), out var texture)) return texture;
        texture = Load(relativePath, box, cutFlatBorder);
        textures[(relativePath, box, cutFlatBorder)] = texture;
        return texture;
    }

    private unsafe ArtTexture Load(string relativePath, PixelBox box, bool cutFlatBorder)
    {
        var (chain, kept, pictureWidth, pictureHeight) = BuildChain(relativePath, box, cutFlatBorder);
        try
        {
            // The picture's own pixels died with the call that made its chain: collected before the
            // driver allocates the texture, they never stand beside it.
            if ((long)pictureWidth * pictureHeight * RgbaImage.BytesPerPixel >= CollectedFrom) GC.Collect();
            return new ArtTexture(Upload((byte*)chain, kept.Width, kept.Height, relativePath), kept, pictureWidth, pictureHeight);
        }
        finally
        {
            NativeMemory.Free((void*)chain);
        }
    }

    /// <summary>
    /// The full mipmap chain of the part of the picture to keep, outside the managed heap and handed back at once
    /// (a large picture's chain would otherwise stay behind as garbage, or in a pool, long after it is uploaded).
    /// </summary>
    private unsafe (nint Chain, PixelRect Kept, int PictureWidth, int PictureHeight) BuildChain(string relativePath, PixelBox box, bool cutFlatBorder)
    {
        RgbaImage image = loader.Load(relativePath, box);
        var whole = new PixelRect(0, 0, image.Width, image.Height);
        PixelRect kept = (cutFlatBorder ? FlatBorder.KeptRect(image) : null) ?? whole;
        RgbaImage texels = kept == whole ? image : FlatBorder.Cut(image, kept);
        int bytes = MipChain.Bytes(texels.Width, texels.Height);
        byte* chain = (byte*)NativeMemory.Alloc((nuint)bytes);
        MipChain.Build(texels, new Span<byte>(chain, bytes));
        return ((nint)chain, kept, image.Width, image.Height);
    }

    /// <summary>
    /// Uploads the mipmap <paramref name="chain"/> of a <paramref name="width"/> × <paramref name="height"/> picture with
    /// trilinear filtering, so sprites stay smooth when drawn smaller than their pixel size. <paramref name="name"/>
    /// only names the art in errors.
    /// </summary>
    private static unsafe Texture2D Upload(byte* chain, int width, int height, string name)
    {
        var cpuImage = new Image
        {
            Data = chain,
            Width = width,
            Height = height,
            Mipmaps = MipChain.Levels(width, height),
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Texture2D texture = Raylib.LoadTextureFromImage(cpuImage);
        if (!Raylib.IsTextureValid(texture))
            throw new ArtException(name, $"could not be uploaded as a {width}×{height} texture; is a window open?");
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>Frees every texture; art asked for afterwards is loaded again.</summary>
    public void Clear()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture.Texture);
        textures.Clear();
    }

    public void Dispose() => Clear();
}
