using Raylib_cs;

namespace Hillhop.Desktop.Text;

/// <summary>
/// Loads a TrueType font into a Raylib glyph atlas, with mipmaps and trilinear filtering so text stays smooth at
/// sizes other than the one it was rasterised at. Needs an open window.
/// </summary>
public static class FontLoader
{
    /// <summary>Glyph height the atlas is drawn at, in pixels; large enough that titles scale down, not up.</summary>
    public const int DefaultAtlasSize = 64;

    /// <summary>
    /// Characters baked into the atlas: Latin-1 and Latin Extended-A (most European languages), typographic dashes,
    /// quotes and ellipsis, the euro sign, and arrows for control hints.
    /// </summary>
    private static readonly int[] Codepoints =
    [
        .. Range(0x20, 0x7E), .. Range(0xA0, 0x17F), .. Range(0x2013, 0x2014), .. Range(0x2018, 0x201E),
        0x2026, 0x20AC, .. Range(0x2190, 0x2193),
    ];

    /// <summary>Loads <paramref name="path"/>; throws naming the file when it is missing or not a usable font.</summary>
    public static Font Load(string path, int atlasSize = DefaultAtlasSize)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Font '{path}' is missing.", path);
        Font font = Raylib.LoadFontEx(path, atlasSize, Codepoints, Codepoints.Length);
        // Raylib quietly falls back to its built-in pixel font when a file will not load.
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            throw new InvalidDataException($"Font '{path}' could not be loaded; is a window open?");
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);
}
