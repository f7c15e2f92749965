/*
 * Checks the two parts of building a texture atlas: ShelfPacker finds free places in a square, and
 * GutteredImage surrounds a picture with copies of its edge pixels.
 */
using Hillhop.Desktop.Art;
using Hillhop.Desktop.Rendering;

namespace Hillhop.Desktop.Tests.Rendering;

public sealed class AtlasTests
{
    [Fact]
    public void Shelves_FillLeftToRightThenStartAboveTheTallest_AndRefuseWhenFull()
    {
        var packer = new ShelfPacker(100);
        Assert.True(packer.TryPlace(60, 30, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
        Assert.True(packer.TryPlace(40, 50, out x, out y));
        Assert.Equal((60, 0), (x, y));
        // The first shelf is full (60 + 40 = 100), so a new one starts at 50, the height of its
        // tallest picture.
        Assert.True(packer.TryPlace(10, 10, out x, out y));
        Assert.Equal((0, 50), (x, y));
        // A height of 60 from 50 would reach 110, past the side of 100; a width of 101 fits no
        // shelf at all.
        Assert.False(packer.TryPlace(10, 60, out _, out _));
        Assert.False(packer.TryPlace(101, 1, out _, out _));
    }

    [Fact]
    public void TheGutter_RepeatsTheEdgePixelsOutwards()
    {
        // 2×1 picture: red then blue.
        var image = new RgbaImage(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        byte[] padded = GutteredImage.Build(image, 2);
        // The gutter of 2 lies on both sides: 2 + 2 · 2 = 6 wide and 1 + 2 · 2 = 5 high.
        const int width = 6;
        Assert.Equal(width * 5 * RgbaImage.BytesPerPixel, padded.Length);
        (byte, byte, byte, byte) At(int px, int py)
        {
            int i = (py * width + px) * 4;
            return (padded[i], padded[i + 1], padded[i + 2], padded[i + 3]);
        }
        Assert.Equal((255, 0, 0, 255), At(0, 0));
        // (2, 2) and (3, 2) are the picture's own pixels; the corners checked around them repeat
        // the nearer one, alpha included.
        Assert.Equal((255, 0, 0, 255), At(2, 2));
        Assert.Equal((0, 0, 255, 128), At(3, 2));
        Assert.Equal((0, 0, 255, 128), At(5, 4));
    }
}
