using System.Numerics;
using Hillhop.Desktop.Art;
using Raylib_cs;

namespace Hillhop.Desktop.Rendering;

/// <summary>
/// Sprite pictures packed together on a few large textures, so that sprites of different art still
/// draw in one batch: on a software renderer every change of texture costs a draw call, and a level
/// sorts its sprites by depth, not by picture. Pictures too large for a page, and pictures that repeat
/// (fills, scrolling water), keep a texture of their own.
/// </summary>
/// <remarks>
/// A page's smaller mipmap levels are remade at the end of a frame in which pictures were added; in
/// that frame the page is sampled from its full-size level only, which is correct, just less smooth.
/// </remarks>
public sealed unsafe class SpriteAtlas : IDisposable
{
    /// <summary>Side of one atlas page, in pixels.</summary>
    public const int PageSide = 2048;

    /// <summary>Pixels of repeated edge around each picture: keeps neighbours apart down to the fourth mipmap level.</summary>
    public const int Gutter = 8;

    /// <summary>Largest picture side that goes on a page; bigger art would crowd it out.</summary>
    public const int LargestPicture = 1024;

    private sealed class Page(Texture2D texture)
    {
        public readonly Texture2D Texture = texture;
        public readonly ShelfPacker Packer = new(PageSide);
        public bool MipmapsStale;
    }

    private readonly List<Page> pages = [];

    /// <summary>Puts <paramref name="image"/> on a page; false when it is too large for one.</summary>
    public bool TryAdd(RgbaImage image, out TextureRegion region)
    {
        region = default;
        if (image.Width > LargestPicture || image.Height > LargestPicture) return false;
        int width = image.Width + 2 * Gutter, height = image.Height + 2 * Gutter;
        Page? page = null;
        int x = 0, y = 0;
        foreach (var candidate in pages)
        {
            if (candidate.Packer.TryPlace(width, height, out x, out y)) { page = candidate; break; }
        }
        if (page is null)
        {
            page = NewPage();
            page.Packer.TryPlace(width, height, out x, out y);
        }

        byte[] pixels = GutteredImage.Build(image, Gutter);
        fixed (byte* data = pixels) Raylib.UpdateTextureRec(page.Texture, new Rectangle(x, y, width, height), data);
        if (!page.MipmapsStale)
        {
            page.MipmapsStale = true;
            // Told it has no mipmaps, Raylib filters from the full-size level alone.
            Raylib.SetTextureFilter(page.Texture with { Mipmaps = 1 }, TextureFilter.Bilinear);
        }
        var min = new Vector2(x + Gutter, y + Gutter) / PageSide;
        region = new TextureRegion(page.Texture.Id, min, min + new Vector2(image.Width, image.Height) / PageSide, image.Width, image.Height);
        return true;
    }

    /// <summary>Remakes the mipmaps of pages that got pictures this frame; call once the frame is drawn.</summary>
    public void FinishFrame()
    {
        foreach (var page in pages)
        {
            if (!page.MipmapsStale) continue;
            // Raylib decides the filter by the mipmap count, which only this copy learns.
            var texture = page.Texture;
            Raylib.GenTextureMipmaps(ref texture);
            // Bilinear within the nearest mipmap level: pictures are drawn close to their rasterised size,
            // so blending two levels (trilinear) would cost a software renderer much and show little.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            page.MipmapsStale = false;
        }
    }

    private Page NewPage()
    {
        // Storage without an upload: filling 16 MB on the CPU first would cost the start-up a fifth of a second.
        uint id = Rlgl.LoadTexture(null, PageSide, PageSide, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = PageSide, Height = PageSide, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!Raylib.IsTextureValid(texture)) throw new InvalidOperationException($"Could not make a {PageSide}×{PageSide} atlas page.");
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page(texture);
        pages.Add(page);
        return page;
    }

    /// <summary>Frees every page; pictures added afterwards start on a fresh one, placed as in a new run.</summary>
    public void Clear()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page.Texture);
        pages.Clear();
    }

    public void Dispose() => Clear();
}
