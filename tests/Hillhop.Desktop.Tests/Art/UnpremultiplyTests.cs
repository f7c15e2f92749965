/*
 * Checks that Unpremultiply.Convert gives byte for byte the straight-alpha pixels Skia does. Each
 * picture is drawn once on a premultiplied surface, which is then read in two ways, by Skia's
 * ReadPixels and by Convert.
 */
using Hillhop.Desktop.Art;
using SkiaSharp;

namespace Hillhop.Desktop.Tests.Art;

public class UnpremultiplyTests
{
    /// <summary>Pictures with soft edges, gradients and see-through parts, at the sizes the game draws them.</summary>
    [Theory]
    [InlineData("ui/iris-cover.svg", 512)]
    [InlineData("characters/shadow.svg", 256)]
    [InlineData("characters/skill-glow.svg", 128)]
    [InlineData("decor/bush.svg", 64)]
    public unsafe void TheTable_GivesSkiasOwnStraightPixels(string art, int side)
    {
        string path = Path.Combine(Hosting.AssetFolders.Find(AppContext.BaseDirectory).Art, art);
        using var drawing = new SvgDrawing(File.ReadAllBytes(path), path);
        var (width, height) = new PixelBox(side, side).Fit(drawing.Bounds.Width, drawing.Bounds.Height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        // The canvas applies the later call first: the drawing's corner moves to the origin, then
        // the scale fills the surface.
        surface.Canvas.Scale(width / drawing.Bounds.Width, height / drawing.Bounds.Height);
        surface.Canvas.Translate(-drawing.Bounds.Left, -drawing.Bounds.Top);
        surface.Canvas.DrawPicture(drawing.Picture);
        var bySkia = new byte[info.BytesSize];
        fixed (byte* to = bySkia) Assert.True(surface.ReadPixels(info.WithAlphaType(SKAlphaType.Unpremul), (IntPtr)to, info.RowBytes, 0, 0));
        using var drawn = surface.PeekPixels();

        var byTable = new byte[info.BytesSize];
        Unpremultiply.Convert(drawn.GetPixelSpan(), byTable);

        // Every fourth byte is alpha. Opaque pixels are the same in both forms, so without a
        // partly transparent one the comparison would prove little.
        Assert.Contains(bySkia.Where((_, i) => i % 4 == 3), alpha => alpha is > 0 and < 255);
        Assert.Equal(bySkia, byTable);
    }
}
