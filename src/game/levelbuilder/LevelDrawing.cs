namespace Hillhop.Game.LevelBuilder;

/// <summary>
/// A level drawing: a small picture whose pixels' green bytes are terrain codes. Rows run from the
/// bottom up, so pixel (x, y) is <c>Pixels[y * Width + x]</c> and y grows upward like level space.
/// The pixel array is shared with the builder, which marks traced pixels in it.
/// </summary>
public sealed class LevelDrawing
{
    public LevelDrawing(int width, int height) : this(width, new Rgba32[checked(width * height)]) { }

    public LevelDrawing(int width, Rgba32[] pixels)
    {
        if (width <= 0 || pixels.Length % width != 0)
            throw new ArgumentException($"{pixels.Length} pixels do not make whole rows of {width}.", nameof(pixels));
        Width = width;
        Height = pixels.Length / width;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Rgba32[] Pixels { get; }

    /// <summary>The terrain code of a pixel.</summary>
    public byte CodeAt(int x, int y) => Pixels[y * Width + x].G;

    /// <summary>Paints the terrain code of a pixel; what a drawing tool (or a test) does.</summary>
    public void SetCode(int x, int y, byte code) => Pixels[y * Width + x].G = code;
}
