/*
 * Checks SvgRasteriser from the bytes of an SVG to RGBA pixels: alpha, size, the colour of empty
 * pixels and errors. Render passes real art with its relative path, which serves as the name in
 * errors; the broken cases pass their bytes directly.
 */
using System.Text;
using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Tests.Art;

public class SvgRasteriserTests
{
    private static readonly string ArtRoot = Path.Combine(AppContext.BaseDirectory, "art");

    private static RgbaImage Render(string relativePath, PixelBox box) =>
        SvgRasteriser.Rasterise(File.ReadAllBytes(Path.Combine(ArtRoot, relativePath)), relativePath, box);

    [Fact]
    public void Colours_ComeOutWithStraightAlpha()
    {
        RgbaImage image = Render("test/half-red.svg", new PixelBox(20, 10));

        Assert.Equal((0, 255, 0, 255), image[2, 5]);
        var (r, g, b, a) = image[15, 5];
        // Premultiplied, this would read about (128, 0, 0, 128).
        Assert.Equal((255, 0, 0), (r, g, b));
        // Half of 255 is 127.5, and the range leaves room for rounding either way.
        Assert.InRange(a, 126, 129);
    }

    /// <summary>
    /// The picture is twice as wide as it is high, so a 7 by 7 box gives 7 by 3.5, which becomes 7
    /// by 4.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 40, 20)]   // wide art in a square box: width fills it
    [InlineData(100, 15, 30, 15)]  // height is the tighter limit
    [InlineData(7, 7, 7, 4)]       // odd sizes round to whole pixels
    public void Art_IsScaledToFitTheBox_KeepingItsAspect(int boxWidth, int boxHeight, int width, int height)
    {
        RgbaImage image = Render("test/half-red.svg", new PixelBox(boxWidth, boxHeight));

        Assert.Equal((width, height), (image.Width, image.Height));
    }

    [Fact]
    public void EmptyPixels_TakeTheirNeighboursColour_SoFilteringLeavesNoDarkFringe()
    {
        RgbaImage image = Render("test/sun.svg", new PixelBox(64, 64));

        var corner = image[0, 0];
        Assert.Equal(0, corner.A);
        // Texture filtering mixes in the colour of neighbouring pixels even where alpha is 0, so a
        // black corner would darken the sun's edge.
        Assert.True(corner.R > 150 && corner.G > 50, $"corner colour {corner}");
    }

    /// <summary>
    /// The first two are not well-formed XML; the third is, but has the wrong root, hence the other
    /// message.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10'><rect", "readable SVG")]
    [InlineData("not markup", "readable SVG")]
    [InlineData("<html><body/></html>", "not an SVG")]
    public void BrokenSvg_IsReported_NamingTheFile(string content, string problem)
    {
        var error = Assert.Throws<ArtException>(() =>
            SvgRasteriser.Rasterise(Encoding.UTF8.GetBytes(content), "props/broken.svg", new PixelBox(8, 8)));

        Assert.Equal("props/broken.svg", error.FilePath);
        Assert.Contains("props/broken.svg", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
