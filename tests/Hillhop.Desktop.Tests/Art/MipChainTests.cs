/*
 * Checks the size and content of the mipmap chains MipChain builds. The caller allocates
 * Bytes(width, height), and Build fills it with the levels one after another, the full picture
 * first, at four bytes a pixel.
 */
using Hillhop.Desktop.Art;

namespace Hillhop.Desktop.Tests.Art;

public sealed class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down but stop at 1: 5 by 3 goes to 2 by 1 and then 1 by 1, and 8 by 2
    /// goes through 4 by 1 and 2 by 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(8, 2, 4, (16 + 4 + 2 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    public void TheChain_HalvesDownToOnePixel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(bytes, MipChain.Bytes(width, height));
    }

    [Fact]
    public void EachLevel_IsTheRoundedMeanOfThePixelsUnderIt()
    {
        // Two by two: red, green / blue, transparent white.
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 0];
        var chain = new byte[MipChain.Bytes(2, 2)];

        MipChain.Build(new RgbaImage(2, 2, pixels), chain);

        Assert.Equal(pixels, chain[..16]);
        // Each colour sums to 510, and 510 / 4 = 127.5 rounds up to 128; alpha is 765 / 4 =
        // 191.25, so 191. The transparent pixel's colour counts in full.
        Assert.Equal(new byte[] { 128, 128, 128, 191 }, chain[16..]);
    }

    [Fact]
    public void ALargePicture_IsHalvedInEveryRow_ThoughItIsSharedOutAmongThreads()
    {
        const int width = 1024, height = 600;
        var random = new Random(7);
        var blockColours = new byte[width / 2 * (height / 2) * 4];
        random.NextBytes(blockColours);
        // Every two by two block one colour, so the next level holds exactly the block colours.
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            blockColours.AsSpan((y / 2 * (width / 2) + x / 2) * 4, 4).CopyTo(pixels.AsSpan((y * width + x) * 4));
        var chain = new byte[MipChain.Bytes(width, height)];

        MipChain.Build(new RgbaImage(width, height, pixels), chain);

        // The second level starts right after the full picture's bytes.
        Assert.Equal(blockColours, chain[pixels.Length..(pixels.Length + blockColours.Length)]);
    }
}
