using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hillhop.Desktop.Art;

/// <summary>
/// Art as GPU textures: loads through an <see cref="ArtLoader"/>, uploads once per path and size, and frees every
/// texture on dispose. Needs an open window, since textures live in its OpenGL context.
/// </summary>
public sealed class ArtTextures(ArtLoader loader) : IDisposable
{
    private readonly Dictionary<(string Path, PixelBox Box), Texture2D> textures = new();

    /// <summary>The texture for <paramref name="relativePath"/> fitted inside <paramref name="box"/>, uploading it the first time.</summary>
    public Texture2D Get(string relativePath, PixelBox box)
    {
        if (textures.TryGetValue((relativePath, box), out var texture)) return texture;
        texture = Upload(loader.Load(relativePath, box), relativePath);
        textures[(relativePath, box)] = texture;
        return texture;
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
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
