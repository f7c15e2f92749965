using Raylib_cs;

namespace Hillhop.Desktop.Window;

/// <summary>
/// Makes the OpenGL driver ready to make mipmaps of sprite pictures before the first frame needs
/// it. The software renderer compiles its mipmap shaders the first time a texture of a pixel format
/// gets mipmaps (about 80 ms for RGBA, whatever the texture's size), and the sprite atlas makes its
/// pages' mipmaps at the end of the first frame. Done on a tiny texture while the game is still
/// being built, that wait is off the way to the first frame.
/// </summary>
public static unsafe class MipmapWarmUp
{
    /// <summary>Side of the throwaway texture, pixels: the smallest with a chain of levels to make.</summary>
    private const int Side = 2;

    /// <summary>Needs the window open, on its thread.</summary>
    public static void Run()
    {
        uint id = Rlgl.LoadTexture(null, Side, Side, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.UnloadTexture(texture);
    }
}
