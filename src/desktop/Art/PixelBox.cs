namespace Hillhop.Desktop.Art;

/// <summary>
/// The pixel size asked of a piece of art: the art is scaled, keeping its aspect, to the largest size that fits
/// inside <see cref="Width"/> × <see cref="Height"/>.
/// </summary>
public readonly record struct PixelBox
{
    /// <summary>Largest texture side, in pixels, that every OpenGL 3.3 driver we target accepts.</summary>
    public const int MaxSide = 8192;

    public PixelBox(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(width, MaxSide);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(height, MaxSide);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The whole-pixel size, at least 1 × 1, of art measuring <paramref name="artWidth"/> × <paramref name="artHeight"/> fitted inside this box.</summary>
    public (int Width, int Height) Fit(double artWidth, double artHeight)
    {
        double scale = Math.Min(Width / artWidth, Height / artHeight);
        return (Math.Clamp((int)Math.Round(artWidth * scale), 1, Width),
                Math.Clamp((int)Math.Round(artHeight * scale), 1, Height));
    }
}
