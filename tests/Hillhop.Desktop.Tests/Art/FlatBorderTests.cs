/*
 * Checks that FlatBorder finds the part of a mostly plain picture worth keeping, and that this
 * part samples like the whole. Framed makes the test pictures: one border colour around a square
 * of random pixels. KeptRect gives the rectangle to keep, or null for the whole picture, and Cut
 * copies that rectangle out.
 */
using Hillhop.Desktop.Art;
using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Tests.Art;

public sealed class FlatBorderTests
{
    private const int Side = 1024;

    /// <summary>A square of <paramref name="border"/> with a few pixels of other colours from <paramref name="from"/> to <paramref name="to"/> (exclusive) each way.</summary>
    private static RgbaImage Framed(uint border, int from, int to)
    {
        var pixels = new byte[Side * Side * RgbaImage.BytesPerPixel];
        // The fixed seed gives the same pixels in each run.
        var random = new Random(7);
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                bool middle = x >= from && x < to && y >= from && y < to;
                // The OR sets the lowest alpha bit, so no pixel of the middle is fully transparent
                // and taken for border.
                uint pixel = middle ? (uint)random.Next() | 0x01000000u : border;
                BitConverter.TryWriteBytes(pixels.AsSpan((y * Side + x) * RgbaImage.BytesPerPixel), pixel);
            }
        }
        return new RgbaImage(Side, Side, pixels);
    }

    /// <summary>
    /// In the second case 448 to 576 is kept as 384 to 640, which leaves 64 pixels on each side.
    /// The kept edges are multiples of 64, because one pixel of mipmap level 6 covers 64 pixels of
    /// the picture.
    /// </summary>
    [Theory]
    [InlineData(500, 530, 384, 256)]
    [InlineData(448, 576, 384, 256)]
    [InlineData(449, 575, 384, 256)]
    [InlineData(20, 40, 0, 128)]
    public void TheMiddle_IsKeptWithAnAlignedMargin(int from, int to, int keptFrom, int keptSide)
    {
        var kept = FlatBorder.KeptRect(Framed(0xFFFFFFFFu, from, to));

        Assert.Equal(new PixelRect(keptFrom, keptFrom, keptSide, keptSide), kept);
    }

    [Fact]
    public void APictureDrawnAllOver_IsKeptWhole()
    {
        Assert.Null(FlatBorder.KeptRect(Framed(0xFFFFFFFFu, 100, 900)));
    }

    [Fact]
    public void TransparentPixels_AreBorderWhateverTheirBledColour()
    {
        var image = Framed(0x00000000u, 500, 530);
        // Bleeding colours the empty pixels near an edge; they still draw nothing.
        BitConverter.TryWriteBytes(image.Pixels.AsSpan((10 * Side + 10) * RgbaImage.BytesPerPixel), 0x00123456u);

        // Were the pixel at (10, 10) counted as drawn, the kept rectangle would have to reach up
        // to that corner.
        Assert.Equal(new PixelRect(384, 384, 256, 256), FlatBorder.KeptRect(image));
    }

    [Fact]
    public void TheCut_SamplesAsTheWholePicture_DownToTheSixthMipmapLevel()
    {
        var whole = Framed(0xFF20A0FFu, 470, 560);
        PixelRect kept = FlatBorder.KeptRect(whole)!.Value;
        RgbaImage cut = FlatBorder.Cut(whole, kept);
        var wholeChain = new byte[MipChain.Bytes(whole.Width, whole.Height)];
        var cutChain = new byte[MipChain.Bytes(cut.Width, cut.Height)];
        MipChain.Build(whole, wholeChain);
        MipChain.Build(cut, cutChain);

        int wholeStart = 0, cutStart = 0;
        for (int level = 0; level <= 6; level++)
        {
            // The kept part is 384 to 640 here, so at level 6 the whole is 16 wide, the cut 4, and
            // the cut begins at pixel 6.
            int wholeSide = Side >> level, cutSide = cut.Width >> level, origin = kept.X >> level;
            // Starting at -1 and ending at cutSide reads one pixel past each edge, as filtering at
            // the edge would.
            for (int y = -1; y <= cutSide; y++)
            {
                for (int x = -1; x <= cutSide; x++)
                {
                    // Outside the cut, the clamped edge stands for the border it replaced.
                    int cx = Math.Clamp(x, 0, cutSide - 1), cy = Math.Clamp(y, 0, cutSide - 1);
                    int wholePixel = wholeStart + ((origin + y) * wholeSide + origin + x) * RgbaImage.BytesPerPixel;
                    int cutPixel = cutStart + (cy * cutSide + cx) * RgbaImage.BytesPerPixel;
                    Assert.True(wholeChain.AsSpan(wholePixel, 4).SequenceEqual(cutChain.AsSpan(cutPixel, 4)), $"level {level} at ({x}, {y})");
                }
            }
            // The levels lie one after another in each chain, so both starts move on by the size
            // of the level just compared.
            wholeStart += wholeSide * wholeSide * RgbaImage.BytesPerPixel;
            cutStart += cutSide * cutSide * RgbaImage.BytesPerPixel;
        }
    }
}
