using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Art as GPU textures: loads through an <see cref="ArtLoader"/>, uploads once per path and size, and frees every
/// texture on dispose. Needs an open window, since textures live in its OpenGL context.
/// </summary>
/// <remarks>
/// A large picture's pixels are garbage once uploaded, and a running level allocates almost nothing, so the
/// collector would leave them in memory for the whole level; they are collected straight after the upload.
/// </remarks>
public sealed class ArtTextures(ArtLoader loader) : IDisposable
{
    /// <summary>Pictures of at least this many bytes are collected as soon as they are uploaded: the backdrops and the screen-sized art.</summary>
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
        // The picture's pixels died with the call that loaded them.
        if ((long)texture.PictureWidth * texture.PictureHeight * RgbaImage.BytesPerPixel >= CollectedFrom) GC.Collect();
        return texture;
    }

    private ArtTexture Load(string relativePath, PixelBox box, bool cutFlatBorder)
    {
        RgbaImage image = loader.Load(relativePath, box);
        var whole = new ImagePart(0, 0, image.Width, image.Height);
        ImagePart kept = (cutFlatBorder ? FlatBorder.KeptPart(image) : null) ?? whole;
        return new ArtTexture(Upload(kept == whole ? image : FlatBorder.Cut(image, kept), relativePath), kept, image.Width, image.Height);
    }

    /// <summary>
    /// Uploads <paramref name="image"/> with a full mipmap chain and trilinear filtering, so sprites stay smooth when
    /// drawn smaller than their pixel size. <paramref name="name"/> only names the art in errors.
    /// </summary>
    public static unsafe Texture2D Upload(RgbaImage image, string name)
    {
        int levels = MipChain.Levels(image.Width, image.Height), bytes = MipChain.Bytes(image.Width, image.Height);
        // Outside the managed heap and handed back at once: a large picture's chain would otherwise
        // stay behind as garbage (or in a pool) long after it is uploaded.
        byte* chain = (byte*)NativeMemory.Alloc((nuint)bytes);
        Texture2D texture;
        try
        {
            MipChain.Build(image, new Span<byte>(chain, bytes));
            var cpuImage = new Image
            {
                Data = chain,
                Width = image.Width,
                Height = image.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(cpuImage);
        }
        finally
        {
            NativeMemory.Free(chain);
        }
        if (!Raylib.IsTextureValid(texture))
            throw new ArtException(name, $"could not be uploaded as a {image.Width}×{image.Height} texture; is a window open?");
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture.Texture);
        textures.Clear();
    }
}
