using System.Numerics;
using Hillhop.Desktop.Art;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Where a picture is on the GPU: a texture and the part of it the picture covers, in texture
/// coordinates (v grows downwards), with the picture's size in pixels. A picture with a texture of
/// its own covers all of it.
/// </summary>
public readonly record struct TextureRegion(uint TextureId, Vector2 UvMin, Vector2 UvMax, int PixelWidth, int PixelHeight)
{
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>A coordinate of the picture (0–1 each way) as a coordinate of the texture.</summary>
    public Vector2 Map(Vector2 uv) => UvMin + uv * (UvMax - UvMin);

    /// <summary>Rlgl's one white pixel: draws a flat colour (error material, plain images and particles).</summary>
    public static TextureRegion White => new(Rlgl.GetTextureIdDefault(), Vector2.Zero, Vector2.One, 1, 1);

    /// <summary>
    /// The whole picture of <paramref name="art"/>: when its texture holds only a part, the coordinates reach
    /// past the texture's edges, and clamping stretches the edge pixels (the cut-off flat border) over the rest.
    /// </summary>
    public static TextureRegion Whole(ArtTexture art)
    {
        PixelRect kept = art.Kept;
        var size = new Vector2(kept.Width, kept.Height);
        var min = -new Vector2(kept.X, kept.Y) / size;
        return new(art.Texture.Id, min, min + new Vector2(art.PictureWidth, art.PictureHeight) / size, art.PictureWidth, art.PictureHeight);
    }

    /// <summary>The texture as Raylib's material maps want it.</summary>
    public Texture2D AsTexture() => new() { Id = TextureId, Width = PixelWidth, Height = PixelHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
